using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Play;

/// <summary>
/// Keeps a world object (the direction pad) at a fixed place of the screen and at a fixed share of
/// its height, whatever the camera frames, so the pad sits where the thumb expects it.
/// </summary>
public class ScreenAnchor : Behaviour
{
    /// <summary>Place on a wide screen, as fractions of the screen from the bottom-left corner.</summary>
    public Vector2 Wide = new(0.86f, 0.27f);

    /// <summary>Place on a tall screen.</summary>
    public Vector2 Tall = new(0.5f, 0.15f);

    /// <summary>Size as a share of the screen's height (wide) or width (tall), for an object one unit across.</summary>
    public float Share = 0.40f;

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
        var wide = aspect >= 1.2f;
        var at = wide ? Wide : Tall;
        var size = wide ? viewH * Share : viewW * Share * 0.8f;
        Transform.Position = new Vector3(camera.Position.X + (at.X - 0.5f) * viewW, camera.Position.Y + (at.Y - 0.5f) * viewH, 0f);
        Transform.LocalScale = new Vector3(size, size, 1f);
    }
}
