using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes.Menu;

public sealed class MainMenuSceneTests : IDisposable
{
    private readonly TemporaryDataDirectory data = new();

    // A player who has played before, back on the world 1 map.
    public MainMenuSceneTests()
    {
        Files.CreateEmpty(DataDirectory.Combine(FileHandler.SaveFileName));
        Preferences.SetInt(PreferenceKeys.Intro, 1);
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = (1, false);
    }

    public void Dispose() => data.Dispose();

    private static (Engine Engine, ScriptedInput Input) Hub()
    {
        var (engine, input) = GameSceneRun.Load(SceneNames.MainMenu);
        engine.Frames(40); // the scene opens from a cover that takes the pointer until it has faded
        return (engine, input);
    }

    private static Button ButtonOf(Engine engine, string name) => engine.Scene.FindAny(name)!.GetComponent<Button>()!;

    private static void Tap(Engine engine, ScriptedInput input, string name) => GameSceneRun.Tap(engine, input, name);

    [Fact]
    public void A_new_player_can_open_only_the_first_day_level_and_it_loads_after_the_fade()
    {
        using var log = Log.Capture();
        var (engine, input) = Hub();

        Assert.True(engine.Scene.FindAny("WorldOne")!.ActiveSelf);
        Assert.False(engine.Scene.FindAny("ShadowOne")!.ActiveSelf);
        Assert.True(ButtonOf(engine, "WorldOneLevel1Button").Interactable);
        Assert.All(Enumerable.Range(2, 6), l => Assert.False(ButtonOf(engine, $"WorldOneLevel{l}Button").Interactable));
        Assert.All(Enumerable.Range(1, 7), l => Assert.False(ButtonOf(engine, $"ShadowOneLevel{l}Button").Interactable));

        Tap(engine, input, "WorldOneLevel1Button");
        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
        engine.Frames(50);

        Assert.Equal("World1_Level1", engine.Scene.Name);
        Assert.False(MenuButtonManager.ShadowWorld);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_locked_button_takes_the_touch_but_loads_nothing()
    {
        var (engine, input) = Hub();

        Tap(engine, input, "WorldOneLevel2Button");
        engine.Frames(50);

        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
    }

    [Fact]
    public void Three_stars_on_a_day_level_open_its_night_button_which_loads_the_night_level()
    {
        FileHandler.SaveToJSONP([new PlayerData(1, 1, false, true, 3)], [new GameDatas(2, 2, 0, 0)], FileHandler.SaveFileName);
        var (engine, input) = Hub();
        Assert.True(engine.Scene.FindAny("WorldOneLevel1NightBadge")!.GetComponent<Image>()!.Sprite is { Name: "ui/icon_moon" });

        Assert.True(ButtonOf(engine, "WorldOneLevel2Button").Interactable);
        Assert.True(ButtonOf(engine, "ShadowOneLevel1Button").Interactable);
        Assert.Equal("3", engine.Scene.FindAny("WorldOneStarTotalCount")!.GetComponent<TextBox>()!.Text);

        Tap(engine, input, "SwitchToShadowOne");
        engine.Frames(100);
        Assert.True(engine.Scene.FindAny("ShadowOne")!.ActiveSelf);
        Assert.False(engine.Scene.FindAny("WorldOne")!.ActiveSelf);
        // The first visit to the night brings its notice; closing it is recorded.
        Assert.True(engine.Scene.FindAny("SecondAchievementTwo")!.ActiveSelf);
        Tap(engine, input, "SecondAchievementTwoClose");
        Assert.Equal(4, FileHandler.ReadFromJSONP<PlayerData>(FileHandler.SaveFileName)[0].FirstThreeStars);

        Tap(engine, input, "ShadowOneLevel1Button");
        engine.Frames(50);

        Assert.Equal("World1_Night1", engine.Scene.Name);
        Assert.True(MenuButtonManager.ShadowWorld);
    }

    [Fact]
    public void Back_from_a_night_level_the_hub_opens_on_the_night_map()
    {
        MenuButtonManager.ShadowWorld = true;
        var (engine, _) = Hub();

        Assert.True(engine.Scene.FindAny("ShadowOne")!.ActiveSelf);
        Assert.False(engine.Scene.FindAny("WorldOne")!.ActiveSelf);
    }

    [Fact]
    public void A_first_win_shows_its_notice_over_the_map()
    {
        FileHandler.SaveToJSONP([new PlayerData(1, 1, false, true, 1)], [new GameDatas(1, 0, 0, 0)], FileHandler.SaveFileName);
        var (engine, input) = Hub();

        Assert.True(engine.Scene.FindAny("FirstAchievement")!.ActiveSelf);
        Tap(engine, input, "FirstAchievementClose");

        Assert.False(engine.Scene.FindAny("FirstAchievement")!.ActiveSelf);
        Assert.Equal(2, FileHandler.ReadFromJSONP<PlayerData>(FileHandler.SaveFileName)[0].OneLevelSuccess);
    }

    [Theory]
    [InlineData(0, "WorldOneLevel1")]
    [InlineData(2, "WorldOneLevel3")]
    [InlineData(7, "WorldOneLevel7")]
    public void aXel_waits_on_the_map_by_the_first_open_level_not_yet_won(int won, string by)
    {
        if (won > 0)
        {
            FileHandler.SaveToJSONP([.. Enumerable.Range(1, won).Select(l => new PlayerData(1, l, false, true, 1))], [new GameDatas(2, 0, 0, 0)], FileHandler.SaveFileName);
        }
        var (engine, _) = Hub();

        var hero = engine.Scene.FindAny("WorldOneHero")!.GetComponent<UiRect>()!;
        Assert.Equal(engine.Scene.FindAny(by)!.GetComponent<UiRect>()!.AnchorMin, hero.AnchorMin);
    }
}
