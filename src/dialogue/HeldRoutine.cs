using Toddo.Platform.Core;

namespace Toddo.Dialogue;

/// <summary>Stopping a routine that a behaviour keeps a handle to, so the next one can take over.</summary>
internal static class HeldRoutine
{
    /// <summary>Stops the held routine on its owner and clears the handle; does nothing when none is held.</summary>
    public static void Stop(Behaviour owner, ref Routine? handle)
    {
        if (handle is null)
        {
            return;
        }
        owner.StopRoutine(handle);
        handle = null;
    }
}
