/*
 * Plays the dialogue demo scene frame by frame and checks its typing, its speed-up button, its
 * restart and its ways out. Three tests begin with Start, which hands them the running engine, the
 * sequencer and the sequencer's own text boxes, so they read the state the scene itself changes.
 * The exit test loads the scene through GameSceneRun instead, because it needs scripted input and
 * a main menu to arrive at.
 */
using Toddo.Dialogue;
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Scenes;
using Toddo.Tests.Dialogue;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes;

public class DialogueDemoSceneTests
{
    private static (Engine Engine, DialogueManager Sequencer, TextBox[] Boxes) Start()
    {
        Sounds.Load(Path.Combine(AppContext.BaseDirectory, "content"));
        // The capture ends when this method returns, so the check for errors covers building and
        // finding the scene, not the frames a test runs later.
        using var log = Log.Capture();
        var engine = TestScenes.Run(DialogueDemoScene.Build, SceneNames.DialogueDemo);
        var sequencer = SceneObject.Find("Dialogue")!.GetComponent<DialogueManager>()!;
        Assert.Empty(log.Errors);
        return (engine, sequencer, sequencer.textBox);
    }

    [Fact]
    public void TheDemoTypesItsLinesOneAfterAnother()
    {
        var (engine, sequencer, boxes) = Start();
        var file = DialogueFile.Load(Path.Combine(AppContext.BaseDirectory, "content", "dialogue", "en", "demo.txt"));
        engine.Frames(2);
        // The raw line goes through the same utility that splits commands from text, since the box
        // holds only the processed text.
        DialogueUtility.ProcessInputString(file[1], out var first);
        Assert.Equal(first, boxes[0].Text);
        Assert.InRange(DialogueFixture.Shown(boxes[0].Info), 1, 3);
        Assert.Equal("", boxes[1].Text);

        engine.Frames(60 * 8);
        Assert.True(sequencer.finishedAnimating[0]);
        Assert.NotEqual("", boxes[1].Text);
    }

    [Fact]
    public void TheSpeedUpButtonShowsTheCurrentLineAtOnce()
    {
        var (engine, sequencer, boxes) = Start();
        engine.Frames(3);
        var button = SceneObject.Find("SpeedUp")!.GetComponent<Button>()!;
        button.Press();
        Assert.True(sequencer.Speedup);
        engine.Frames(2);
        Assert.True(sequencer.finishedAnimating[0]);
        // Characters without a visible glyph are left out of the count, or a finished line would
        // seem to lack some.
        var visible = Enumerable.Range(0, boxes[0].Info.CharacterCount).Count(i => boxes[0].Info.Characters[i].IsVisible);
        Assert.Equal(visible, DialogueFixture.Shown(boxes[0].Info));
    }

    [Fact]
    public void AfterTheLastLineTheBoxesEmptyAndTheDemoStartsOver()
    {
        var (engine, sequencer, boxes) = Start();
        // The fifth box is also empty before its line is typed, so an empty box means the end only
        // once this flag has been set. The 3600 frames bound the wait if that never happens.
        var sawAllFive = false;
        for (var frame = 0; frame < 60 * 60 && !(sawAllFive && boxes[4].Text == ""); frame++)
        {
            engine.Tick(1f / 60f);
            sawAllFive |= sequencer.finishedAnimating[4];
        }
        Assert.True(sawAllFive);
        Assert.Equal("", boxes[4].Text);
        engine.Frames(3);
        Assert.NotEqual("", boxes[0].Text);
    }

    [Fact]
    public void EscapeOrTheHomeButtonLeadsBackToTheStartMenu()
    {
        using var data = new TemporaryDataDirectory();
        foreach (var way in new Action<Engine, ScriptedInput>[] { (_, input) => input.PressKey(Key.Escape), (engine, input) => ScenePlay.Tap(engine, input, "BackToMenu") })
        {
            var (engine, input) = GameSceneRun.Load(SceneNames.DialogueDemo);
            engine.Frames(5);
            way(engine, input);
            engine.Frames(5);
            Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
        }
    }
}
