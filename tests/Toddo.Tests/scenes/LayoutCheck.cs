using System.Numerics;
using Toddo.Desktop.Fonts;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Scenes;

/// <summary>
/// Walks what a screen shows, headless, over the UI tree's screen rectangles, and reports each
/// fault a player would see with the path of the object at fault: a button off the window or
/// under something else, a text that does not fit its box, a part drawn outside its panel.
/// </summary>
internal static class LayoutCheck
{
    private static readonly Lazy<FontFace?> Face = new(() => FontFace.Load(FontFinder.Find()));

    /// <summary>The metrics of the font the window draws with, loaded without a window; null where no font is found.</summary>
    public static IFontMetrics? GameFont => Face.Value?.Metrics;

    // Half a pixel of rounding either way is no fault.
    private const float Slack = 0.5f;

    /// <summary>
    /// The faults of the panel <paramref name="panel"/> (the card whose edge everything in it must
    /// keep inside) on the engine's window now. Only what is active and visible is looked at.
    /// </summary>
    public static List<string> Problems(Engine engine, SceneObject panel, IReadOnlyCollection<string>? overhangs = null)
    {
        var problems = new List<string>();
        var window = new Rect(0f, 0f, engine.ScreenWidth, engine.ScreenHeight);
        // What lies past the window's edge is never seen: a panel is only as large as its part on the window.
        var edge = Intersect(ScreenBox(panel), window);
        if (!Inside(ScreenBox(panel), window))
        {
            problems.Add($"{PathOf(panel)} {ScreenBox(panel)} is not wholly on the {engine.ScreenWidth}x{engine.ScreenHeight} window");
        }
        Walk(engine, panel, edge, window, window, overhangs ?? [], problems);
        return problems;
    }

    /// <summary>Fails with every fault found, one a line.</summary>
    public static void AssertFits(Engine engine, SceneObject panel, IReadOnlyCollection<string>? overhangs = null)
    {
        var problems = Problems(engine, panel, overhangs);
        Assert.True(problems.Count == 0, $"{engine.ScreenWidth}x{engine.ScreenHeight}:\n  " + string.Join("\n  ", problems));
    }

    /// <remarks>Objects named in <paramref name="overhangs"/> reach past the panel's edge on purpose (a medal over its top) and need only stay on the window.</remarks>
    private static void Walk(Engine engine, SceneObject o, Rect edge, Rect window, Rect clip, IReadOnlyCollection<string> overhangs, List<string> problems)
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
        }
        if (o.GetComponent<TextBox>() is { Enabled: true } text && text.Text.Length > 0 && text.Color.A > 0f)
        {
            var info = text.ForceLayout();
            var size = text.Rect.Size;
            if (info.PreferredWidth > size.X + Slack || info.PreferredHeight > size.Y + Slack)
            {
                problems.Add($"{PathOf(o)}: \"{text.Text}\" needs {info.PreferredWidth:0} x {info.PreferredHeight:0} in a box of {size.X:0} x {size.Y:0}");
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
            Walk(engine, child.Owner, edge, window, inner, overhangs, problems);
        }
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
