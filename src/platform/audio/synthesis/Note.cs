namespace Toddo.Platform.Audio.Synthesis;

/// <summary>
/// One sounding of a tone: when it starts (seconds into the clip), its pitch, how long it is held
/// before its release, and its level (linear, on top of the tone's own gain). A glide target
/// above 0 moves the pitch there over <see cref="GlideSeconds"/>.
/// </summary>
public readonly record struct Note(float Start, float Frequency, float Hold, float Level = 1f, float GlideTo = 0f, float GlideSeconds = 0f);
