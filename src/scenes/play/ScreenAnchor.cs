using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Play;

/// <summary>
/// Keeps a world object (the direction pad) at a fixed place of the screen and at a fixed share of
/// its height, whatever the camera frames, so the pad sits where the thumb expects it.
/// </summary>
internal class ScreenAnchor : Behaviour
{
    /// <summary>Place on a wide screen, as fractions of the screen from the bottom-left corner.</summary>
    public Vector2 Wide = WidePlace;

    /// <summary>Place on a tall screen.</summary>
    public Vector2 Tall = TallPlace;

    /// <summary>Size as a share of the screen's height (wide) or, times 0.8, of its width (tall), for an object one unit across.</summary>
    public float Share = PadShare;

    /// <summary>The pad's usual places on a wide and on a tall screen.</summary>
    public static readonly Vector2 WidePlace = new(0.86f, 0.27f);
    public static readonly Vector2 TallPlace = new(0.5f, 0.15f);

    /// <summary>The pad's usual size; the camera keeps the grid clear of a pad this big.</summary>
    public const float PadShare = 0.40f;

    protected override void OnCreate() => Place();

    protected override void OnFrame() => Place();

    private void Place()
    {
        if (Owner.Scene is not { } scene)
        {
            return;
        }
        var camera = scene.Camera;
        var aspect = Screen.Width / (float)Math.Max(1, Screen.Height);
        var viewH = camera.OrthographicSize * 2f;
        var viewW = viewH * aspect;
        var (at, share) = PadLayout.Place(aspect, Wide, Tall, Share);
        var size = viewH * share;
        Transform.Position = new Vector3(camera.Position.X + (at.X - 0.5f) * viewW, camera.Position.Y + (at.Y - 0.5f) * viewH, 0f);
        Transform.LocalScale = new Vector3(size, size, 1f);
    }
}
