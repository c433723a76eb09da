namespace Toddo;

/// <summary>The parsed command line.</summary>
internal sealed record CommandLineOptions
{
    public CommandVerb Verb { get; init; } = CommandVerb.Play;

    public string? Scene { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>The player to play as (--player), or null to start as the first player there is.</summary>
    public int? Player { get; init; }

    public string? ScreenshotDirectory { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Whether --size was given: the window then opens at it, not where it was last left.</summary>
    public bool SizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    public bool Headless { get; init; }

    public int Frames { get; init; } = 600;

    public float FrameTime { get; init; } = 1f / 60f;

    public string? InputFile { get; init; }

    /// <summary>For scripted window runs: save the last frame here before closing.</summary>
    public string? ScreenshotAtEnd { get; init; }

    /// <summary>Where progress-report writes its files (--out).</summary>
    public string? OutDirectory { get; init; }

    /// <summary>The verb's argument: the levels folder of check-levels, the folder of build-cache.</summary>
    public string? Argument { get; init; }

    /// <summary>generate-levels: how many levels (--count), from which seed (--seed), at which difficulty (--difficulty, null: climbing) and of what (--kinds).</summary>
    public int? Count { get; init; }

    public ulong? Seed { get; init; }

    public int? Difficulty { get; init; }

    public Practice.PracticeIngredient? Kinds { get; init; }
}
