using System.Numerics;
using Raylib_cs;
using Toddo.Desktop.Fonts;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Desktop.Drawing;

/// <summary>
/// Draws a scene: the camera's background (flat or a vertical gradient), the world's renderers
/// in sorting order then hierarchy order, then the canvases on top. Everything goes through one
/// quad batch in screen pixels.
/// </summary>
internal sealed partial class SceneRenderer
{
    private readonly List<WorldItem> world = [];
    private readonly List<UiCanvasItem> canvases = [];
    private readonly DrawGuard guard = new();

    public SceneRenderer(AtlasTextures atlas, FontFace font)
    {
        Batch = new QuadBatch();
        Sprites = new SpriteDrawer(Batch, atlas);
        Text = new TextDrawer(Batch, font);
        Ui = new UiDrawer(Sprites, Text, guard);
        Particles = new ParticleDrawer(Sprites);
    }

    public QuadBatch Batch { get; }

    public SpriteDrawer Sprites { get; }

    public TextDrawer Text { get; }

    public UiDrawer Ui { get; }

    public ParticleDrawer Particles { get; }

    /// <summary>Draws the scene on a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(Scene scene, int width, int height)
    {
        Batch.BeginFrame();
        DrawBackground(scene.Camera, width, height);
        Collect(scene);
        var toScreen = Projection.WorldToScreen(scene.Camera, width, height);
        foreach (var item in world)
        {
            guard.Run(item.Component, (this, item.Component, toScreen), static s => s.Item1.DrawWorldItem(s.Item2, s.Item3));
        }
        DrawCanvases(height);
        Batch.Flush();
    }

    private void DrawBackground(Camera camera, int width, int height)
    {
        Raylib.ClearBackground(ToRaylib(camera.Background));
        if (camera.BackgroundBottom is not { } bottom)
        {
            return;
        }
        var q = default(Quad);
        q.P0 = new Vector2(0, 0);
        q.P1 = new Vector2(0, height);
        q.P2 = new Vector2(width, height);
        q.P3 = new Vector2(width, 0);
        q.SetUv(0, 0, 1, 1);
        q.C0 = q.C3 = Rgba.From(camera.Background);
        q.C1 = q.C2 = Rgba.From(bottom);
        Batch.Draw(QuadBatch.WhiteTexture, q);
    }

    // One walk of the hierarchy, depth first: world renderers of active objects with their place,
    // and the canvases (whose contents are drawn by the canvas pass).
    private void Collect(Scene scene)
    {
        world.Clear();
        canvases.Clear();
        var index = 0;
        // By index throughout the walk: a foreach over a read-only list boxes its enumerator.
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], ref index);
        }
        world.Sort();
        SortCanvases();
    }

    private void Walk(SceneObject o, ref int index)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        index++;
        if (TryCollectCanvas(o, index))
        {
            return;
        }
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Enabled && c is SpriteRenderer sr && sr.Sprite is not null)
            {
                world.Add(new WorldItem(sr.SortingOrder, false, world.Count, sr));
            }
            else if (c.Enabled && IsOtherWorldDrawable(c, out var order, out var isUi))
            {
                world.Add(new WorldItem(order, isUi, world.Count, c));
            }
        }
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Walk(t.GetChild(i).Owner, ref index);
        }
    }

    private void DrawWorldItem(Component c, in Matrix4x4 worldToScreen)
    {
        if (c is SpriteRenderer { Sprite: { } sprite } sr)
        {
            var m = sr.Transform.LocalToWorld * worldToScreen;
            Sprites.Draw(sprite, sr.Size, sr.FlipX, sr.FlipY, sr.Color, m);
            return;
        }
        DrawOtherWorldItem(c, worldToScreen);
    }

    internal static Raylib_cs.Color ToRaylib(Toddo.Platform.Core.Color c)
    {
        var r = Rgba.From(c);
        return new Raylib_cs.Color(r.R, r.G, r.B, r.A);
    }
}
