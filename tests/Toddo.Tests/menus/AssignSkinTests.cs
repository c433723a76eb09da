/*
 * Checks which skin the hero ends up wearing for a given stored "SkinNumber". Each test prepares
 * the stored preference first, then calls Hero, which builds a hero with an animator and three
 * skins and runs two frames. The results are read from the selected number, the animator's
 * overrides and the sprite on screen, compared by reference.
 */
using Toddo.Hero;
using Toddo.Menus;
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Storage;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Menus;

public class AssignSkinTests
{
    /// <summary>
    /// These two sprites are kept in fields because the tests compare instances with Assert.Same;
    /// Picture makes a new sprite on each call, so an equal name would not be enough.
    /// </summary>
    private static readonly Sprite DefaultIdle = Picture("hero/default/idle_0");
    private static readonly Sprite CatIdle = Picture("hero/cat/idle_0");

    private static Sprite Picture(string name) => new() { Name = name, PixelWidth = 8, PixelHeight = 8, PixelsPerUnit = 8 };

    // The hero as a level builds it: a sprite with the default look's controller and the skins as override sets of its clips.
    private static (AssignSkin Assign, SpriteRenderer Sprite, List<AnimatorOverrides> Skins) Hero()
    {
        AssignSkin assign = null!;
        SpriteRenderer sprite = null!;
        // The position in this list is the skin number: 0 is the default look, 1 the robot and 2
        // the cat. Skin 0 shows the same sprite as the controller's own clip, so only the
        // Overrides reference tells skin 0 from no skin at all.
        List<AnimatorOverrides> skins =
        [
            new AnimatorOverrides().Replace("idle", new AnimationClip("idle", [DefaultIdle])),
            new AnimatorOverrides().Replace("idle", new AnimationClip("idle", [Picture("hero/robot/idle_0")])),
            new AnimatorOverrides().Replace("idle", new AnimationClip("idle", [CatIdle])),
        ];
        var engine = TestScenes.Run(scene =>
        {
            var hero = scene.Create("aXel");
            sprite = hero.AddComponent<SpriteRenderer>();
            var animator = hero.AddComponent<Animator>();
            var controller = new AnimatorController("Hero");
            controller.AddState(HeroAnimations.Idle, new AnimationClip("idle", [DefaultIdle]));
            controller.DefaultState = HeroAnimations.Idle;
            animator.Controller = controller;
            assign = hero.AddComponent<AssignSkin>();
            assign.ToddoAnim = animator;
            assign.ToddoSkin = skins;
        });
        // The frames run before anything is returned, so stored preferences and log captures must
        // be in place before Hero is called.
        engine.Frames(2);
        return (assign, sprite, skins);
    }

    [Fact]
    public void TheHeroWearsTheStoredSkinFromItsFirstFrame()
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetInt("SkinNumber", 2);

        var (assign, sprite, skins) = Hero();

        Assert.Equal(2, assign.SelectedSkin);
        Assert.Same(skins[2], assign.ToddoAnim!.Overrides);
        Assert.Same(CatIdle, sprite.Sprite);
    }

    [Fact]
    public void WithoutAStoredSkinTheHeroWearsSkin0()
    {
        using var data = new TemporaryDataDirectory();

        var (assign, sprite, skins) = Hero();

        Assert.Equal(0, assign.SelectedSkin);
        Assert.Same(skins[0], assign.ToddoAnim!.Overrides);
        Assert.Same(DefaultIdle, sprite.Sprite);
    }

    /// <summary>
    /// The list holds numbers 0 to 2, so 7 lies past its end and -1 before its start. Both must end
    /// on skin 0 and leave an error that names the stored number.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void ASkinNumberTheListLacksFallsBackToSkin0AndIsLogged(int stored)
    {
        using var data = new TemporaryDataDirectory();
        using var log = Log.Capture();
        Preferences.SetInt("SkinNumber", stored);

        var (assign, _, skins) = Hero();

        Assert.Same(skins[0], assign.ToddoAnim!.Overrides);
        Assert.Contains(log.Errors, e => e.Contains($"no skin {stored}", StringComparison.Ordinal));
    }
}
