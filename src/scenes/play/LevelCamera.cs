using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Play;

/// <summary>
/// Frames the level's grid on any window shape, leaving room for the bar at the top and the
/// direction pad at the right (or below, on a tall screen). Runs every frame, so a resized window
/// is framed again at once.
/// </summary>
internal class LevelCamera : Behaviour
{
    /// <summary>The grid's centre and size in world units.</summary>
    public Vector2 GridCentre;
    public Vector2 GridSize = Vector2.One;

    /// <summary>Share of the screen height the top bar takes.</summary>
    public float TopBar = 0.17f;

    /// <summary>Share of the screen width the pad takes on a wide screen.</summary>
    public float PadColumn = 0.27f;

    /// <summary>Cells of air around the grid.</summary>
    public float Margin = 0.4f;

    /// <summary>The level's backdrop picture, kept covering the whole view; optional.</summary>
    public Platform.Graphics.SpriteRenderer? Backdrop;

    protected override void OnCreate() => Frame();

    protected override void OnFrame() => Frame();

    /// <summary>The visible part of the screen left for the grid, in fractions: left, bottom, width, height.</summary>
    public (float X, float Y, float W, float H) PlayArea(float aspect)
    {
        var (pad, size) = PadLayout.Place(aspect, ScreenAnchor.WidePlace, ScreenAnchor.TallPlace, ScreenAnchor.PadShare);
        if (aspect >= PadLayout.WideAspect)
        {
            // Right of the grid: the pad column, or the pad itself where it is wider (a 4:3 screen).
            var padLeft = pad.X - size / 2f / aspect;
            var w = MathF.Min(1f - PadColumn - 0.02f, padLeft - 0.04f);
            return (0.02f, 0.03f, w, 1f - TopBar - 0.04f);
        }
        var bottom = MathF.Max(0.30f, pad.Y + size / 2f + 0.02f);
        return (0.03f, bottom, 0.94f, 1f - HudLayout.TallShare - 0.02f - bottom);
    }

    public void Frame()
    {
        if (Owner.Scene is not { } scene)
        {
            return;
        }
        var aspect = Screen.Width / (float)Math.Max(1, Screen.Height);
        var (x, y, w, h) = PlayArea(aspect);
        var needW = GridSize.X + 2 * Margin;
        var needH = GridSize.Y + 2 * Margin;
        // Visible world height so that the grid fits the play area in both directions.
        var viewH = MathF.Max(needH / h, needW / (w * aspect));
        var viewW = viewH * aspect;
        var camera = scene.Camera;
        camera.OrthographicSize = viewH / 2f;
        var areaCentre = new Vector2((x + w / 2f - 0.5f) * viewW, (y + h / 2f - 0.5f) * viewH);
        camera.Position = GridCentre - areaCentre;
        CoverView(viewW, viewH);
    }

    /// <summary>Scales the backdrop to cover the view, keeping its shape; what sticks out is cut off at the edges.</summary>
    private void CoverView(float viewW, float viewH)
    {
        if (Backdrop is not { Sprite: { } picture } backdrop)
        {
            return;
        }
        var shape = picture.PixelWidth / (float)Math.Max(1, picture.PixelHeight);
        var size = viewW / viewH > shape ? new Vector2(viewW, viewW / shape) : new Vector2(viewH * shape, viewH);
        backdrop.Size = size;
        var centre = Owner.Scene!.Camera.Position;
        backdrop.Owner.Transform.Position = new Vector3(centre.X, centre.Y, 0f);
    }
}
