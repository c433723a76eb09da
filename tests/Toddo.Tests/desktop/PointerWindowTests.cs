/*
 * Clicks and types into a real window and checks that buttons, keys and text fields respond. The
 * first test feeds scripted input; the others start outside processes through XPointer, whose
 * events arrive some frames later. Their frame callbacks therefore work as small state machines:
 * each stage waits until the game shows the effect of the last one before it sends more. The frame
 * count is only an upper limit, and a run that goes well ends itself by setting QuitRequested.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Desktop;

[Collection(PointerCollection.Name)]
public sealed class PointerWindowTests
{
    [WindowFact]
    public void AScriptedPressInWindowPixelsClicksTheButtonDrawnThere()
    {
        using var run = new WindowRun("scripted");
        var clicks = 0;
        var script = new ScriptedInput();
        // At 640×360 the button (320×120 at three quarters across, a quarter up) is drawn around (480, 270).
        script.At(5, () => script.PointerDown(new Vector2(470f, 260f)));
        script.At(8, script.PointerUp);
        // The button reaches 160 pixels to each side of x = 480, so from 320 to 640. This press at
        // 300 is 20 pixels too far left and must not count.
        script.At(12, () => script.PointerDown(new Vector2(300f, 260f)));
        script.At(15, script.PointerUp);
        run.Run(scene => UiScene.Build(scene, () => clicks++), frames: 20, input: script);
        Assert.Equal(1, clicks);
    }

    [WindowFact(NeedsPointerTool = true)]
    public void APressAtTheDrawnButtonClicksItAndAfterAResizeOnlyItsNewPlaceDoes()
    {
        using var run = new WindowRun("pointer");
        var clicks = 0;
        var stage = 0;
        long waitFrom = 0;
        // Stays -1 if the miss is never measured, so a run that stops early cannot look like a
        // correct count.
        var clicksAtMiss = -1;
        Vector2 before = default, after = default;
        var injectors = new List<Process>();
        // Worked out anew at each call, because the button's rectangle moves when the window is
        // resized.
        Vector2 ButtonCentre(Toddo.Platform.Core.Engine e) => e.Scene.FindAny("StartButton")!.GetComponent<UiRect>()!.ScreenRect.Center;

        // A click is a press, held until the game has seen the button down, then a release.
        var pressing = false;
        // Starts the press and sets the flag that holds the stages back until the release has been
        // sent.
        void Press(Vector2 point)
        {
            injectors.Add(XPointer.Press(point));
            pressing = true;
        }

        var engine = run.Run(scene => UiScene.Build(scene, () => clicks++), frames: 900, afterFrame: (e, frame) =>
        {
            if (pressing)
            {
                // The release waits until the game has seen the button down and the pressing
                // process has ended. Sent earlier, both could fall between two frames and the
                // click would be lost.
                if (e.Input.PointerHeld && injectors[^1].HasExited)
                {
                    injectors.Add(XPointer.Release());
                    pressing = false;
                }
                // No stage moves on during a press, not even in the frame that sends the release.
                return;
            }
            switch (stage)
            {
                case 0 when frame >= 10:
                    before = ButtonCentre(e);
                    Press(before);
                    stage = 1;
                    break;
                case 1 when clicks == 1:
                    Raylib.SetWindowSize(960, 540);
                    (stage, waitFrom) = (2, frame);
                    break;
                // The resize takes effect some frames later, so this waits for the new width and
                // at least 10 frames before it reads the button's new place.
                case 2 when frame >= waitFrom + 10 && Raylib.GetScreenWidth() == 960:
                    // Where the button was drawn before: now empty backdrop.
                    after = ButtonCentre(e);
                    Press(before);
                    (stage, waitFrom) = (3, frame);
                    break;
                // Gives a wrong click 45 frames to arrive before counting, and presses again only
                // once the pointer is up.
                case 3 when frame >= waitFrom + 45 && injectors[^1].HasExited && !e.Input.PointerHeld:
                    clicksAtMiss = clicks;
                    Press(after);
                    stage = 4;
                    break;
                case 4 when clicks == 2:
                    e.QuitRequested = true;
                    break;
            }
        });

        // Waits up to five seconds for each outside process before its handle is disposed.
        foreach (var p in injectors)
        {
            p.WaitForExit(5000);
            p.Dispose();
        }
        Assert.Equal(0, run.ExitCode);
        // If a stage never completes, the run ends at 900 frames without a quit request, and the
        // message tells where it got stuck.
        Assert.True(engine.QuitRequested, $"the run ended at stage {stage} with {clicks} click(s)");
        Assert.Equal(1, clicksAtMiss);
        Assert.Equal(2, clicks);
        // The window grew by half: the button sits at the same share of the screen, so its centre moved.
        Assert.Equal(before * 1.5f, after);
    }

    [WindowFact(NeedsPointerTool = true)]
    public void EscapeReachesTheGameAndLeavesTheWindowOpen()
    {
        using var run = new WindowRun("escape");
        long seenAt = 0, lastFrame = 0;
        var injectors = new List<Process>();
        run.Run(scene => UiScene.Build(scene, () => { }), frames: 400, afterFrame: (e, frame) =>
        {
            lastFrame = frame;
            if (frame == 10)
            {
                injectors.Add(XPointer.KeyPress("Escape"));
            }
            // Only the first sighting is recorded, so the key is released once and the count of 30
            // frames has a fixed start.
            if (seenAt == 0 && e.Input.KeyDown(Toddo.Platform.Input.Key.Escape))
            {
                seenAt = frame;
                injectors.Add(XPointer.KeyRelease("Escape"));
            }
            if (seenAt > 0 && frame == seenAt + 30)
            {
                e.QuitRequested = true;
            }
        });
        foreach (var p in injectors)
        {
            p.WaitForExit(5000);
            p.Dispose();
        }
        Assert.Equal(0, run.ExitCode);
        Assert.True(seenAt > 0, "the game never saw Escape");
        // Raylib closes the window on Escape by default. Thirty more frames after the key was seen
        // prove that the host does not let it.
        Assert.Equal(seenAt + 30, lastFrame);
    }

    [WindowFact(NeedsPointerTool = true)]
    public void TypedCharactersAndBackspaceReachAFocusedTextField()
    {
        using var run = new WindowRun("typing");
        var injectors = new List<Process>();
        var stage = 0;
        string? typed = null;
        run.Run(scene =>
        {
            var canvasObject = scene.Create("Canvas");
            canvasObject.AddComponent<Canvas>();
            var field = scene.Create("Field", canvasObject);
            field.AddComponent<UiRect>().SizeDelta = new Vector2(400f, 80f);
            var input = field.AddComponent<InputField>();
            input.TextComponent = scene.Create("Text", field).AddComponent<TextBox>();
        }, frames: 900, afterFrame: (e, frame) =>
        {
            // Looked up through the engine in each frame, as the setup callback keeps no reference
            // to the field.
            var input = e.Scene.FindAny("Field")!.GetComponent<InputField>()!;
            switch (stage)
            {
                case 0 when frame == 5:
                    // The field must have the focus before the tool starts typing, or the first
                    // characters would go nowhere.
                    input.ActivateInputField();
                    injectors.Add(XPointer.Type("3x4"));
                    stage = 1;
                    break;
                // Backspace follows only when the whole text has arrived and the typing process
                // has ended, so the two tools cannot mix their keys.
                case 1 when input.Text == "3x4" && injectors[^1].HasExited:
                    injectors.Add(XPointer.KeyPress("BackSpace"));
                    stage = 2;
                    break;
                case 2 when input.Text == "3x":
                    // Let go at once: a held backspace repeats.
                    injectors.Add(XPointer.KeyRelease("BackSpace"));
                    typed = input.Text;
                    e.QuitRequested = true;
                    break;
            }
        });
        foreach (var p in injectors)
        {
            p.WaitForExit(5000);
            p.Dispose();
        }
        // Still null if the run used up its frames before the backspace took effect, so a stalled
        // run fails here.
        Assert.Equal("3x", typed);
    }
}
