using System.Numerics;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Particles;
using Toddo.Platform.Physics;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

public sealed partial class LevelSceneBuilder
{
    private SceneObject hero = null!;
    private SceneObject movePoint = null!;
    private SceneObject particles = null!;
    private SceneObject winSound = null!;
    private SceneObject pad = null!;

    private void BuildHero()
    {
        hero = scene.Create("aXel");
        hero.Tag = "Axel";
        hero.Layer = LevelLayers.Hero;
        hero.Transform.Position = CellCentre(level.HeroStart);
        var body = hero.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        hero.AddComponent<BoxCollider>().Size = new Vector2(0.6f, 0.6f);
        var picture = scene.Create("HeroPicture", hero);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = UiKit.Art("hero/default/idle_0");
        renderer.SortingOrder = HeroOrder;
        renderer.Size = new Vector2(1.1f, 1.1f);
        picture.Transform.LocalPosition = Vector3.Zero;

        movePoint = scene.Create("MovePoint");
        movePoint.Transform.Position = hero.Transform.Position;

        particles = scene.Create("WinParticles", hero);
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
        burst.SortingOrder = HeroOrder + 5;

        winSound = scene.Create("WinSound");
        var teleport = winSound.AddComponent<AudioSource>();
        teleport.Clip = Sounds.Get("win");
        teleport.OutputGroup = Sounds.Group("Effects");
    }

    private void BuildPad()
    {
        pad = scene.Create("Controller");
        pad.AddComponent<ScreenAnchor>();
        var picture = pad.AddComponent<SpriteRenderer>();
        picture.Sprite = UiKit.Art("pad/default");
        picture.SortingOrder = 50;
        picture.Size = Vector2.One;
    }

    private void BuildZone(CellPos p, ZoneMode mode)
    {
        _ = p;
        _ = mode;
    }

    private void BuildLevelObject(CellPos p, LevelCell cell)
    {
        _ = p;
        _ = cell;
    }
}
