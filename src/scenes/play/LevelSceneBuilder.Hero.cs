using System.Numerics;
using Toddo.Hero;
using Toddo.Menus;
using Toddo.Platform.Animation;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Particles;
using Toddo.Platform.Physics;
using Toddo.Scenes.Menu;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

internal sealed partial class LevelSceneBuilder
{
    /// <summary>Where the pad's four buttons sit on its picture, from its centre, in pad widths.</summary>
    private static readonly (Direction Direction, Vector2 Offset)[] PadButtons =
    [
        (Direction.Up, new Vector2(0f, 0.323f)),
        (Direction.Right, new Vector2(0.3125f, 0.01f)),
        (Direction.Down, new Vector2(0f, -0.302f)),
        (Direction.Left, new Vector2(-0.3125f, 0.01f)),
    ];

    private HeroParts BuildHero()
    {
        var hero = scene.Create(HeroNames.ObjectName);
        hero.Tag = HeroNames.Tag;
        hero.Layer = LevelLayers.Hero;
        hero.Transform.Position = CellCentre(level.HeroStart);
        hero.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        // The body spins while a treadmill carries it, and its box grows with the turn: at 0.7 it
        // still never reaches into a cell beside the run, so nothing there is touched in passing.
        hero.AddComponent<BoxCollider>().Size = new Vector2(0.7f, 0.7f);
        // The picture is a child, so it can stay on its feet while the body turns to face up or down.
        var picture = scene.Create("HeroPicture", hero);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = UiKit.Art("hero/default/idle_0");
        renderer.SortingOrder = LevelSortingOrders.Hero;
        renderer.Size = new Vector2(1.1f, 1.1f);
        var animator = picture.AddComponent<Animator>();
        animator.Controller = HeroAnimations.Build("hero/default", SpriteCatalog.IsLoaded ? SpriteCatalog.Shared : null);
        // The stored skin goes on when the hero is created.
        var skin = hero.AddComponent<AssignSkin>();
        skin.ToddoAnim = animator;
        skin.ToddoSkin = HeroSkins.OverrideSets(skins, SpriteCatalog.IsLoaded ? SpriteCatalog.Shared : null);

        var movePoint = scene.Create("MovePoint");
        movePoint.Transform.Position = hero.Transform.Position;

        var movement = hero.AddComponent<PlayerMovement>();
        movement.step = 1f;
        movement.moveSpeed = 5f;
        movement.speed = 360f;
        movement.animator = animator;
        // After the movement, so a new facing is straightened in the same frame.
        picture.AddComponent<UprightPicture>();
        movement.movePoint = movePoint.Transform;
        movement.whatStopsMovement = 1 << LevelLayers.Wall;
        movement.BreakingWall = 1 << LevelLayers.BreakingWall;
        movement.Eatingsound = EffectSource(hero, "eat");
        movement.Stepsound = EffectSource(hero, "step");
        movement.Drillsound = EffectSource(hero, "drill");

        var particles = scene.Create("WinParticles", hero);
        var burst = particles.AddComponent<ParticleEmitter>();
        burst.Sprite = UiKit.Art("fx/sparkle");
        burst.BurstCount = 40;
        burst.RatePerSecond = 12f;
        burst.Duration = 1.2f;
        burst.LifetimeMin = 0.6f;
        burst.LifetimeMax = 1.3f;
        burst.SpeedMin = 1.5f;
        burst.SpeedMax = 4f;
        burst.StartSize = 0.35f;
        burst.EndSize = 0.05f;
        burst.StartColor = Palette.Sun;
        burst.EndColor = Palette.White.WithAlpha(0f);
        burst.RotationSpeedMin = -180f;
        burst.RotationSpeedMax = 180f;
        burst.SortingOrder = LevelSortingOrders.Hero + 5;

        var winSound = scene.Create("WinSound");
        EffectSource(winSound, "win");
        return new HeroParts(hero, skin, movement, movePoint, particles, winSound);
    }

    /// <summary>A source on <paramref name="owner"/> that plays the effect <paramref name="sound"/> through the effects group.</summary>
    internal static AudioSource EffectSource(SceneObject owner, string sound)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = Sounds.Get(sound);
        source.OutputGroup = Sounds.Group(MixerNames.Effects);
        return source;
    }

    /// <summary>The pad: a picture that shows the pressed arrow, and four buttons the pointer reaches through their colliders.</summary>
    private PadParts BuildPad()
    {
        var pad = scene.Create("Controller");
        pad.AddComponent<ScreenAnchor>();
        var picture = pad.AddComponent<SpriteRenderer>();
        picture.Sprite = UiKit.Art("pad/default");
        picture.SortingOrder = 50;
        picture.Size = Vector2.One;
        var padButtons = new Dictionary<Direction, SceneObject>();
        foreach (var (direction, offset) in PadButtons)
        {
            var button = scene.Create("Pad" + direction, pad);
            button.Layer = LevelLayers.Pad;
            button.Transform.LocalPosition = new Vector3(offset, 0f);
            button.AddComponent<BoxCollider>().Size = new Vector2(0.32f, 0.30f);
            var click = button.AddComponent<ControllerClick>();
            click.HoldingTime = 0.4f;
            click.BoundKeys = PadKeys.For(direction);
            padButtons[direction] = button;
        }
        var sprites = pad.AddComponent<ControllerSprites>();
        sprites.ControllerUp = padButtons[Direction.Up];
        sprites.ControllerRight = padButtons[Direction.Right];
        sprites.ControllerDown = padButtons[Direction.Down];
        sprites.ControllerLeft = padButtons[Direction.Left];
        sprites.Up = UiKit.Art("pad/up");
        sprites.Right = UiKit.Art("pad/right");
        sprites.Down = UiKit.Art("pad/down");
        sprites.Left = UiKit.Art("pad/left");
        sprites.Default = UiKit.Art("pad/default");
        return new PadParts(pad, padButtons);
    }
}
