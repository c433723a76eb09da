namespace Toddo.Platform.Physics;

/// <summary>What happened to a trigger contact in one physics step.</summary>
internal enum ContactKind
{
    /// <summary>The shapes began to overlap in this step.</summary>
    Entry,
    /// <summary>The shapes overlapped in the last step and still do.</summary>
    Stay,
    /// <summary>The shapes parted, or one collider stopped taking part.</summary>
    Exit,
}
