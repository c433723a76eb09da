using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;

namespace Toddo.Hero;

/// <summary>
/// Makes the direction pad: a picture with <see cref="ControllerSprites"/> and four buttons, each a
/// <see cref="ControllerClick"/> with a box collider the pointer-over hook finds, one button size
/// away from the centre.
/// </summary>
public static class PadPrefab
{
    public const string Name = "Pad";
    public const float HoldingTime = 0.35f;
    public const int SortingOrder = 100;

    /// <summary>The four buttons of a pad.</summary>
    public sealed record Pad(SceneObject Root, ControllerClick Up, ControllerClick Right, ControllerClick Down, ControllerClick Left);

    /// <summary>
    /// The pad centred on <paramref name="centre"/> (world units) with buttons of <paramref name="buttonSize"/>.
    /// The picture pad/default is drawn three buttons wide.
    /// </summary>
    public static Pad Create(Scene scene, Vector2 centre, float buttonSize, SpriteCatalog? art = null)
    {
        var root = scene.Create(Name);
        root.Layer = 5;
        root.Transform.Position = new Vector3(centre, 0f);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = SortingOrder;
        renderer.Size = new Vector2(3f * buttonSize, 3f * buttonSize);
        var up = Button(scene, root, "PadUp", new Vector2(0f, buttonSize), buttonSize);
        var right = Button(scene, root, "PadRight", new Vector2(buttonSize, 0f), buttonSize);
        var down = Button(scene, root, "PadDown", new Vector2(0f, -buttonSize), buttonSize);
        var left = Button(scene, root, "PadLeft", new Vector2(-buttonSize, 0f), buttonSize);
        var sprites = root.AddComponent<ControllerSprites>();
        sprites.ControllerUp = up.Owner;
        sprites.ControllerDown = down.Owner;
        sprites.ControllerLeft = left.Owner;
        sprites.ControllerRight = right.Owner;
        sprites.Up = Picture(art, "pad/up");
        sprites.Down = Picture(art, "pad/down");
        sprites.Left = Picture(art, "pad/left");
        sprites.Right = Picture(art, "pad/right");
        sprites.Default = Picture(art, "pad/default");
        renderer.Sprite = sprites.Default;
        return new Pad(root, up, right, down, left);
    }

    private static ControllerClick Button(Scene scene, SceneObject root, string name, Vector2 offset, float size)
    {
        var button = scene.Create(name, root);
        button.Layer = 5;
        button.Transform.LocalPosition = new Vector3(offset, 0f);
        button.AddComponent<BoxCollider>().Size = new Vector2(size, size);
        var click = button.AddComponent<ControllerClick>();
        click.HoldingTime = HoldingTime;
        return click;
    }

    private static Sprite? Picture(SpriteCatalog? art, string name) => art is not null && art.TryGet(name, out var sprite) ? sprite : null;
}
