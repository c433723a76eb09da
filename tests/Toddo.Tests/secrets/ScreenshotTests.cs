/*
 * Checks the Screenshot component by driving an engine with scripted key presses, then reading the
 * queue of requested pictures and the component's counter. Run builds a scene with a single
 * Screenshot object, and PressP feeds it the P key. The capture folder and queue are static in
 * ScreenCapture, so the constructor points them at a new temporary folder and empties the queue
 * before a test starts. Dispose deletes the folder with whatever the test put there.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Input;
using Toddo.Secrets;

namespace Toddo.Tests.Secrets;

public sealed class ScreenshotTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("toddo-shots-").FullName;

    public ScreenshotTests()
    {
        ScreenCapture.Directory = folder;
        ScreenCapture.Clear();
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
    }

    private static (Engine Engine, ScriptedInput Input) Run(bool enabled, int start = 0)
    {
        var input = new ScriptedInput();
        var catalog = new SceneCatalog();
        catalog.Add("Shots", scene =>
        {
            var shot = scene.Create("Screenshot").AddComponent<Screenshot>();
            shot.screenshot = enabled;
            shot.count = start;
        });
        var engine = new Engine(catalog, input);
        engine.LoadNow("Shots");
        return (engine, input);
    }

    private static void PressP(Engine engine, ScriptedInput input, int times)
    {
        for (var i = 0; i < times; i++)
        {
            // Two frames of 1/60 s pass before the next press is queued, so three rounds are
            // expected to count as three separate presses.
            input.PressKey(Key.P);
            engine.Tick(1f / 60f);
            engine.Tick(1f / 60f);
        }
    }

    [Fact]
    public void ThreePressesAskForThreeNumberedPictures()
    {
        var (engine, input) = Run(enabled: true);

        PressP(engine, input, 3);

        Assert.Equal(3, ScreenCapture.PendingCount);
        Assert.Equal(3, SceneObject.Find("Screenshot")!.GetComponent<Screenshot>()!.count);
    }

    [Fact]
    public void APTypedIntoATextFieldTakesNoPicture()
    {
        var (engine, input) = Run(enabled: true);
        var canvas = engine.Scene.Create("Canvas");
        canvas.AddComponent<Toddo.Platform.Ui.Canvas>();
        var field = engine.Scene.Create("Field", canvas).AddComponent<Toddo.Platform.Ui.InputField>();
        engine.Tick(1f / 60f);
        field.ActivateInputField();

        // The character and the key are sent separately: Type should fill the focused field, while
        // PressP sends the key that would otherwise ask for a picture.
        input.Type("p");
        PressP(engine, input, 1);

        Assert.Equal("p", field.Text);
        Assert.Equal(0, ScreenCapture.PendingCount);
    }

    [Fact]
    public void TheKeyDoesNothingWhenNotEnabled()
    {
        var (engine, input) = Run(enabled: false);

        PressP(engine, input, 2);

        Assert.Equal(0, ScreenCapture.PendingCount);
    }

    [Fact]
    public void APictureOfAnEarlierRunIsNotOverwritten()
    {
        File.WriteAllText(Path.Join(folder, "screenshot-0.png"), "earlier");
        File.WriteAllText(Path.Join(folder, "screenshot-1.png"), "earlier");
        var (engine, input) = Run(enabled: true);

        PressP(engine, input, 1);

        // Numbers 0 and 1 are taken on disk, so a counter starting at 0 has to pass over both, use
        // 2 and end at 3.
        Assert.Equal(3, SceneObject.Find("Screenshot")!.GetComponent<Screenshot>()!.count);
        Assert.Equal("earlier", File.ReadAllText(Path.Join(folder, "screenshot-0.png")));
    }
}
