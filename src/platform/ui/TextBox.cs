using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Text;

namespace Toddo.Platform.Ui;

/// <summary>
/// Rich text on a canvas, laid out inside its rectangle. The layout runs lazily: reading
/// <see cref="Info"/> lays the text out again only when the text, a setting, the font or the
/// rectangle's size changed since the last layout; otherwise the same quads are returned, so
/// whoever animates them (the dialogue's letter reveal) keeps its changes. <see cref="ForceLayout"/>
/// lays out at once. <see cref="MeshVersion"/> goes up with every layout and with every
/// <see cref="MarkMeshChanged"/>, so a drawer can tell when the quads are new.
/// </summary>
public sealed partial class TextBox : Component, IRaycastTarget
{
    /// <summary>
    /// A text box on an object outside every canvas is drawn in the world (the numbers on tiles):
    /// one layout unit is this many world units, so a font size of 50 is half a grid cell high.
    /// </summary>
    public const float WorldUnitsPerLayoutUnit = 0.01f;

    /// <summary>Sorting order of world text among the world's sprites.</summary>
    public const int WorldSortingOrder = 1;

    private TextLayout? layout;
    private string text = "";
    private float fontSize = 36f;
    private Color color = Color.White;
    private HorizontalAlignment horizontalAlignment = HorizontalAlignment.Left;
    private VerticalAlignment verticalAlignment = VerticalAlignment.Top;
    private bool wordWrap = true;
    private bool richText = true;
    private bool dirty = true;
    private float laidOutWidth = float.NaN;
    private float laidOutHeight = float.NaN;
    private IFontMetrics? laidOutMetrics;

    /// <summary>The tagged text (see <see cref="TextMarkup"/>); null reads as empty.</summary>
    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    /// <summary>The size of text outside size tags, in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, float.IsFinite(value) && value > 0f ? value : fontSize);
    }

    /// <summary>The colour of text outside colour tags. Changing it lays out again, which resets per-character colours.</summary>
    public Color Color
    {
        get => color;
        set => Set(ref color, value);
    }

    public HorizontalAlignment HorizontalAlignment
    {
        get => horizontalAlignment;
        set => Set(ref horizontalAlignment, value);
    }

    public VerticalAlignment VerticalAlignment
    {
        get => verticalAlignment;
        set => Set(ref verticalAlignment, value);
    }

    public bool WordWrap
    {
        get => wordWrap;
        set => Set(ref wordWrap, value);
    }

    /// <summary>
    /// Whether tags in the text are read (on by default). Off, the text is shown exactly as it is,
    /// every "&lt;" included: for what a player typed, such as a name.
    /// </summary>
    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value);
    }

    /// <summary>Whether the text takes the pointer; off by default, so labels do not block their buttons.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Counts layouts and marked mesh changes; it changes whenever the quads may have.</summary>
    public int MeshVersion { get; private set; }

    /// <summary>The laid-out text: characters, lines and quads in the rectangle's space (see <see cref="TextInfo"/>).</summary>
    public TextInfo Info
    {
        get
        {
            var l = Layout;
            if (NeedsLayout())
            {
                Build(l);
            }
            return l.Info;
        }
    }

    public UiRect Rect => Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();

    /// <summary>
    /// The rectangle's top-left corner in its own space: the origin of the layout's box space, so a
    /// mesh vertex v stands at <c>BoxOrigin + (v.X, v.Y)</c> in the element's own space.
    /// </summary>
    public Vector2 BoxOrigin
    {
        get
        {
            var r = Rect.LocalRect;
            return new Vector2(r.X, r.Y + r.Height);
        }
    }

    bool IRaycastTarget.TakesPointer => RaycastTarget;

    private TextLayout Layout => layout ??= new TextLayout(Services.FontMetrics);

    /// <summary>Lays the text out now, whether or not anything changed, and returns the result.</summary>
    public TextInfo ForceLayout()
    {
        var l = Layout;
        Build(l);
        return l.Info;
    }

    /// <summary>Tells drawers that the quads were rewritten in place (by an animator).</summary>
    public void MarkMeshChanged() => MeshVersion++;

    protected internal override void OnAttached()
    {
        if (Owner.GetComponent<UiRect>() is null)
        {
            Owner.AddComponent<UiRect>();
        }
    }

    private bool NeedsLayout()
    {
        if (dirty || !ReferenceEquals(laidOutMetrics, Services.FontMetrics))
        {
            return true;
        }
        var size = Rect.Size;
        return size.X != laidOutWidth || size.Y != laidOutHeight;
    }

    private void Build(TextLayout l)
    {
        var size = Rect.Size;
        l.Metrics = Services.FontMetrics;
        l.Text = text;
        l.FontSize = fontSize;
        l.Width = size.X;
        l.Height = size.Y;
        l.HorizontalAlignment = horizontalAlignment;
        l.VerticalAlignment = verticalAlignment;
        l.WordWrap = wordWrap;
        l.RichText = richText;
        l.Color = ToColor32(color);
        l.Build();
        laidOutWidth = size.X;
        laidOutHeight = size.Y;
        laidOutMetrics = Services.FontMetrics;
        dirty = false;
        MeshVersion++;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        dirty = true;
    }

    private static Color32 ToColor32(Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    private static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
