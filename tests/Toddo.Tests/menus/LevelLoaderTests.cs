/*
 * Checks the timed change from a menu to a level and the fade that covers it. Build makes an
 * inactive object holding the loader, its fade and the cover image, and registers a target scene
 * in the catalog. Tests switch the object on, trigger a click or a fade, then step the engine
 * frame by frame and read the scene name, the cover's alpha and whether it takes the pointer.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Menus;

public class LevelLoaderTests
{
    private const string Target = "Toddo_W2_L1";

    private sealed record Loader(Engine Engine, LevelLoader Level, FadeAnimator Fade, Image Cover);

    /// <summary>
    /// The cover starts clear and lets the pointer through, so any later change comes from the
    /// fade. The object is left inactive, so tests that need it running call ActvateTransition
    /// first.
    /// </summary>
    private static Loader Build(float transitionTime = 1f)
    {
        LevelLoader loader = null!;
        FadeAnimator fade = null!;
        Image cover = null!;
        var engine = TestScenes.Run(s =>
        {
            var o = s.Create("LevelLoader");
            cover = o.AddComponent<Image>();
            cover.RaycastTarget = false;
            cover.Color = cover.Color.WithAlpha(0f);
            fade = o.AddComponent<FadeAnimator>();
            // Switched off so that the fade does not play its opening uncover; the last test
            // leaves this setting alone and sees the scene open from black.
            fade.EndOnStart = false;
            loader = o.AddComponent<LevelLoader>();
            loader.transition = fade;
            loader.transitionTime = transitionTime;
            o.SetActive(false);
        });
        engine.Catalog.Add(Target, s => s.Create("Loaded"));
        return new Loader(engine, loader, fade, cover);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void TheSceneLoadsTransitionTimeAfterTheClickBehindTheCover(float transitionTime)
    {
        var loader = Build(transitionTime);
        using var capture = Log.Capture();
        loader.Level.ActvateTransition();
        loader.Level.LoadScene = Target;

        loader.Level.OnLevelClick();
        Assert.Contains(capture.Lines, l => l.Text == "Load level");
        Assert.True(loader.Cover.RaycastTarget);

        // Time is counted at 60 frames per second: 1 second gives 60 frames and 0.5 gives 30.
        // After 58 (or 28) frames the old scene must still be there behind a full cover, and after
        // 61 (or 31) the new one must be loaded, which leaves a little room for rounding.
        var frames = (int)MathF.Round(transitionTime * 60f);
        loader.Engine.Frames(frames - 2);
        Assert.Equal("Test", loader.Engine.Scene.Name);
        Assert.Equal(1f, loader.Cover.Color.A, 3);
        loader.Engine.Frames(3);
        Assert.Equal(Target, loader.Engine.Scene.Name);
    }

    [Fact]
    public void AnEmptySceneNameFadesAndStays()
    {
        var loader = Build();
        loader.Level.ActvateTransition();

        // LoadScene was not set here. The wait of 180 frames is three times the one-second
        // transition, so a late load would show up too.
        loader.Level.OnLevelClick();
        loader.Engine.Frames(180);

        Assert.Equal("Test", loader.Engine.Scene.Name);
        Assert.Equal(1f, loader.Cover.Color.A, 3);
    }

    [Fact]
    public void TheLoaderObjectIsSwitchedOnAndOff()
    {
        var loader = Build();
        loader.Level.ActvateTransition();
        Assert.True(loader.Level.Owner.ActiveSelf);
        loader.Level.DeactvateTransition();
        Assert.False(loader.Level.Owner.ActiveSelf);
    }

    [Fact]
    public void TheFadeCoversOnStartAndUncoversOnEndLettingThePointerThroughOnlyWhenClear()
    {
        var loader = Build();
        loader.Level.ActvateTransition();
        loader.Engine.Frames(1);

        // The fade takes about half a second: partly covered after 15 frames, full after 30. The
        // pointer is already blocked halfway through.
        loader.Fade.SetTrigger("start");
        loader.Engine.Frames(15);
        Assert.InRange(loader.Cover.Color.A, 0.05f, 0.95f);
        Assert.True(loader.Cover.RaycastTarget);
        loader.Engine.Frames(15);
        Assert.Equal(1f, loader.Cover.Color.A, 3);

        loader.Fade.SetTrigger("end");
        // The pointer stays blocked when uncovering begins and is let through only once the cover
        // is clear, so no click lands behind a visible cover.
        Assert.True(loader.Cover.RaycastTarget);
        loader.Engine.Frames(30);
        Assert.Equal(0f, loader.Cover.Color.A, 3);
        Assert.False(loader.Cover.RaycastTarget);

        // A trigger name other than start and end must leave the cover as it is.
        loader.Fade.SetTrigger("other");
        loader.Engine.Frames(30);
        Assert.Equal(0f, loader.Cover.Color.A, 3);
    }

    [Fact]
    public void AFadeThatEndsOnStartOpensTheSceneFromBlack()
    {
        Image cover = null!;
        var engine = TestScenes.Run(s =>
        {
            var o = s.Create("Fade");
            cover = o.AddComponent<Image>();
            o.AddComponent<FadeAnimator>();
        });

        engine.Frames(1);
        Assert.True(cover.Color.A > 0.9f);
        engine.Frames(30);
        Assert.Equal(0f, cover.Color.A, 3);
    }
}
