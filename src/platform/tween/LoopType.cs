namespace Toddo.Platform.Tween;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,
    /// <summary>Plays backwards to the start, then forwards again; each way is one pass.</summary>
    PingPong,
    /// <summary>Starts the next pass where the last one ended, going the same way again.</summary>
    Incremental,
}
