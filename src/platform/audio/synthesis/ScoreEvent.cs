namespace Toddo.Platform.Audio.Synthesis;

/// <summary>
/// A chord (or a single note, or drum hits) at a beat: each entry is a note number, or a drum's
/// name with note number 0.
/// </summary>
public sealed record ScoreEvent(float Start, float Beats, IReadOnlyList<(string? Drum, int Note)> Notes, float Level);
