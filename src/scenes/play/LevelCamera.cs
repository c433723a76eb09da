using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Play;

/// <summary>
/// Frames the level's grid on any window shape, leaving room for the bar at the top and the
/// direction pad at the right (or below, on a tall screen). Runs every frame, so a resized window
/// is framed again at once.
/// </summary>
public class LevelCamera : Behaviour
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

    protected override void OnCreate() => Frame();

    protected override void OnFrame() => Frame();

    /// <summary>The visible part of the screen left for the grid, in fractions: left, bottom, width, height.</summary>
    public (float X, float Y, float W, float H) PlayArea(float aspect) =>
        aspect >= 1.2f
            ? (0.02f, 0.03f, 1f - PadColumn - 0.02f, 1f - TopBar - 0.04f)
            : (0.03f, 0.30f, 0.94f, 1f - TopBar - 0.32f);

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
    }
}
