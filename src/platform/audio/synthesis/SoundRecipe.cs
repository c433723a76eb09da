namespace Toddo.Platform.Audio.Synthesis;

/// <summary>A named sound effect: its layers, its loudness, and other names that play it at other pitches.</summary>
public sealed record SoundRecipe
{
    /// <summary>The level of the loudest sample after rendering, in dB below full scale.</summary>
    public const float DefaultPeak = -6f;

    public required string Name { get; init; }

    /// <summary>Where the recipe begins, for messages: "file:line".</summary>
    public required string Origin { get; init; }

    public IReadOnlyList<SoundLayer> Layers { get; init; } = [];

    public float Peak { get; init; } = DefaultPeak;

    /// <summary>Above 0: the clip is exactly this long and meant to loop, its tails wrapping round to the start.</summary>
    public float LoopSeconds { get; init; }

    /// <summary>More clips made from the same recipe, each moved by some semitones.</summary>
    public IReadOnlyList<(string Name, float Semitones)> Variants { get; init; } = [];
}
