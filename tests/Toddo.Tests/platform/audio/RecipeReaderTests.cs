/*
 * Checks RecipeReader, which turns the text of a sound file into recipes with layers, variants and
 * a peak. Valid lines are tested one by one inside a minimal recipe, mistakes by the place and
 * problem named in the exception, and a longer text shows that lines go to the right sound.
 */
using Toddo.Platform.Audio.Synthesis;

namespace Toddo.Tests.Platform.Audio;

public sealed class RecipeReaderTests
{
    /// <summary>
    /// The reader needs the rate for its limits: half of it, 22050, is the highest lowpass value in
    /// the error rows.
    /// </summary>
    private const int Rate = 44100;

    /// <summary>
    /// Each row pairs a line with a check on the layer it produces. In "C#5" the sharp belongs to
    /// the note, while a # after spaces starts a comment. Notes with fractional frequencies are
    /// compared within 0.01.
    /// </summary>
    public static TheoryData<string, Func<SoundLayer, bool>> GoodLayerLines => new()
    {
        { "wave saw", l => l.Tone.Wave == Waveform.Saw },
        { "envelope 0.01 0.2 0.5 0.3", l => l.Tone is { Attack: 0.01f, Decay: 0.2f, Sustain: 0.5f, Release: 0.3f } },
        { "pitch A4", l => l.Frequency == 440f },
        { "pitch 523.5", l => l.Frequency == 523.5f },
        { "pitch C#5   # a comment after a sharp", l => Math.Abs(l.Frequency - 554.37f) < 0.01f },
        { "glide A5 0.1", l => l.GlideTo == 880f && l.GlideSeconds == 0.1f },
        { "notes 0.05 A4 A5 Bb3", l => l.Sequence.Count == 3 && l.Step == 0.05f && Math.Abs(l.Sequence[2] - 233.08f) < 0.01f },
        { "tremolo 20 0.5", l => l.Tone is { TremoloRate: 20f, TremoloDepth: 0.5f } },
        { "lowpass 1200", l => l.Tone.Lowpass == 1200f },
        { "at 0.25", l => l.Start == 0.25f },
    };

    [Theory]
    [MemberData(nameof(GoodLayerLines))]
    public void ALayerLineSetsItsPart(string line, Func<SoundLayer, bool> check)
    {
        var recipe = RecipeReader.Read("t.sound", $"sound s\nlayer\n  {line}\n", Rate).Single();

        Assert.True(check(recipe.Layers.Single()));
    }

    /// <summary>
    /// Columns count from 1 and include the indentation, so the 2 in "  envelope 0.1 0.1 2 0.1" is
    /// at column 20. Missing values are reported just past the end of the line, and a sound without
    /// a layer at its own name, not where the next sound begins.
    /// </summary>
    [Theory]
    [InlineData("wave sine", "t.sound:1:1:", "must follow a 'sound' line")]
    [InlineData("sound a\nwave sine", "t.sound:2:1:", "put 'layer' before it")]
    [InlineData("sound a\nlayer\nwave sqare", "t.sound:3:6:", "unknown wave 'sqare'")]
    [InlineData("sound a\nlayer\n  envelope 0.1 0.1 2 0.1", "t.sound:3:20:", "between 0 and 1, not 2")]
    [InlineData("sound a\nlayer\n  envelope 0.1 0.1", "t.sound:3:19:", "needs attack, decay, sustain and release")]
    [InlineData("sound a\nlayer\n  gain -3 dB", "t.sound:3:11:", "one word too many")]
    [InlineData("sound a\nlayer\n  pitch H4", "t.sound:3:9:", "must be a note such as C5")]
    [InlineData("sound a\nlayer\n  pitch 5", "t.sound:3:9:", "between 20 and 20000")]
    [InlineData("sound a\nlayer\n  lowpass fast", "t.sound:3:11:", "must be a number, not 'fast'")]
    [InlineData("sound a\nlayer\n  lowpass 30000", "t.sound:3:11:", "between 10 and 22050")]
    [InlineData("sound a\nlayer\n  wobble 3", "t.sound:3:3:", "unknown key 'wobble'")]
    [InlineData("sound a\n\nsound b\nlayer", "t.sound:1:7:", "sound 'a' has no layer")]
    [InlineData("sound a\nlayer\nsound a\nlayer", "t.sound:3:7:", "already a sound named 'a'")]
    [InlineData("sound a\nvariant a 3\nlayer", "t.sound:2:9:", "already a sound named 'a'")]
    [InlineData("sound Big\nlayer", "t.sound:1:7:", "small letters")]
    public void AMistakeNamesFileLineAndColumn(string text, string place, string problem)
    {
        var error = Assert.Throws<AudioFormatException>(() => RecipeReader.Read("t.sound", text, Rate));

        // The place ends in a colon, so an expected column 1 cannot match a reported 19.
        Assert.StartsWith(place, error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void SeveralSoundsEachWithTheirLayersAndVariants()
    {
        var recipes = RecipeReader.Read("t.sound", """
            sound pop   # a pop
            peak -9
            variant pop_high 12
            layer
              pitch C5
            layer
              wave noise

            sound tick
            layer
            """, Rate);

        Assert.Equal(["pop", "tick"], recipes.Select(r => r.Name));
        Assert.Equal(2, recipes[0].Layers.Count);
        Assert.Equal(-9f, recipes[0].Peak);
        Assert.Equal([("pop_high", 12f)], recipes[0].Variants);
        Assert.Equal("t.sound:1", recipes[0].Origin);
    }
}
