using Toddo.Platform.Core;

namespace Toddo.Platform.Storage;

/// <summary>Whether saving works in the engine running here (<see cref="EngineServices.Current"/>; see <see cref="SaveStatus"/>).</summary>
public static class SaveHealth
{
    private static SaveStatus Status => EngineServices.Current.SaveHealth;

    /// <inheritdoc cref="SaveStatus.Problem"/>
    public static SaveProblem? Problem => Status.Problem;

    /// <inheritdoc cref="SaveStatus.WritesSuspended"/>
    public static bool WritesSuspended => Status.WritesSuspended;

    /// <inheritdoc cref="SaveStatus.Report"/>
    public static void Report(SaveProblem problem, string detail) => Status.Report(problem, detail);

    /// <inheritdoc cref="SaveStatus.SuspendWrites"/>
    public static void SuspendWrites(SaveProblem problem, string detail) => Status.SuspendWrites(problem, detail);

    /// <inheritdoc cref="SaveStatus.Classify"/>
    public static SaveProblem Classify(Exception error, string path) => SaveStatus.Classify(error, path);

    /// <inheritdoc cref="SaveStatus.Reset"/>
    public static void Reset() => Status.Reset();
}
