namespace Toddo.Platform.Core;

/// <summary>The engine the static entry points (time, input, scene lookups) reach; the last one made.</summary>
public sealed partial class Engine
{
    private static Engine? current;

    /// <summary>The engine whose frame is running (or the last one made on this thread).</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    internal static Engine? CurrentOrNull => current;
}
