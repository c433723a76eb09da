using Toddo.Platform.Core;

namespace Toddo.Desktop.Drawing;

/// <summary>Draws one thing; if that throws, the fault is logged once for that component and the frame goes on without it.</summary>
internal sealed class DrawGuard
{
    private readonly HashSet<Component> failed = [];

    public void Run<TState>(Component c, TState state, Action<TState> draw)
    {
        try
        {
            draw(state);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (failed.Add(c))
            {
                Log.Error($"{c.Owner?.Name ?? "?"}: {c.GetType().Name} could not be drawn: {e}");
            }
        }
    }
}
