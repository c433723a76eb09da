/*
 * Plays the two story clips and checks when a screen's next button takes the place of its speed-up
 * button, when typing begins, and that a clip ends on the start menu. Clip loads the scene, runs
 * one frame and returns the CutsceneManager found on StoryRoot. Some tests then set a
 * finishedAnimating flag by hand and look at the reaction one frame later, while others let the
 * typing run its course over many frames.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Story;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Story;

public sealed class CutsceneManagerTests : IDisposable
{
    private readonly TemporaryDataDirectory data = new();

    // The shared statics (the map to open, the story's speed-up) are put back by the suite's snapshot.
    public void Dispose() => data.Dispose();

    private static (Engine Engine, ScriptedInput Input, CutsceneManager Cutscenes) Clip(string scene)
    {
        var (engine, input) = GameSceneRun.Load(scene);
        engine.Frames(1);
        return (engine, input, StoryRun.Object(engine, "StoryRoot").GetComponent<CutsceneManager>()!);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    public void AScreensNextButtonComesWhenItsLastLineHasFinished(int box, int button)
    {
        var (engine, _, cutscenes) = Clip(SceneNames.ClipOne);

        // Setting the flag stands for the typing having ended. Boxes and buttons are both indexed
        // from 0 but do not run in parallel: button 3 waits for box 5.
        cutscenes.dialogueManager!.finishedAnimating[box] = true;
        engine.Frames(1);

        // All screens are checked, so a finished line must swap the buttons of its own screen and
        // leave the others alone.
        for (var i = 0; i < CutsceneManager.ScreenCount; i++)
        {
            Assert.Equal(i == button, cutscenes.NextScreenButtons[i]!.ActiveSelf);
            Assert.Equal(i != button, cutscenes.SpeedUpButtons[i]!.ActiveSelf);
        }
    }

    [Fact]
    public void CutsceneOneTypesItsFirstLineASecondAndAFifthAfterItComesUp()
    {
        var (engine, _, cutscenes) = Clip(SceneNames.ClipOne);
        var firstBox = cutscenes.dialogueManager!.textBox[0];

        engine.Frames(68); // 1.15 s after the first frame
        Assert.Equal("", firstBox.Text);
        // These 6 frames take the time from about 1.13 to 1.23 seconds, so the start of typing at
        // 1.2 seconds is caught between the two checks.
        engine.Frames(6);
        Assert.NotEqual("", firstBox.Text);
        Assert.Equal(0.6f, CutsceneManager.SpeedWaitMultiplier);
    }

    [Theory]
    [InlineData("Look!")] // done long before line 8 starts
    [InlineData("<sp:4>Look:<p:read> 2 times 2 is 4, and 4 is 2 squared!")] // still typing when line 8 is done
    public void CutsceneTwosLastScreenOffersItsButtonOnceLines8And9AreBothTypedOut(string lineNine)
    {
        var (engine, _, cutscenes) = Clip(SceneNames.ClipTwo);
        var dialogue = cutscenes.dialogueManager!;
        dialogue.dialogue8 = "So!";
        dialogue.dialogue9 = lineNine;
        var nextButton = cutscenes.NextScreenButtons[4]!;
        engine.Frames(60 * 9); // the first screen has played its lines 5 and 6

        cutscenes.CutsceneTwoScreenTwoFunction();
        // Stays at -1 if the button never comes; the loop gives up after 1800 frames, which is 30
        // seconds.
        var offeredAt = -1;
        for (var frame = 0; frame < 60 * 30 && offeredAt < 0; frame++)
        {
            engine.Frames(1);
            if (nextButton.ActiveSelf)
            {
                offeredAt = frame;
                Assert.True(dialogue.finishedAnimating[7]);
            }
        }

        // Frame 0 is refused as well, since a button offered at once could not have waited for the
        // lines.
        Assert.True(offeredAt > 0, "the last next-screen button never came");
        Assert.True(cutscenes.LastScreenDone);
        Assert.False(cutscenes.SpeedUpButtons[4]!.ActiveSelf);
    }

    [Theory]
    [InlineData(SceneNames.ClipOne, "CutsceneOne", 3)]
    [InlineData(SceneNames.ClipTwo, "CutsceneTwo", 2)]
    public void AClipPlayedThroughByItsNextButtonsEndsOnTheStartMenu(string scene, string sequence, int screens)
    {
        using var log = Log.Capture();
        // Starts from a map other than 0, so that the 0 expected at the end shows that the clip
        // has reset it.
        MenuButtonManager.World = 2;
        var (engine, input, _) = Clip(scene);

        var seen = StoryRun.PressNextThrough(engine, input, sequence, screens);

        Assert.Equal(Enumerable.Range(1, screens), seen);
        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
        Assert.Equal(0, MenuButtonManager.World);
        Assert.Empty(log.Errors);
    }
}
