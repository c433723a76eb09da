/*
 * Checks the table TileOperation.All against what depends on it: the TileKind enum, the lookups
 * and rules, and the pictures, sound recipes and texts on disk. Three tests walk the whole table,
 * so a new kind that lacks its row, art, sound or translation fails here. The audio and strings
 * folders are found as siblings of ArtFolder.Path. The last test pins how a tile's text is put
 * together and read back.
 */
using Toddo.Platform.Graphics;
using Toddo.Platform.Audio.Synthesis;
using Toddo.Puzzle;
using Toddo.Scenes.Text;
using Toddo.Tests.Content;

namespace Toddo.Tests.Puzzle;

public class TileOperationTests
{
    /// <summary>
    /// C# lets an enum variable hold an undefined number; the test needs 99 to stay unused in
    /// TileKind.
    /// </summary>
    private const TileKind Unknown = (TileKind)99;

    [Fact]
    public void AKindWithoutARowFailsLoudlyWhereverItIsAskedAbout()
    {
        Assert.Throws<InvalidOperationException>(() => TileOperation.Of(Unknown));
        Assert.Throws<InvalidOperationException>(() => TileRule.Apply(Unknown, 2f, false, 3f));
        Assert.Throws<InvalidOperationException>(() => GrowthRule.NeverLowers(Unknown, 2f, false, 3f));
        Assert.Throws<InvalidOperationException>(() => TileTags.Of(Unknown));
        Assert.Throws<InvalidOperationException>(() => Term.Empty.With(new TermPiece(Unknown, "?", false)));
        // An unknown tag or word gets null as its answer, whereas an unknown kind throws.
        Assert.Null(TileOperation.WithTag("SubtractZone"));
        Assert.Null(TileOperation.WithWord("power"));
    }

    [Fact]
    public void EveryKindHasOneRowAndEveryRowItsOwnTagAndWords()
    {
        // Comparing the sorted kinds with the enum's values catches a missing row as well as a
        // doubled one.
        Assert.Equal(Enum.GetValues<TileKind>(), TileOperation.All.Select(row => row.Kind).Order());
        // SubtractWord may be null; OfType drops the nulls, which would otherwise count as
        // duplicates of each other.
        var words = TileOperation.All.SelectMany(row => new[] { row.Word, row.SubtractWord }).OfType<string>().ToArray();
        Assert.Equal(words.Length, words.Distinct().Count());
        Assert.Equal(TileOperation.All.Length, TileOperation.All.Select(row => row.Tag).Distinct().Count());
        Assert.Equal(TileOperation.All.Length, TileOperation.All.Select(row => row.Name).Distinct().Count());
        foreach (var row in TileOperation.All)
        {
            Assert.Same(row, TileOperation.WithTag(row.Tag));
            // The second part of the pair tells whether the word was the subtracting one, so a
            // row's plain Word must give false.
            Assert.Equal((row, false), TileOperation.WithWord(row.Word));
        }
    }

    [Fact]
    public void EveryRowHasItsArtItsSoundAndAColourForEveryPieceThatTakesTheColourFromTheOthers()
    {
        var art = SpriteCatalog.Load(ArtFolder.Path);
        var audio = Path.Combine(Path.GetDirectoryName(ArtFolder.Path)!, "audio");
        // Collects the recipe names from all sound files, since one file can hold several recipes.
        var sounds = Directory.GetFiles(audio, "*.sound")
            .SelectMany(file => RecipeReader.Read(file, File.ReadAllText(file), 22050))
            .Select(recipe => recipe.Name)
            .ToHashSet();
        foreach (var row in TileOperation.All)
        {
            // A signed row needs four pictures, plain and safe for both adding and subtracting;
            // another row needs only Art. A null entry fails the assertion too.
            string?[] pictures = row.Signed ? [row.Art, row.SubtractArt, row.SafeArt, row.SubtractSafeArt] : [row.Art];
            Assert.All(pictures, picture => Assert.True(picture is not null && art.Contains(picture), $"{row.Kind}: no picture {picture}"));
            Assert.True(sounds.Contains(row.Sound), $"{row.Kind}: no sound recipe {row.Sound}");
            // A row that resets the colours of the other pieces must supply its own for both
            // values of the flag.
            if (row.ResetsColours)
            {
                Assert.NotNull(row.ColourOf(false));
                Assert.NotNull(row.ColourOf(true));
            }
            // The subtracting term form must exist for signed rows and be absent from the others.
            Assert.Equal(row.Signed, row.SubtractTermForm is not null);
        }
    }

    [Fact]
    public void EveryRowHasTheTextsThatNameItInEveryLanguage()
    {
        var strings = Path.Combine(Path.GetDirectoryName(ArtFolder.Path)!, "strings");
        foreach (var file in Directory.GetFiles(strings, "*.strings"))
        {
            var texts = GameText.ReadFile(file);
            foreach (var row in TileOperation.All)
            {
                string?[] words = [row.Word, row.SubtractWord];
                // A row yields one editor key per word it has and one key from its Name, so a row
                // with both words needs three texts in each language file.
                var keys = words.OfType<string>().Select(w => "editor.tool.tile_" + w).Append("grownup.kind." + row.Name);
                Assert.All(keys, key => Assert.True(texts.ContainsKey(key), $"{Path.GetFileName(file)} has no {key}"));
            }
        }
    }

    [Theory]
    [InlineData(TileKind.Number, "2,5", "2,5")]
    [InlineData(TileKind.Multiply, "4", "×4")]
    [InlineData(TileKind.Divide, "0,5", ":0,5")]
    [InlineData(TileKind.Amount, "", "|x|")]
    [InlineData(TileKind.Square, "", "x²")]
    public void ATileShowsItsOperandAfterItsSignAndReadsItBack(TileKind kind, string operand, string text)
    {
        var row = TileOperation.Of(kind);

        Assert.Equal(text, row.TileText(operand));
        // Reading back undoes TileText: "0,5" becomes ":0,5" and then "0,5" again, comma kept.
        // Rows without an operand give null, not an empty string.
        Assert.Equal(row.TakesOperand ? operand : null, row.OperandText(text));
    }
}
