using Toddo.Platform.Core;

namespace Toddo.Platform.Graphics;

/// <summary>Draws a sprite at its object's transform in the world, tinted, in sorting order.</summary>
public sealed class SpriteRenderer : Component, ISpriteTarget, IColorTarget
{
    /// <summary>The picture; nothing is drawn while it is null.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Higher orders draw on top; equal orders draw in hierarchy order.</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// Optional size in world units; when unset the sprite's own size (pixels / pixels-per-unit) is
    /// used. A nine-sliced sprite keeps its borders when sized.
    /// </summary>
    public System.Numerics.Vector2? Size { get; set; }
}
