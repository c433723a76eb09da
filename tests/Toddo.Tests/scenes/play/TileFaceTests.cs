/*
 * Checks the text drawn on a tile, which TileFace derives from the tile's stored text, the
 * language and the colour-safe setting. Both tests load a real level, overwrite the text of one of
 * its tiles and run a frame so that the face follows. The first compares the wording of the face;
 * the second lays the face out and measures it, for the texts of the shipped levels and a list of
 * wide ones, in each language with number rules.
 */
using Toddo.Platform.Ui;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Play;

namespace Toddo.Tests.Scenes.Play;

public sealed class TileFaceTests : IDisposable
{
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("2,5", "en", "2.5")]
    [InlineData("2,5", "de", "2,5")]
    [InlineData(":2", "en", "÷2")]
    [InlineData(":2", "de", ":2")]
    [InlineData("×1,5", "en", "×1.5")]
    [InlineData("-4", "en", "\u22124")]
    [InlineData("x²", "en", "x²")]
    [InlineData("|x|", "de", "|x|")]
    [InlineData("12", "en", "<size=80%><b>+</b></size>12", true)]
    [InlineData("-0,5", "de", "<size=80%><b>+</b></size>\u22120,5", true)]
    public void AFaceIsTheTilesTextAsTheLanguageWritesIt(string stored, string language, string face, bool colourSafe = false)
    {
        GameSettings.SetLanguage(language);
        var (engine, _) = GameSceneRun.Load("World1_Level4");
        GameSettings.ColourSafe = colourSafe;
        engine.Frames(2);
        // Any tile with a face will do, since its text is replaced before anything is compared.
        var tile = engine.Scene.AllObjects().First(o => o.GetComponent<TileFace>() is not null);
        tile.GetComponent<TextBox>()!.Text = stored;
        engine.Frames(1);

        Assert.Equal(face, tile.GetComponent<TileFace>()!.Face!.Text);
        // The tile's own text, the piece the term line takes, is not what is drawn.
        Assert.Equal(stored, tile.GetComponent<TextBox>()!.Text);
        // The stored text box is switched off, otherwise it would be drawn along with the face.
        Assert.False(tile.GetComponent<TextBox>()!.Enabled);
    }

    // Every face a shipped level shows, and the widest a level may give a tile.
    public static TheoryData<string, string> Faces()
    {
        // Wide cases of each kind of tile, kept in the list so that they are measured even if no
        // shipped level uses them.
        var widest = new[] { "999", "-99", "99,5", "-9,5", "2,25", "×10", ":10", "×2,5", ":0,5", "×-9", "x²", "|x|" };
        var shipped = LevelReader.LoadFolder(ShippedLevelsTests.LevelsFolder)
            .SelectMany(l => l.Cells.Cast<LevelCell>())
            .Select(c => c.Tile?.Text)
            .OfType<string>();
        var rows = new TheoryData<string, string>();
        // A text found in both lists, or in several levels, gives one row per language and not a
        // repeated case.
        foreach (var text in widest.Concat(shipped).Distinct(StringComparer.Ordinal))
        {
            foreach (var language in NumberRules.All.Select(r => r.Language))
            {
                rows.Add(text, language);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Faces))]
    public void EveryFaceFitsItsTileWithAMarginAndTheSignNeverCoversADigit(string stored, string language)
    {
        // If the game's font is available its metrics replace the current ones, and this comes
        // before the scene loads so that its text is measured with them.
        if (LayoutCheck.GameFont is { } metrics)
        {
            TextBox.FontMetrics = metrics;
        }
        GameSettings.SetLanguage(language);
        var (engine, _) = GameSceneRun.Load("World1_Level4");
        // The cues put a sign before a plain number, which makes its face wider and gives the
        // overlap check a sign to test.
        GameSettings.ColourSafe = true;
        engine.Frames(2);
        var tile = engine.Scene.AllObjects().First(o => o.GetComponent<TileLook>() is not null);
        var face = tile.GetComponent<TileFace>()!;
        foreach (var subtract in new[] { false, true })
        {
            tile.GetComponent<aXelNumber>()!.Subtract = subtract;
            tile.GetComponent<TextBox>()!.Text = stored;
            // The tag has to match the text that was forced on the tile, so the kind is read from
            // the first character: "×10" is Multiply, ":0,5" Divide, "x²" Square, "|x|" Amount,
            // and "999" or "-99" Number. An empty text would throw here.
            tile.Tag = TileTags.Of(stored[0] switch { '×' => TileKind.Multiply, ':' => TileKind.Divide, 'x' => TileKind.Square, '|' => TileKind.Amount, _ => TileKind.Number });
            engine.Frames(1);

            var info = face.Face!.ForceLayout();
            Assert.True(info.PreferredWidth <= face.RoomWidth, $"'{face.Face.Text}' is {info.PreferredWidth:0.#} wide, the tile has room for {face.RoomWidth}");
            // A face may shrink to fit its room, but not below its smallest size.
            Assert.True(face.Face.FontSize >= face.MinSize);
            // Glyph by glyph, left to right, none reaching over the one before.
            var right = float.MinValue;
            // Starting from the lowest float lets the first glyph pass; after that each visible
            // glyph is held against the right edge of the visible one before it.
            for (var i = 0; i < info.CharacterCount; i++)
            {
                var c = info.Characters[i];
                // Characters that draw nothing, such as spaces, cannot overlap and leave the edge
                // as it was.
                if (!c.IsVisible)
                {
                    continue;
                }
                var quad = info.Meshes[c.MeshIndex].Vertices;
                // Half a unit of overlap is allowed: after a right edge at 20, the next glyph may
                // start at 19.5 but not at 19.
                Assert.True(quad[c.VertexIndex].X >= right - 0.5f, $"'{face.Face.Text}': glyph {i} overlaps the one before");
                right = quad[c.VertexIndex + 2].X;
            }
        }
    }
}
