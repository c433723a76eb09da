using System.Numerics;
using Toddo.Menus;
using Toddo.Tests.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Story;
using Toddo.Tests.Platform.Storage;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Story;

/// <summary>Every digit the story shows reads as a child writes it: never mirrored, never turned far.</summary>
public sealed class StoryDigitTests : IDisposable
{
    // A number may rock a little as it speaks or trembles; beyond this it no longer reads upright.
    private const float MostTiltDegrees = 25f;

    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(SceneNames.Intro, "Intro", IntroManager.ScreenCount)]
    [InlineData(SceneNames.ClipOne, "CutsceneOne", 3)]
    [InlineData(SceneNames.ClipTwo, "CutsceneTwo", 2)]
    [InlineData(SceneNames.ClipOutro, "Outro", OutroManager.ScreenCount)]
    public void NoDigitOnAnyStoryScreenIsDrawnMirroredOrTurnedOver(string scene, string sequence, int screens)
    {
        var (engine, input) = GameSceneRun.Load(scene);
        engine.Frames(1);
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        var looks = 0;

        StoryRun.PressNextThrough(engine, input, sequence, screens, maxFrames: 60 * 150, eachStep: () =>
        {
            looks++;
            foreach (var obj in engine.Scene.AllObjects())
            {
                if (!obj.ActiveInHierarchy || obj.GetComponent<TextBox>() is not { Enabled: true } box || !box.Text.Any(char.IsDigit))
                {
                    continue;
                }
                if (Fault(obj.Transform.LocalToWorld) is { } fault)
                {
                    faults.Add($"{obj.Name} \"{box.Text}\": {fault}");
                }
            }
        });

        Assert.True(looks > 100, $"the walk through {scene} saw only {looks} steps");
        Assert.Empty(faults);
    }

    // How the box is drawn on screen: its x and y axes, as the world matrix carries them.
    private static string? Fault(Matrix4x4 world)
    {
        var right = new Vector2(world.M11, world.M12);
        var up = new Vector2(world.M21, world.M22);
        var size = right.Length() * up.Length();
        if (size < 1e-9f)
        {
            return null; // popped to nothing or edge-on: nothing to read
        }
        var det = (right.X * up.Y) - (right.Y * up.X);
        if (det / size < -1e-3f)
        {
            return "mirrored";
        }
        var tilt = MathF.Atan2(-up.X, up.Y) * 180f / MathF.PI;
        return MathF.Abs(tilt) > MostTiltDegrees ? $"turned {tilt:0}°" : null;
    }
}
