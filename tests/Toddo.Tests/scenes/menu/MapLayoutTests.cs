/*
 * Loads the main menu on each world's day and night map, gives the engine a window size and
 * measures the rectangles the layout yields. Windows supplies the cases, and the constructor
 * writes a save that opens every map. The test reads positions only after a few frames, since the
 * layout has to follow the new window size first.
 */
using Toddo.Menus;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Scenes.Menu;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes.Menu;

/// <summary>
/// Every world map on windows of every shape: the picture never stretched, the buttons apart and
/// big enough to read. That they are on the window and uncovered is checked with every other
/// screen in <see cref="ScreenLayoutTests"/>.
/// </summary>
public sealed class MapLayoutTests : IDisposable
{
    private readonly TemporaryDataDirectory data = new();

    // The story finished, so every map can be opened.
    public MapLayoutTests()
    {
        // World 1's seventh level won by day with three stars, along with an intro value of 7
        // below.
        FileHandler.SaveToJSONP([new PlayerData(1, 7, false, true, 3)], [new GameDatas(2, 2, 0, 0)], FileHandler.SaveFileName);
        Preferences.SetInt(PreferenceKeys.Intro, 7);
    }

    public void Dispose() => data.Dispose();

    public static TheoryData<int, int, int, bool> Windows()
    {
        // Five window shapes by each world by day and night, which makes ten rows for each world.
        var rows = new TheoryData<int, int, int, bool>();
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (720, 1280), (2560, 1080), (1080, 2340) })
        {
            for (var world = 1; world <= MainMenuSceneBuilder.WorldCount; world++)
            {
                rows.Add(width, height, world, false);
                rows.Add(width, height, world, true);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void AMapCoversTheWindowUnstretchedWithItsButtonsApart(int width, int height, int world, bool night)
    {
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = (world, night);
        // The hub picks its map from the statics while loading, so they are set before this call
        // and the window size after it.
        var (engine, _) = GameSceneRun.Load(SceneNames.MainMenu);
        (engine.ScreenWidth, engine.ScreenHeight) = (width, height);
        engine.Frames(5);
        var map = MainMenuSceneBuilder.MapName(world, night);
        Assert.True(engine.Scene.FindAny(map)!.ActiveSelf);
        Rect RectOf(string name) => engine.Scene.FindAny(name)!.GetComponent<UiRect>()!.ScreenRect;

        var picture = RectOf(map + "Picture");
        // The picture is square, compared to two decimals. To cover a 1280x720 window it must be
        // at least 1280 on each side and so run past the top and bottom.
        Assert.Equal(1f, picture.Width / picture.Height, 2);
        // Half a pixel of slack on each edge allows for rounding in the layout.
        Assert.True(picture.X <= 0.5f && picture.Y <= 0.5f && picture.Max.X >= width - 0.5f && picture.Max.Y >= height - 0.5f, $"the picture {picture} leaves part of the {width}x{height} window bare");

        // The first level's button comes first, and the size check at the end relies on that. The
        // first world has no button to a previous one and the last has none to a next.
        var names = Enumerable.Range(1, MainMenuSceneBuilder.LevelsPerWorld).Select(l => $"{map}Level{l}Button")
            .Concat([map + "Banner", map + "Home", map + "StarTotal", map + "SkinButton", "SwitchTo" + MainMenuSceneBuilder.MapName(world, !night)])
            .Concat(world > 1 ? [map + "PreviousWorld"] : [])
            .Concat(world < MainMenuSceneBuilder.WorldCount ? [map + "NextWorld"] : [])
            .ToArray();
        var rects = names.Select(RectOf).ToArray();
        for (var i = 0; i < names.Length; i++)
        {
            var r = rects[i];
            // Starting at i + 1 compares each pair once and never a button with itself.
            for (var j = i + 1; j < names.Length; j++)
            {
                var o = rects[j];
                // Two rectangles are apart if one ends before the other begins on either axis.
                // Touching edges count as apart, such as one ending at x 90 and the next starting
                // there.
                var apart = r.Max.X <= o.X || o.Max.X <= r.X || r.Max.Y <= o.Y || o.Max.Y <= r.Y;
                Assert.True(apart, $"{names[i]} {r} and {names[j]} {o} overlap");
            }
        }
        // A level button a finger can hit and a title a child can read.
        Assert.True(rects[0].Width >= 80f, $"a level button is only {rects[0].Width:0} px wide");
        var title = engine.Scene.FindAny(map + "Name")!.GetComponent<TextBox>()!;
        // Font size is in canvas units, so the scale turns it into pixels: size 40 at scale 0.7
        // just reaches 28.
        Assert.True(title.FontSize * title.Owner.GetComponent<UiRect>()!.ScaleFactor >= 28f, "the map's title is drawn smaller than 28 px");
    }
}
