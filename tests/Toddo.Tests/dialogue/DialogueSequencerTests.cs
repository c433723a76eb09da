/*
 * Plays numbered lines on sequencers in a headless engine and checks what the boxes show and which
 * finished flags are set. Setup builds the scene with its boxes, sound group and four lines; a
 * test then starts a line and steps frames by hand. Each line n types into box n - 1 and sets the
 * flag at the same index. The flag follows one frame after the animator reports that it has
 * finished, so many tests step one frame more than the typing needs. Starting a line normally
 * stops the routine of the line before it; the cutscene test covers the exceptions.
 */
using System.Numerics;
using Toddo.Dialogue;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Dialogue;

public class DialogueSequencerTests
{
    /// <summary>Text boxes on a canvas, as a story screen has them.</summary>
    internal static TextBox[] MakeBoxes(Scene scene, int count)
    {
        // The boxes are made as children of the canvas object, with the size and font size that
        // the headless fixture's own boxes use by default.
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            var box = scene.Create($"Text{i + 1}", canvas).AddComponent<TextBox>();
            box.Rect.SizeDelta = new Vector2(400f, 200f);
            box.FontSize = DialogueFixture.FontSize;
            return box;
        })];
    }

    /// <summary>
    /// Builds a scene with one sequencer of the given type. The lines differ on purpose: a short
    /// one, one long enough to interrupt, one with a pause and one that waves. Asking for fewer
    /// than four boxes leaves the later lines without a place to type.
    /// </summary>
    private static (Engine Engine, T Sequencer, TextBox[] Boxes) Setup<T>(int boxes = 4)
        where T : DialogueSequencer, new()
    {
        T sequencer = null!;
        TextBox[] made = [];
        var engine = TestScenes.Run(scene =>
        {
            made = MakeBoxes(scene, boxes);
            var obj = scene.Create("Dialogue");
            var group = obj.AddComponent<AudioSourceGroup>();
            group.typingSources = [obj.AddComponent<AudioSource>()];
            sequencer = obj.AddComponent<T>();
            // Assigned while the scene is being built, because the sequencer's flag array has to
            // come out with one entry per box.
            sequencer.textBox = made;
            sequencer.audioSourceGroup = group;
            sequencer.typingClip = DialogueFixture.Blip;
            sequencer.dialogue1 = "One.";
            sequencer.dialogue2 = "A much longer second line.";
            sequencer.dialogue3 = "Three<p:short>!";
            sequencer.dialogue4 = "<anim:wave>Four</anim>";
        });
        return (engine, sequencer, made);
    }

    [Fact]
    public void CreationMakesOneClearFlagPerBox()
    {
        var (_, sequencer, _) = Setup<DialogueManager>(boxes: 5);
        Assert.Equal(new bool[5], sequencer.finishedAnimating);
        Assert.Null(sequencer.dialogueVertexAnimator);
        Assert.Null(sequencer.typeRoutine);
    }

    [Fact]
    public void ACompletedLineSetsItsBoxFlagOnTheNextFrame()
    {
        // "One." has four characters and types one a frame, so the animator is done after frame 4
        // while the flag is still clear; frame 5 sets it.
        var (engine, sequencer, boxes) = Setup<DialogueManager>();
        sequencer.PlayDialogue1();
        Assert.Same(boxes[0], ((UiDialogueBox)sequencer.dialogueVertexAnimator!.textBox).Box);
        Assert.NotNull(sequencer.typeRoutine);
        engine.Frames(4);
        Assert.True(sequencer.dialogueVertexAnimator.FinishedAnimating);
        Assert.False(sequencer.finishedAnimating[0]);
        engine.Frames(1);
        Assert.Equal([true, false, false, false], sequencer.finishedAnimating);
    }

    [Fact]
    public void InstantTextShowsAWholeLineInItsFirstFrameAndStillSetsItsFlag()
    {
        // The setting is in place before the line starts. All six characters of "Three!" then show
        // before any frame has run, and even the pause tag does not hold them back.
        GameSettings.TextSpeed = TextSpeed.Instant;
        var (engine, sequencer, boxes) = Setup<DialogueManager>();
        sequencer.PlayDialogue3();
        Assert.Equal(6, DialogueFixture.Shown(boxes[2].Info));
        Assert.True(sequencer.dialogueVertexAnimator!.FinishedAnimating);
        Assert.False(sequencer.finishedAnimating[2]);
        engine.Frames(1);
        Assert.Equal([false, false, true, false], sequencer.finishedAnimating);
    }

    [Fact]
    public void ALineCutShortKeepsWhatItShowedAndAClearFlag()
    {
        var (engine, sequencer, boxes) = Setup<DialogueManager>();
        sequencer.PlayDialogue2();
        engine.Frames(5);
        var shown = DialogueFixture.Shown(boxes[1].Info);
        Assert.InRange(shown, 1, 10);

        sequencer.PlayDialogue3();
        engine.Frames(30);
        Assert.Equal(shown, DialogueFixture.Shown(boxes[1].Info));
        Assert.Equal([false, false, true, false], sequencer.finishedAnimating);
        Assert.Equal("Three!", boxes[2].Text);
    }

    [Fact]
    public void SpeedUpShowsTheWholeLineAtTheNextStep()
    {
        var (engine, sequencer, boxes) = Setup<DialogueManager>();
        sequencer.PlayDialogue2();
        engine.Frames(2);
        // The request only takes effect when the routine next steps. That frame shows all 22
        // visible characters (26 less four spaces), and the flag follows a frame later.
        sequencer.SpeedUp();
        Assert.True(sequencer.Speedup);
        engine.Frames(1);
        Assert.Equal(22, DialogueFixture.Shown(boxes[1].Info));
        Assert.False(sequencer.finishedAnimating[1]);
        engine.Frames(1);
        Assert.True(sequencer.finishedAnimating[1]);

        sequencer.PlayDialogue1();
        // Speedup belongs to one line: starting another clears it, so the new line types at its
        // own pace.
        Assert.False(sequencer.Speedup);
    }

    [Fact]
    public void SpeedUpBeforeAnyLineDoesNothing()
    {
        // No line has been played, so there is no animator to skip. The request must not be
        // remembered either, or the first line would start sped up.
        var (engine, sequencer, _) = Setup<OutroDialogueManager>();
        sequencer.SpeedUp();
        engine.Frames(2);
        Assert.False(sequencer.Speedup);
        Assert.Equal(new bool[4], sequencer.finishedAnimating);
    }

    [Fact]
    public void EndIntroEmptiesTheBoxesAndLeavesTheFlags()
    {
        var (engine, sequencer, boxes) = Setup<DialogueManager>();
        sequencer.PlayDialogue1();
        engine.Frames(10);
        sequencer.PlayDialogue2();
        engine.Frames(2);
        sequencer.EndIntro();
        Assert.All(boxes, b => Assert.Equal("", b.Text));
        Assert.True(sequencer.finishedAnimating[0]);
        Assert.NotNull(sequencer.typeRoutine);
    }

    [Fact]
    public void OutroEndIntroEmptiesItsBoxesToo()
    {
        var (engine, sequencer, boxes) = Setup<OutroDialogueManager>();
        sequencer.PlayDialogue4();
        engine.Frames(10);
        sequencer.EndIntro();
        Assert.Equal("", boxes[3].Text);
        Assert.True(sequencer.finishedAnimating[3]);
    }

    [Fact]
    public void AnUnknownPauseIsLoggedAndLeavesTheBoxAsItWas()
    {
        var (engine, sequencer, boxes) = Setup<DialogueManager>();
        sequencer.dialogue2 = "Bad<p:forever> line";
        sequencer.PlayDialogue1();
        engine.Frames(10);
        // Held in a local because the failing call clears typeRoutine, and the test still has to
        // see that the old routine was stopped.
        var before = sequencer.typeRoutine!;

        using var log = Log.Capture();
        // The story's routines and buttons reach the operation through the engine, which logs the failure.
        Assert.True(sequencer.Invoke(nameof(DialogueManager.PlayDialogue2)));
        // Parsing the tags throws inside PlayDialogue2. Invoke still returns true, and the
        // exception shows up only as a logged error.
        Assert.Contains(log.Errors, e => e.Contains("KeyNotFoundException", StringComparison.Ordinal));
        Assert.True(before.IsDone);
        Assert.Null(sequencer.typeRoutine);
        // The state shows how far the failed call got: the old routine is stopped and the animator
        // already belongs to box 2, but no new routine was started.
        Assert.Same(boxes[1], ((UiDialogueBox)sequencer.dialogueVertexAnimator!.textBox).Box);
        Assert.Equal("", boxes[1].Text);
        engine.Frames(5);
        Assert.Equal([true, false, false, false], sequencer.finishedAnimating);

        // The game goes on: the next line plays normally.
        sequencer.PlayDialogue3();
        engine.Frames(60);
        Assert.True(sequencer.finishedAnimating[2]);
    }

    [Fact]
    public void ALineWithoutABoxIsLoggedAndPlaysNothing()
    {
        var (_, sequencer, _) = Setup<DialogueManager>(boxes: 2);
        using var log = Log.Capture();
        sequencer.PlayDialogue3();
        Assert.Null(sequencer.dialogueVertexAnimator);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void CutsceneLinesEightAndNineKeepTheLinesBeforeThemMoving()
    {
        CutsceneDialogueManager sequencer = null!;
        TextBox[] boxes = [];
        var engine = TestScenes.Run(scene =>
        {
            boxes = MakeBoxes(scene, 9);
            // No sound group or typing clip is assigned here, and the lines still have to type to
            // their end.
            sequencer = scene.Create("Cutscene").AddComponent<CutsceneDialogueManager>();
            sequencer.textBox = boxes;
            sequencer.dialogue7 = "<anim:wave>seven</anim>";
            sequencer.dialogue9 = "<anim:wave>nine</anim>";
            sequencer.dialogue8 = "eight";
        });
        sequencer.PlayDialogue7();
        var seven = sequencer.typeRoutine!;
        engine.Frames(10);
        sequencer.PlayDialogue9();
        engine.Frames(10);
        sequencer.PlayDialogue8();
        engine.Frames(10);
        Assert.False(seven.IsDone);
        Assert.Equal([true, true, true], sequencer.finishedAnimating[6..9]);

        // Two heights taken two frames apart show whether a wave is still running; a stopped
        // routine would leave the corner where it was.
        var sevenY = DialogueFixture.Corners(boxes[6].Info, 0)[0].Y;
        var nineY = DialogueFixture.Corners(boxes[8].Info, 0)[0].Y;
        engine.Frames(2);
        Assert.NotEqual(sevenY, DialogueFixture.Corners(boxes[6].Info, 0)[0].Y);
        Assert.NotEqual(nineY, DialogueFixture.Corners(boxes[8].Info, 0)[0].Y);

        // Any other line takes over as usual and stops only the latest routine.
        var eight = sequencer.typeRoutine!;
        sequencer.PlayDialogue1();
        Assert.True(eight.IsDone);
        Assert.False(seven.IsDone);
    }
}
