/*
 * Runs a DialogueManager with a single text box frame by frame and checks what ends up in the box:
 * which characters show, where their quads lie and how often the mesh changes. Setup only builds
 * the scene and stores the line; a test starts it with PlayDialogue1 and then advances frames,
 * because typing progresses with them. The results are read straight from box.Info and
 * box.MeshVersion.
 */
using System.Numerics;
using Toddo.Dialogue;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Dialogue;

public class UiDialogueBoxTests
{
    private static (Engine Engine, DialogueManager Sequencer, TextBox Box) Setup(string line)
    {
        DialogueManager sequencer = null!;
        TextBox box = null!;
        var engine = TestScenes.Run(scene =>
        {
            box = DialogueSequencerTests.MakeBoxes(scene, 1)[0];
            sequencer = scene.Create("Dialogue").AddComponent<DialogueManager>();
            sequencer.textBox = [box];
            sequencer.dialogue1 = line;
        });
        return (engine, sequencer, box);
    }

    [Fact]
    public void AResizedBoxKeepsTypingInItsNewLayout()
    {
        var (engine, sequencer, box) = Setup("aaaa bbbb cccc dddd");
        sequencer.PlayDialogue1();
        engine.Frames(7);
        // The count runs one behind the frames: 6 characters after 7 frames, and 7 after the
        // eighth, which is also the first one after the resize.
        Assert.Equal(6, DialogueFixture.Shown(box.Info));
        var versionBefore = box.MeshVersion;

        // Index 5 is the first 'b', the start of the second word, so its height must change once
        // the words no longer share a line.
        var wideB = DialogueFixture.Corners(box.Info, 5);

        // Narrow enough that every word gets a line of its own.
        box.Rect.SizeDelta = new Vector2(100f, 400f);
        engine.Frames(1);
        Assert.True(box.MeshVersion > versionBefore);
        Assert.Equal(7, DialogueFixture.Shown(box.Info));
        // Hidden characters stay hidden in the new layout.
        var last = box.Info.Characters[18];
        Assert.Equal(DialogueVertexAnimator.clear, box.Info.Meshes[0].Colors[last.VertexIndex]);

        engine.Frames(30);
        var narrowB = DialogueFixture.Corners(box.Info, 5);
        Assert.NotEqual(wideB[0].Y, narrowB[0].Y);
        // Laying the text out afresh must give the same corners, which shows that the typed text
        // came to rest where the new layout puts it.
        box.ForceLayout();
        Assert.Equal(DialogueFixture.Corners(box.Info, 5), narrowB);
    }

    [Fact]
    public void AfterEndIntroTheStillRunningLineLeavesTheEmptyBoxAlone()
    {
        var (engine, sequencer, box) = Setup("<anim:shake>Shaking on</anim>");
        sequencer.PlayDialogue1();
        engine.Frames(20);
        sequencer.EndIntro();
        engine.Frames(5);
        Assert.Equal("", box.Text);
        Assert.Equal(0, box.Info.CharacterCount);
        Assert.Equal(0, box.Info.Meshes[0].VertexCount);
        // The routine must still be running here, otherwise the empty box above would prove
        // nothing about a live animation.
        Assert.False(sequencer.typeRoutine!.IsDone);
        Assert.True(sequencer.finishedAnimating[0]);
    }

    [Fact]
    public void EveryFrameTellsTheDrawerTheQuadsChanged()
    {
        var (engine, sequencer, box) = Setup("<anim:wave>Hi</anim>");
        sequencer.PlayDialogue1();
        engine.Frames(10);
        var version = box.MeshVersion;
        engine.Frames(3);
        // Both letters are out well before frame 10, so these three versions come from the wave
        // alone, one per frame.
        Assert.Equal(version + 3, box.MeshVersion);
    }
}
