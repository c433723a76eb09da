namespace Toddo.Platform.Core;

/// <summary>The engine the static entry points (time, input, scene lookups) reach.</summary>
public sealed partial class Engine
{
    // The engine running in this flow of control (see EngineServices.Current for why a flow).
    private static readonly AsyncLocal<Engine?> current = new();

    /// <summary>The engine whose frame is running (or the last one made or made current in this flow).</summary>
    public static Engine Current => current.Value ?? throw new InvalidOperationException("No engine is running.");

    internal static Engine? CurrentOrNull => current.Value;

    /// <summary>Makes this engine, and its services, the ones the static entry points reach in this flow.</summary>
    public void MakeCurrent()
    {
        // Setting the flow's value costs an allocation; a frame that finds it set pays nothing.
        if (!ReferenceEquals(current.Value, this))
        {
            current.Value = this;
        }
        Services.MakeCurrent();
    }
}
