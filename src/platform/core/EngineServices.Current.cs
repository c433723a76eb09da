namespace Toddo.Platform.Core;

public sealed partial class EngineServices
{
    // The services of the engine running in this flow of control. It follows the flow into tasks
    // and threads it starts, so a song made in the background logs to its own game's log, and two
    // tests running at once each see their own.
    private static readonly AsyncLocal<EngineServices?> current = new();

    /// <summary>
    /// The services of the engine running here (the last one made or made current in this flow).
    /// Where none was made yet, a fresh set is made and kept for the flow.
    /// </summary>
    public static EngineServices Current
    {
        get
        {
            var services = current.Value;
            if (services is null)
            {
                services = new EngineServices();
                current.Value = services;
            }
            return services;
        }
    }

    /// <summary>Makes these the services the static entry points reach in this flow.</summary>
    public void MakeCurrent()
    {
        // Setting the flow's value costs an allocation; a frame that finds it set pays nothing.
        if (!ReferenceEquals(current.Value, this))
        {
            current.Value = this;
        }
    }
}
