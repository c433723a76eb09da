/*
 * Plays the parts of the story that run inside the main menu scene: the intro of a new game and
 * the outro after the last desert level. Each test prepares what the menu depends on, taps its way
 * through the buttons and checks which panel or map is up. The static fields that choose the map
 * and the story's speed are shared with other tests, so they are saved when an instance is created
 * and put back in Dispose.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Scenes.Story;
using Toddo.Story;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Story;

public sealed class HubStoryTests : IDisposable
{
    private readonly TemporaryDataDirectory data = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the values from before
    /// World and ShadowWorld are reset there.
    /// </summary>
    private readonly (int, bool, float) statics = (MenuButtonManager.World, MenuButtonManager.ShadowWorld, IntroManager.SpeedWaitMultiplier);

    public HubStoryTests() => (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = (0, false);

    public void Dispose()
    {
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld, IntroManager.SpeedWaitMultiplier) = statics;
        data.Dispose();
    }

    [Fact]
    public void ANewGameGoesFromPlayThroughTheWholeIntroByTheNextButtonsBackToTheStartMenuAndPlayOpensWorld1()
    {
        using var log = Log.Capture();
        var (engine, input) = GameSceneRun.Load(SceneNames.MainMenu);
        engine.Frames(40);
        StoryRun.Tap(engine, input, "WelcomePopUpClose");
        StoryRun.Tap(engine, input, "PlayButton");
        engine.Frames(100);
        var intro = StoryRun.Object(engine, "Intro").SelfAndDescendants().First(o => o.GetComponent<IntroManager>() is not null);
        var pager = intro.GetComponent<StoryPager>()!;
        Assert.True(intro.ActiveInHierarchy);
        Assert.False(StoryRun.Object(engine, "FromIntroToWorldOne").ActiveSelf);

        var seen = new List<int>();
        // Runs until the pager reports that the intro was left, or for at most 14400 frames, which
        // is 4 minutes at 60 frames a second.
        for (var frame = 0; frame < 60 * 240 && !pager.Left; frame++)
        {
            var current = pager.Current;
            // Current counts from 0 and the list from 1. A screen is added only when it differs
            // from the last one, so waiting on it adds nothing, while a skipped or repeated screen
            // spoils the comparison with 1 to ScreenCount.
            if (seen.Count == 0 || seen[^1] != current + 1)
            {
                seen.Add(current + 1);
            }
            // Matches only a button that exists and is visible; until then single frames are run
            // so that the typing can go on.
            if (StoryRun.Within(engine, "Intro", $"Screen{current + 1}Next") is { ActiveInHierarchy: true } next)
            {
                StoryRun.Tap(engine, input, next);
            }
            else
            {
                engine.Frames(1);
            }
        }
        engine.Frames(150);

        Assert.Equal(Enumerable.Range(1, IntroManager.ScreenCount), seen);
        Assert.True(StoryRun.Object(engine, "StartMenu").ActiveInHierarchy);
        Assert.False(StoryRun.Object(engine, "Intro").ActiveInHierarchy);
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.Intro));
        // The same button that opened the intro must now lead to the first world, because the
        // intro has been recorded as played.
        StoryRun.Tap(engine, input, "PlayButton");
        engine.Frames(100);
        Assert.True(StoryRun.Object(engine, "WorldOne").ActiveInHierarchy);
        Assert.True(StoryRun.Object(engine, "Tutorial").ActiveInHierarchy);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void AfterTheLastDesertLevelTheOutroPlaysInTheHubAndItsSkipLeadsToTheDesertMap()
    {
        using var log = Log.Capture();
        // The save, the preference and the map are all set before the scene is loaded, so the menu
        // finds them when it starts.
        FileHandler.SaveToJSONP([new PlayerData(3, 7, false, true, 1)], [new GameDatas(2, 2, 0, 0)], FileHandler.SaveFileName);
        Preferences.SetInt(PreferenceKeys.Intro, 6);
        MenuButtonManager.World = 3;
        var (engine, input) = GameSceneRun.Load(SceneNames.MainMenu);
        engine.Frames(120);
        var outro = StoryRun.Object(engine, "Outro").SelfAndDescendants().First(o => o.GetComponent<OutroManager>() is not null);
        Assert.True(outro.ActiveInHierarchy);
        // The value has gone from 6 to 7 before anything is tapped, so the outro is recorded when
        // it comes up and not when it ends.
        Assert.Equal(7, Preferences.GetInt(PreferenceKeys.Intro));

        // Searched for inside Outro, so that a button of the same name elsewhere in the menu
        // cannot be tapped by mistake.
        StoryRun.Tap(engine, input, StoryRun.Within(engine, "Outro", "SkipButton")!);
        engine.Frames(150);

        Assert.False(outro.ActiveInHierarchy);
        Assert.True(StoryRun.Object(engine, "WorldThree").ActiveInHierarchy);
        Assert.Empty(log.Errors);
    }
}
