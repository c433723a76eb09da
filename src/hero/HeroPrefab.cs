using System.Numerics;
using Toddo.Platform.Animation;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;

namespace Toddo.Hero;

/// <summary>
/// Makes the hero as a level expects it: the object "aXel" tagged "Axel" on the hero layer with a
/// kinematic body, a box collider, a sprite renderer, the animator of a skin, its sounds, and its
/// move point, steered by a pad made with <see cref="PadPrefab"/>.
/// </summary>
public static class HeroPrefab
{
    public const string Name = "aXel";
    public const string Tag = "Axel";
    public const string MovePointName = "MovePoint";
    public const float ColliderSize = 0.8f;
    public const int SortingOrder = 20;

    /// <summary>
    /// The hero at <paramref name="start"/>. <paramref name="movePointParent"/> is the object with the
    /// level's canvas (may be null); <paramref name="art"/> may be null where nothing is drawn.
    /// </summary>
    public static PlayerMovement Create(Scene scene, Vector3 start, PadPrefab.Pad pad, float step, SceneObject? movePointParent, string skinFolder = "default", SpriteCatalog? art = null)
    {
        GridLayers.Define();
        var hero = scene.Create(Name);
        hero.Tag = Tag;
        hero.Layer = GridLayers.Hero;
        hero.Transform.Position = start;
        hero.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        hero.AddComponent<BoxCollider>().Size = new Vector2(ColliderSize, ColliderSize) * step;
        hero.AddComponent<SpriteRenderer>().SortingOrder = SortingOrder;
        var animator = hero.AddComponent<Animator>();
        animator.Controller = HeroAnimations.Build("default", art);
        if (skinFolder != "default")
        {
            animator.Overrides = HeroAnimations.Overrides(skinFolder, art);
        }
        var movePoint = scene.Create(MovePointName);
        movePoint.Transform.Position = start;

        var movement = hero.AddComponent<PlayerMovement>();
        movement.Up = pad.Up.Owner;
        movement.Right = pad.Right.Owner;
        movement.Down = pad.Down.Owner;
        movement.Left = pad.Left.Owner;
        movement.step = step;
        movement.moveSpeed = 5f * step;
        movement.speed = 360f;
        movement.animator = animator;
        movement.movePoint = movePoint.Transform;
        movement.MovePointParent = movePointParent;
        movement.whatStopsMovement = GridLayers.Mask(GridLayers.Walls);
        movement.BreakingWall = GridLayers.Mask(GridLayers.BreakingWall);
        movement.Eatingsound = Sound(scene, hero, "eat");
        movement.Stepsound = Sound(scene, hero, "step");
        movement.Drillsound = Sound(scene, hero, "drill");
        return movement;
    }

    private static AudioSource? Sound(Scene scene, SceneObject hero, string name)
    {
        if (!Sounds.TryGet(name, out var clip))
        {
            return null;
        }
        var holder = scene.Create($"{Name}_{name}", hero);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.OutputGroup = Sounds.Group("Effects");
        return source;
    }
}
