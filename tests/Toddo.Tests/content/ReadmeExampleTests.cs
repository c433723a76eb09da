/*
 * Cuts the fenced code blocks out of the README files in the content folder, feeds them to the
 * readers for sprites, dialogue, recipes, scores and mixers, and checks some of the values that
 * come back. The art and dialogue tests take a block by position. The audio test picks each block
 * by its first word, so its blocks may change order, but two with the same opening word make
 * Single throw.
 */
using System.Numerics;
using Toddo.Dialogue;
using Toddo.Platform.Audio;
using Toddo.Platform.Audio.Synthesis;
using Toddo.Platform.Graphics;

namespace Toddo.Tests.Content;

/// <summary>
/// The examples in the content folders' READMEs are read by the game's own readers, so a format
/// change that leaves its README behind fails here. (The levels README has its own test beside the
/// level reader's.)
/// </summary>
public class ReadmeExampleTests
{
    private const int Rate = 22050;
    private static readonly string Content = Path.Join(AppContext.BaseDirectory, "content");

    /// <summary>The code blocks of a README, in order, optionally only those after a heading.</summary>
    private static List<string> Blocks(string folder, string? after = null)
    {
        // The fence searches look for a bare line feed, so Windows line ends are turned into it
        // first.
        var text = File.ReadAllText(Path.Join(Content, folder, "README.md")).Replace("\r\n", "\n", StringComparison.Ordinal);
        if (after is not null)
        {
            // A heading that is no longer there gives index -1 and the slice throws, so the test
            // fails instead of reading some other block.
            text = text[text.IndexOf(after, StringComparison.Ordinal)..];
        }
        var blocks = new List<string>();
        for (var start = text.IndexOf("```\n", StringComparison.Ordinal); start >= 0; start = text.IndexOf("```\n", start, StringComparison.Ordinal))
        {
            var end = text.IndexOf("\n```", start + 4, StringComparison.Ordinal);
            blocks.Add(text[(start + 4)..end]);
            // Stepping over the line feed and the three backticks keeps a closing fence from being
            // taken for the next opening one. For a fence at 0 around the text ab, the block is
            // 4..6 and the search goes on from 10.
            start = end + 4;
        }
        return blocks;
    }

    [Fact]
    public void TheSidecarExampleInTheArtReadmeReadsWithEveryKey()
    {
        var settings = SpriteSettings.Parse(Blocks("art", "## Sprite sidecars")[0], "README.md");

        Assert.Equal(new Vector2(0.5f, 0f), settings.Pivot);
        Assert.Equal(128f, settings.UnitsPerWorldUnit);
        Assert.Equal(new SpriteBorder(40f, 40f, 40f, 40f), settings.Border);
        Assert.Equal(2f, settings.RasterScale);
    }

    [Fact]
    public void TheDialogueReadmeExampleReadsAsTwoEntries()
    {
        var file = DialogueFile.Parse(Blocks("dialogue")[0], "README.md");

        Assert.Equal([1, 2], file.Lines.Keys.Order());
        Assert.Equal("Hello<p:short> there!", file[1]);
    }

    [Fact]
    public void TheAudioReadmeExamplesReadAsARecipeTwoScoresAndAMixer()
    {
        var blocks = Blocks("audio");
        var recipe = RecipeReader.Read("README.md", blocks.Single(b => b.StartsWith("sound ", StringComparison.Ordinal)), Rate).Single();
        Assert.Equal(("star1", 2), (recipe.Name, recipe.Layers.Count));
        Assert.Equal([("star2", 4f)], recipe.Variants);

        var instrumentsFile = Path.Join(Content, "audio", "music", "instruments.txt");
        // The example scores are read with the instruments the game ships, not with a set made up
        // for the test.
        var instruments = InstrumentKeys.ReadFile(instrumentsFile, File.ReadAllText(instrumentsFile), Rate);
        var tune = ScoreReader.Read("README.md", "tune", blocks.Single(b => b.StartsWith("tempo ", StringComparison.Ordinal)), instruments, Rate, _ => null);
        Assert.Equal(["tune", "beat"], tune.Tracks.Select(t => t.Name));
        // The last argument looks up the score this one is based on. It hands back the tune read
        // above, so the tune has to be read first.
        var night = ScoreReader.Read("README.md", "night", blocks.Single(b => b.StartsWith("based-on ", StringComparison.Ordinal)), instruments, Rate, _ => tune);
        Assert.Equal(84f, night.Tempo);

        var mixer = MixerReader.Read("README.md", blocks.Single(b => b.StartsWith("mixer ", StringComparison.Ordinal))).Single();
        Assert.Equal(["Music", "Effects"], mixer.Groups.Select(g => g.Name));
    }
}
