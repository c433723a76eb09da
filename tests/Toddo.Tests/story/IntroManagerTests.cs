/*
 * Plays the intro in its own scene and checks when its next buttons appear, how it restarts, what
 * it records and how it is left. Intro loads the scene, runs two frames and returns the engine,
 * the input and the IntroManager. Tests about a single screen set a finishedAnimating flag by hand
 * to avoid waiting for the typing, while the others tap the visible buttons from the first screen
 * to the start menu. Preferences are written before the scene is loaded when a test needs a player
 * who has seen the intro.
 */
using Toddo.Dialogue;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Storage;
using Toddo.Platform.Tween;
using Toddo.Progress;
using Toddo.Scenes.Story;
using Toddo.Story;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Story;

public sealed class IntroManagerTests : IDisposable
{
    private readonly TemporaryDataDirectory data = new();

    // The shared statics (the map to open, the story's speed-up) are put back by the suite's snapshot.
    public void Dispose() => data.Dispose();

    private static (Engine Engine, ScriptedInput Input, IntroManager Intro) Intro()
    {
        var (engine, input) = GameSceneRun.Load(SceneNames.Intro);
        engine.Frames(2);
        return (engine, input, StoryRun.Object(engine, "Intro").GetComponent<IntroManager>()!);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 2)]
    [InlineData(8, 4)]
    [InlineData(10, 5)]
    [InlineData(11, 6)]
    [InlineData(14, 9)]
    [InlineData(18, 13)]
    [InlineData(21, 16)]
    public void AScreensNextButtonComesWhenTheBoxOfItsLastLineHasFinished(int box, int button)
    {
        var (engine, _, intro) = Intro();
        // No button may be up at the start, so one that is active later must have been brought by
        // the flag.
        Assert.All(intro.NextScreenButtons, b => Assert.False(b!.ActiveSelf));

        // A screen can hold several lines, so box and button indexes drift apart: box 1 belongs to
        // button 1, box 8 to button 4, and from box 10 on the button is the box less 5. Button 3
        // is not in the cases because it also waits for the cake, which has a test of its own.
        intro.dialogueManager!.finishedAnimating[box] = true;
        engine.Frames(1);

        for (var i = 0; i < IntroManager.ScreenCount; i++)
        {
            Assert.Equal(i == button, intro.NextScreenButtons[i]!.ActiveSelf);
            Assert.Equal(i != button, intro.SpeedUpButtons[i]!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(0.5f, 1f, false)]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 0.7f, true)] // a tinted cake counts once it is opaque
    public void ScreenFourOffersItsNextButtonOnlyOnceTheCakeHasFadedIn(float alpha, float tint, bool offered)
    {
        var (engine, _, intro) = Intro();
        // Only the last value, the alpha, should decide: 0.5 holds the button back, while 1
        // releases it even with a tint of 0.7.
        intro.ScreenFourCake!.Color = new Color(tint, tint, 1f, alpha);

        intro.dialogueManager!.finishedAnimating[5] = true;
        engine.Frames(1);

        // The speed-up button goes as soon as the line is done, even while the cake is still
        // fading and no next button is offered.
        Assert.False(intro.SpeedUpButtons[3]!.ActiveSelf);
        Assert.Equal(offered, intro.NextScreenButtons[3]!.ActiveSelf);
    }

    [Fact]
    public void BringingTheIntroUpAgainEndsItsOwnTweensButNotAFadeOfTheMenuAroundIt()
    {
        var (engine, _, intro) = Intro();
        // Both tweens last 10 seconds and only a few frames are run, so neither can end by itself.
        // One belongs to an object outside the intro and the other to an arrow of its first
        // screen.
        var menuFade = Tweens.Value(engine.Scene.Create("MenuFade"), 0f, 1f, 10f, _ => { });
        var arrowMove = Tweens.MoveLocalX(intro.ScreenOneArrowOne!, 30f, 10f);
        engine.Frames(2);

        // Switching the object off and on again is what brings the intro up a second time.
        intro.Owner.SetActive(false);
        intro.Owner.SetActive(true);
        engine.Frames(2);

        Assert.True(menuFade.IsPlaying);
        Assert.False(arrowMove.IsPlaying);
    }

    [Fact]
    public void ANewPlayerWatchingTheStoryReadsEveryScreenByPressingNextAndLandsOnTheStartMenu()
    {
        using var log = Log.Capture();
        // Set to a value other than 0, so that the 0 checked at the end must come from the intro
        // itself.
        MenuButtonManager.World = 1;
        var (engine, input, _) = Intro();
        // Watched from the start menu, it may be left from its first screen even the first time.
        Assert.True(StoryRun.Object(engine, "SkipButton").ActiveSelf);

        var seen = StoryRun.PressNextThrough(engine, input, "Intro", IntroManager.ScreenCount);

        Assert.Equal(Enumerable.Range(1, IntroManager.ScreenCount), seen);
        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
        Assert.Equal(0, MenuButtonManager.World);
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.IntroSeen));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void TheBoxesHoldEveryLineOnceTheIntroWasPlayedThrough()
    {
        var (engine, input, intro) = Intro();
        var boxes = intro.dialogueManager!.textBox;
        // Keeps the last text seen in each box, so it outlives a box being emptied and the scene
        // being left. A box that never showed anything stays null and fails the comparison at the
        // end.
        var typed = new string[boxes.Length];
        for (var frame = 0; frame < 60 * 240 && engine.Scene.Name == SceneNames.Intro; frame++)
        {
            for (var i = 0; i < boxes.Length; i++)
            {
                if (boxes[i].Text.Length > 0)
                {
                    typed[i] = boxes[i].Text;
                }
            }
            // Finds whichever next button is visible, or null while the current screen is still
            // being typed.
            var current = intro.Owner.SelfAndDescendants().FirstOrDefault(o => o.Name.EndsWith("Next", StringComparison.Ordinal) && o.ActiveInHierarchy);
            // Once the pager has left, the button is not tapped again; frames keep running until
            // the scene changes.
            if (current is not null && !intro.GetComponent<StoryPager>()!.Left)
            {
                StoryRun.Tap(engine, input, current);
            }
            else
            {
                engine.Frames(1);
            }
        }
        var file = StoryDialogue.Load(GameSceneRun.Content, "en", StoryDialogue.IntroFile, IntroManager.LineCount);
        for (var line = 1; line <= IntroManager.LineCount; line++)
        {
            DialogueUtility.ProcessInputString(file[line], out var shown);
            Assert.Equal(shown, typed[line - 1]);
        }
    }

    [Fact]
    public void NextPressedTwiceDuringTheTurnMovesOnOneScreenOnly()
    {
        var (engine, input, intro) = Intro();
        engine.Frames(40); // the opening fade takes the pointer until it has gone
        intro.dialogueManager!.finishedAnimating[0] = true;
        engine.Frames(1);
        var pager = intro.GetComponent<StoryPager>()!;

        StoryRun.Tap(engine, input, "Screen1Next");
        // This second tap falls into the turn begun by the first and must be ignored. Current
        // counts from 0, so the second screen is 1, and a tap that got through would have given 2.
        StoryRun.Tap(engine, input, "Screen1Next");
        engine.Frames(60);

        Assert.Equal(1, pager.Current);
    }

    [Fact]
    public void AReturningPlayerMaySkipTheIntroFromItsFirstScreen()
    {
        // Marks the player as having seen the intro; it has to be stored before the scene is
        // loaded.
        Preferences.SetInt(PreferenceKeys.IntroSeen, 1);
        var (engine, input, _) = Intro();
        engine.Frames(40); // the opening fade takes the pointer until it has gone

        StoryRun.Tap(engine, input, "SkipButton");
        engine.Frames(60);

        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
    }
}
