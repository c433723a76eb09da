/*
 * Measures how large labels are really drawn in a level, with the larger text setting on and off.
 * UprightLevel builds an engine with an upright phone's window and Pixels turns a label's font
 * size into screen pixels.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Scenes;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Scenes.Play;

public sealed class LargerTextTests
{
    // The font size in pixels a label is drawn at: its size in canvas units by its canvas's scale.
    private static float Pixels(Engine engine, string name)
    {
        var label = engine.Scene.FindAny(name)!.GetComponent<TextBox>()!;
        var at = label.Owner;
        // Climbs to the nearest canvas above the label, since that canvas sets the scale. A label
        // outside any canvas would end in a null parent.
        while (at.GetComponent<Canvas>() is null)
        {
            at = at.Transform.Parent!.Owner;
        }
        return label.FontSize * at.GetComponent<Canvas>()!.ScaleFactor;
    }

    private static Engine UprightLevel(bool larger)
    {
        GameStart.Prepare(GameSceneRun.Content);
        // Set before the scenes are built and loaded, so the labels are made with the chosen size.
        GameSettings.LargerText = larger;
        var engine = new Engine(GameScenes.Build(GameSceneRun.Content), new ScriptedInput()) { ScreenWidth = 720, ScreenHeight = 1280 };
        engine.LoadNow("World1_Level3");
        engine.Frames(2);
        return engine;
    }

    [Fact]
    public void WithLargerTextTheHudsSmallestTextIsAtLeastEighteenPixelsOnAnUprightPhone()
    {
        var engine = UprightLevel(larger: true);

        Assert.InRange(Pixels(engine, "TileCaption"), 18f, 40f);
        Assert.InRange(Pixels(engine, "GoalCaption"), 18f, 40f);
    }

    [Fact]
    public void LargerTextWritesThePanelsOneStepBigger()
    {
        var normal = Pixels(UprightLevel(larger: false), "PauseTitle");
        var larger = Pixels(UprightLevel(larger: true), "PauseTitle");

        // One step is a factor of 1.15, so a title drawn at 40 pixels becomes 46.
        Assert.Equal(normal * 1.15f, larger, 2);
    }
}
