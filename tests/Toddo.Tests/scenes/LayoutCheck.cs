using System.Numerics;
using Toddo.Desktop.Fonts;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Scenes.Ui;

namespace Toddo.Tests.Scenes;

/// <summary>
/// Walks what a screen shows, headless, over the UI tree's screen rectangles, and reports each
/// fault a player would see with the path of the object at fault: a button off the window or
/// under something else, a text that does not fit its box or is too small to read, two texts (or
/// a text and a button) that run into each other, a part drawn outside its panel.
/// </summary>
internal static class LayoutCheck
{
    private static readonly Lazy<FontFace?> Face = new(() => FontFace.Load(FontFinder.Find()));

    /// <summary>The metrics of the font the window draws with, loaded without a window; null where no font is found.</summary>
    public static IFontMetrics? GameFont => Face.Value?.Metrics;

    // The end of a fault that is only a fault of a screen held to the readable size.
    private const string TooSmall = "px a child reads";

    // Half a pixel of rounding either way is no fault.
    private const float Slack = 0.5f;


    /// <summary>
    /// The faults of the panel <paramref name="panel"/> (the card whose edge everything in it must
    /// keep inside) on the engine's window now. Only what is active and visible is looked at.
    /// </summary>
    public static List<string> Problems(Engine engine, SceneObject panel, IReadOnlyCollection<string>? overhangs = null, bool readable = true)
    {
        var problems = new List<string>();
        var window = new Rect(0f, 0f, engine.ScreenWidth, engine.ScreenHeight);
        // What lies past the window's edge is never seen: a panel is only as large as its part on the window.
        var edge = Intersect(ScreenBox(panel), window);
        if (!Inside(ScreenBox(panel), window))
        {
            problems.Add($"{PathOf(panel)} {ScreenBox(panel)} is not wholly on the {engine.ScreenWidth}x{engine.ScreenHeight} window");
        }
        var drawn = new List<(SceneObject Owner, Rect Box, bool IsButton)>();
        Walk(engine, panel, edge, window, window, overhangs ?? [], problems, drawn);
        if (readable)
        {
            RunInto(drawn, problems);
        }
        else
        {
            problems.RemoveAll(p => p.EndsWith(TooSmall, StringComparison.Ordinal));
        }
        return problems;
    }

    /// <summary>Fails with every fault found, one a line.</summary>
    public static void AssertFits(Engine engine, SceneObject panel, IReadOnlyCollection<string>? overhangs = null, bool readable = true)
    {
        var problems = Problems(engine, panel, overhangs, readable);
        Assert.True(problems.Count == 0, $"{engine.ScreenWidth}x{engine.ScreenHeight}:\n  " + string.Join("\n  ", problems));
    }

    /// <remarks>Objects named in <paramref name="overhangs"/> reach past the panel's edge on purpose (a medal over its top) and need only stay on the window.</remarks>
    private static void Walk(Engine engine, SceneObject o, Rect edge, Rect window, Rect clip, IReadOnlyCollection<string> overhangs, List<string> problems,
        List<(SceneObject Owner, Rect Box, bool IsButton)> drawn)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.GetComponent<UiRect>() is null)
        {
            return;
        }
        var box = ScreenBox(o);
        if (o.GetComponent<Button>() is { } button && button.IsInteractable())
        {
            if (!Inside(box, window))
            {
                problems.Add($"{PathOf(o)} {box}: a button not wholly on the window");
            }
            else if (engine.Ui.Raycast(engine.Scene, box.Center) is { } hit && hit != o && !IsUnder(hit, o))
            {
                problems.Add($"{PathOf(o)} {box}: a button covered by {PathOf(hit)}");
            }
            drawn.Add((o, box, true));
        }
        if (o.GetComponent<TextBox>() is { Enabled: true } text && text.Text.Length > 0 && text.Color.A > 0f)
        {
            var info = text.ForceLayout();
            var size = text.Rect.Size;
            if (info.PreferredWidth > size.X + Slack || info.PreferredHeight > size.Y + Slack)
            {
                problems.Add($"{PathOf(o)}: \"{text.Text}\" needs {info.PreferredWidth:0} x {info.PreferredHeight:0} in a box of {size.X:0} x {size.Y:0}");
            }
            if (CanvasGroup.AlphaOf(o) > 0f && size.Y > 0f)
            {
                // The size the text is set at on this window; a pulse, a pop-in or a carousel's
                // shrunken side card scales it for a moment on purpose.
                var letters = ReadableText.LetterPixels(text.FontSize * text.Rect.ScaleFactor);
                var floor = ReadableText.FloorLetters(engine.ScreenWidth, engine.ScreenHeight);
                if (letters + Slack < floor)
                {
                    problems.Add($"{PathOf(o)}: \"{text.Text}\" has letters {letters:0.#} px high, under the {floor} {TooSmall}");
                }
                if (InkBox(text, box) is { } ink)
                {
                    drawn.Add((o, ink, false));
                }
            }
        }
        // A mask above clips what is drawn: only that part is seen.
        var seen = Intersect(box, clip);
        if (Draws(o) && seen.Width > 0f && seen.Height > 0f && !Inside(seen, overhangs.Contains(o.Name) ? window : edge))
        {
            problems.Add($"{PathOf(o)} {box} draws outside its panel {edge}");
        }
        var inner = o.GetComponent<RectMask>() is { Enabled: true } ? Intersect(box, clip) : clip;
        foreach (var child in o.Transform.Children)
        {
            Walk(engine, child.Owner, edge, window, inner, overhangs, problems, drawn);
        }
    }

    // Two texts whose letters overlap, or a text running onto a button it is not part of, are
    // read as one muddle. A button's own label, and what stands on a button, belong to it.
    private static void RunInto(List<(SceneObject Owner, Rect Box, bool IsButton)> drawn, List<string> problems)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            for (var j = i + 1; j < drawn.Count; j++)
            {
                var (a, b) = (drawn[i], drawn[j]);
                if ((a.IsButton && b.IsButton) || IsUnder(a.Owner, b.Owner) || IsUnder(b.Owner, a.Owner))
                {
                    continue;
                }
                var overlap = Intersect(a.Box, b.Box);
                if (overlap.Width > 1f && overlap.Height > 1f)
                {
                    problems.Add($"{PathOf(a.Owner)} {a.Box} runs into {PathOf(b.Owner)} {b.Box}");
                }
            }
        }
    }

    // Where a text box's letters are drawn on the screen, from its laid-out glyphs; null when none are.
    private static Rect? InkBox(TextBox text, Rect box)
    {
        var info = text.ForceLayout();
        var size = text.Rect.Size;
        var (left, right, top, bottom) = (float.MaxValue, float.MinValue, float.MinValue, float.MaxValue);
        for (var i = 0; i < info.CharacterCount; i++)
        {
            var c = info.Characters[i];
            if (!c.IsVisible)
            {
                continue;
            }
            var v = info.Meshes[c.MeshIndex].Vertices;
            left = MathF.Min(left, v[c.VertexIndex].X);
            top = MathF.Max(top, v[c.VertexIndex].Y);
            bottom = MathF.Min(bottom, v[c.VertexIndex + 1].Y);
            right = MathF.Max(right, v[c.VertexIndex + 2].X);
        }
        if (right <= left || size.X <= 0f || size.Y <= 0f)
        {
            return null;
        }
        // Box space: x from the left edge, y up from the top edge; the screen's y runs down.
        var (sx, sy) = (box.Width / size.X, box.Height / size.Y);
        return new Rect(box.X + (left * sx), box.Y - (top * sy), (right - left) * sx, (top - bottom) * sy);
    }

    // What leaves a mark on the screen: a visible picture or a text.
    private static bool Draws(SceneObject o) =>
        o.GetComponent<Image>() is { Enabled: true } image ? image.Color.A > 0f && CanvasGroup.AlphaOf(o) > 0f
        : o.GetComponent<TextBox>() is { Enabled: true } text && text.Text.Length > 0 && text.Color.A > 0f && CanvasGroup.AlphaOf(o) > 0f;

    private static bool IsUnder(SceneObject o, SceneObject ancestor)
    {
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.Owner == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Max.X <= outer.Max.X + Slack && inner.Max.Y <= outer.Max.Y + Slack;

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The screen rectangle round an object, turned or scaled as it is drawn.</summary>
    public static Rect ScreenBox(SceneObject o)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        o.GetComponent<UiRect>()!.GetScreenCorners(corners);
        return Rect.Bounding(corners);
    }

    private static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            names.Add(t.Owner.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }
}
