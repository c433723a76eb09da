/*
 * Checks how adding and subtracting tiles look with and without the colour-safe cues. Level()
 * loads a real level and hands back its tiles, and the tests read the name of the background
 * picture and the text of the face. Sign and picture are checked together, since both must follow
 * the tile's Subtract flag and the setting, also when these change after the level has started.
 */
using Toddo.Platform.Core;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Scenes.Play;

namespace Toddo.Tests.Scenes.Play;

public sealed class TileLookTests : IDisposable
{
    // The level's start reads the settings again: from a folder of the test's own, not the machine's.
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    // World 1, level 4 has adding and subtracting plain tiles.
    private static (Engine Engine, List<TileLook> Tiles) Level()
    {
        var (engine, _) = GameSceneRun.Load("World1_Level4");
        engine.Frames(2);
        var tiles = engine.Scene.AllObjects().Select(o => o.GetComponent<TileLook>()).OfType<TileLook>().ToList();
        // Both kinds must be present, or the tests would pass having checked one sign only.
        Assert.Contains(tiles, t => t.Owner.GetComponent<aXelNumber>()!.Subtract);
        Assert.Contains(tiles, t => !t.Owner.GetComponent<aXelNumber>()!.Subtract);
        return (engine, tiles);
    }

    private static string Picture(TileLook tile) => tile.Background!.Sprite!.Name;

    private static string Face(TileLook tile) => tile.Owner.GetComponent<TileFace>()!.Face!.Text;

    [Fact]
    public void ColourSafeTilesShowTheirSignAndTheirOwnPatternedPicture()
    {
        // Set before the level loads, so the tiles must have the cues from their first frames on.
        GameSettings.ColourSafe = true;
        var (_, tiles) = Level();

        Assert.All(tiles, tile =>
        {
            var subtract = tile.Owner.GetComponent<aXelNumber>()!.Subtract;
            Assert.StartsWith(subtract ? "<size=80%><b>\u2212</b></size>" : "<size=80%><b>+</b></size>", Face(tile), StringComparison.Ordinal);
            // The picture has to differ as well as the sign, so that the two kinds are told apart
            // without their colours.
            Assert.Equal(subtract ? "tiles/subtract_safe" : "tiles/add_safe", Picture(tile));
            // The tile's own text stays the bare number the term line takes.
            Assert.DoesNotContain("+", tile.Owner.GetComponent<TextBox>()!.Text, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void AFlippedTileChangesItsSignAndTurningTheCuesOffHidesIt()
    {
        GameSettings.ColourSafe = true;
        var (engine, tiles) = Level();
        // An adding tile is picked so that setting Subtract really is a change.
        var tile = tiles.First(t => !t.Owner.GetComponent<aXelNumber>()!.Subtract);

        tile.Owner.GetComponent<aXelNumber>()!.Subtract = true;
        // One frame is enough for a running tile to pick up the flipped flag.
        engine.Frames(1);
        Assert.StartsWith("<size=80%><b>\u2212</b></size>", Face(tile), StringComparison.Ordinal);
        Assert.Equal("tiles/subtract_safe", Picture(tile));

        GameSettings.ColourSafe = false;
        engine.Frames(1);
        Assert.DoesNotContain("<b>", Face(tile), StringComparison.Ordinal);
        // Only the patterned version goes; the tile is still a subtracting one and keeps that
        // picture.
        Assert.Equal("tiles/subtract", Picture(tile));
    }
}
