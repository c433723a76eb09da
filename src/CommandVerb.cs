namespace Toddo;

/// <summary>What the command line asked for.</summary>
// Public: the tests' case tables take it as a parameter.
public enum CommandVerb
{
    /// <summary>Play: the window, or a headless run with --headless.</summary>
    Play,
    /// <summary>Print usage and stop.</summary>
    Help,
    /// <summary>Solve every level file and print the report.</summary>
    CheckLevels,
    /// <summary>Make the art's pages and the sound effects beside the game, so a first start reads them.</summary>
    BuildCache,
    /// <summary>Write every player's progress (CSV and PNG) to a folder, without a window.</summary>
    ProgressReport,
    /// <summary>Write generated levels to a folder.</summary>
    GenerateLevels,
}
