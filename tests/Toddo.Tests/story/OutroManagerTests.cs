/*
 * Plays the outro scene without a window and checks when its screens, next buttons, skip button
 * and walking puzzle change. Every test starts from Outro(), which loads the scene and waits out
 * the opening fade, then acts through taps, key presses or direct calls on OutroManager, and lets
 * engine.Frames advance time before it looks at the result. Show jumps straight to one screen, so
 * a test need not play the screens before it; only the last test walks through the whole sequence.
 * Frame counts are the clock here, at 60 to the second, so a change to a wait or fade in the outro
 * can move an assertion to the wrong side of it.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Scenes.Story;
using Toddo.Story;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Story;

public sealed class OutroManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the directory exists before
    /// the scene loads and goes away after that one case.
    /// </summary>
    private readonly TemporaryDataDirectory data = new();

    // The shared statics (the map to open, the story's speed-up) are put back by the suite's snapshot.
    public void Dispose() => data.Dispose();

    private static (Engine Engine, ScriptedInput Input, OutroManager Outro) Outro()
    {
        var (engine, input) = GameSceneRun.Load(SceneNames.ClipOutro);
        engine.Frames(40); // the opening fade takes the pointer until it has gone
        return (engine, input, StoryRun.Object(engine, "Outro").GetComponent<OutroManager>()!);
    }

    // Shows screen n of the outro alone, as the page turner leaves it.
    private static void Show(OutroManager outro, int screen)
    {
        // Screen numbers start at 1 and the pager's array at 0: screen 5 is index 4. Only the
        // active flags change, so a test that needs a screen's own routine running calls its
        // ScreenNFunction as well.
        var pager = outro.GetComponent<StoryPager>()!;
        for (var i = 0; i < pager.Screens.Length; i++)
        {
            pager.Screens[i].SetActive(i == screen - 1);
        }
    }

    private static void WalkRight(Engine engine, ScriptedInput input, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            // One tap is one step. The 20 frames after it let the step play before the next tap,
            // and they count towards any wait the caller measures.
            StoryRun.Tap(engine, input, "ScreenFivePadRight");
            engine.Frames(20);
        }
    }

    /// <summary>
    /// Each row pairs an index into finishedAnimating with the index of the one button it must
    /// bring up. Both count from 0, so (2, 1) means the third box brings up the second button.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 3)]
    [InlineData(6, 4)]
    [InlineData(9, 5)]
    [InlineData(18, 8)]
    [InlineData(23, 11)]
    public void AScreensNextButtonComesWhenTheBoxOfItsLastLineHasFinished(int box, int button)
    {
        var (engine, _, outro) = Outro();
        // Clearing this flag, detaching the animator and hiding the buttons leaves the flag set
        // below as the only cause for a button to show.
        outro.dialogueManager!.finishedAnimating[0] = false;
        outro.dialogueManager.dialogueVertexAnimator = null; // line 1 no longer writes its flag
        foreach (var b in outro.NextScreenButtons)
        {
            b!.SetActive(false);
        }

        // A single frame is enough for the manager to see the flag. The loop then checks all
        // buttons, so a flag that brings up a wrong or an extra button fails too.
        outro.dialogueManager.finishedAnimating[box] = true;
        engine.Frames(1);

        for (var i = 0; i < OutroManager.ButtonCount; i++)
        {
            Assert.Equal(i == button, outro.NextScreenButtons[i]!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(14, 12)]
    [InlineData(15, 13)]
    public void TheCreditsOfferTheirNextButtonAfterTheirWaitWhateverThePlayerDoes(int screen, int button)
    {
        var (engine, _, outro) = Outro();
        OutroManager.SpeedWaitMultiplier = 0.6f;
        outro.Invoke(screen == 14 ? "ScreenFourteenFunction" : "ScreenFivteenFunction");

        // With the multiplier at 0.6 the button must still be hidden after 246 frames and showing
        // after 258, so the wait has to end between 4.1 and 4.3 seconds.
        engine.Frames(246); // 4.1 s
        Assert.False(outro.NextScreenButtons[button]!.ActiveSelf);
        engine.Frames(12);
        Assert.True(outro.NextScreenButtons[button]!.ActiveSelf);
        Assert.False(outro.CreditScreenOne || outro.CreditScreenTwo);
    }

    [Fact]
    public void EatingTheInfinitySignFlashesOnToScreenSixAndASecondTouchChangesNothing()
    {
        var (engine, input, outro) = Outro();
        Show(outro, 5);
        outro.ScreenFiveFunction();
        engine.Frames(2);

        // Seven steps to the right bring aXel to column 7, the target asserted further down, and
        // that sets off the flash to screen six.
        WalkRight(engine, input, 7);
        engine.Frames(100); // the flash has faded out again
        Assert.False(outro.ScreenFive!.ActiveSelf);
        Assert.True(outro.ScreenSix!.ActiveSelf);

        // Screen five is put back by hand and walked again. The target shows that aXel did reach
        // the same place, so the unchanged screens mean the second touch was ignored, not missed.
        Show(outro, 5);
        engine.Frames(2);
        WalkRight(engine, input, 7);
        engine.Frames(90);

        Assert.Equal((7, 1), StoryRun.Object(engine, "aXel").GetComponent<StoryWalk>()!.Target);
        Assert.True(outro.ScreenFive.ActiveSelf);
        Assert.False(outro.ScreenSix.ActiveSelf);
    }

    [Fact]
    public void OnThePlayedScreenTheArrowKeysWalkAXelAndTheButtonsKeepNoFocus()
    {
        var (engine, input, outro) = Outro();
        Show(outro, 5);
        engine.Frames(2);
        var walk = StoryRun.Object(engine, "aXel").GetComponent<StoryWalk>()!;

        // Right raises the first coordinate and Up the second, so one press of each must end at
        // (1, 2).
        input.PressKey(Key.Right);
        engine.Frames(30);
        input.PressKey(Key.Up);
        engine.Frames(30);

        Assert.Equal((1, 2), walk.Target);
        Assert.Null(engine.Ui.FocusedButton);
    }

    [Fact]
    public void TheSkipButtonIsHiddenFromTheLeadInOfThePlayedScreenUntilScreenSix()
    {
        var (engine, input, outro) = Outro();
        Assert.True(outro.SkipButton!.ActiveSelf);
        Show(outro, 4);
        // Screen four is the lead-in: its routine must hide the skip button within 60 frames,
        // before the played screen is shown.
        outro.ScreenFourFunction();
        engine.Frames(60);
        Assert.False(outro.SkipButton.ActiveSelf);

        Show(outro, 5);
        outro.ScreenFiveFunction();
        WalkRight(engine, input, 7);
        engine.Frames(70);

        Assert.True(outro.SkipButton.ActiveSelf);
    }

    [Fact]
    public void TheFinalPressBringsUpTheEndButtonASecondLaterAndItLeadsOut()
    {
        var (engine, input, outro) = Outro();
        Show(outro, 15);
        engine.Frames(2);
        var end = StoryRun.Object(engine, "FinalEndButton");

        // Two quick presses check that the second neither restarts nor breaks the wait for the end
        // button.
        StoryRun.Tap(engine, input, "FinalToddo");
        StoryRun.Tap(engine, input, "FinalToddo");
        engine.Frames(48);
        Assert.False(end.ActiveSelf);
        engine.Frames(10);
        Assert.True(end.ActiveSelf);
        // Nothing taps the end button: the scene must change to the main menu by itself within
        // these frames.
        engine.Frames(60);

        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
    }

    [Fact]
    public void TheOutroIsPlayedThroughByTheNextButtonsAndThePadBackToTheStartMenu()
    {
        // Capture begins before the scene loads, so errors logged while loading count as well.
        using var log = Log.Capture();
        var (engine, input, outro) = Outro();
        var pager = outro.GetComponent<StoryPager>()!;
        var seen = new List<int>();
        // The bound ends the test if the outro gets stuck. It counts passes, and a pass that taps
        // or walks can take more than one frame.
        for (var frame = 0; frame < 60 * 400 && engine.Scene.Name == SceneNames.ClipOutro; frame++)
        {
            var current = pager.Current + 1;
            if (seen.Count == 0 || seen[^1] != current)
            {
                seen.Add(current);
            }
            // Screen five is left by walking, so it gets one step per pass until the pager moves
            // on.
            if (current == 5)
            {
                WalkRight(engine, input, 1);
            }
            else if (StoryRun.Within(engine, "Outro", $"Screen{current}Next") is { ActiveInHierarchy: true } next)
            {
                StoryRun.Tap(engine, input, next);
            }
            else
            {
                engine.Frames(1);
            }
        }

        // The list must be 1, 2, 3 and so on to the last screen: a skipped, repeated or
        // out-of-order screen fails. Zeros, from a pager index of -1, are left out.
        Assert.Equal(Enumerable.Range(1, OutroManager.ScreenCount), seen.Where(s => s > 0));
        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
        Assert.Empty(log.Errors);
    }
}
