using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Progress;

namespace Toddo.Scenes.Ui;

/// <summary>
/// The small kit every screen is built from: canvas, panel, label, button, icon button, slider,
/// picture. One look: rounded cream panels with a dark outline, sun-yellow buttons, dark ink text.
/// Positions are in canvas units of the 1920 × 1080 reference, from an anchor point of the parent.
/// </summary>
internal static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>How much bigger every label is written: one step (15 %) with the larger-text setting on, read as a screen is built.</summary>
    public static float TextStep => GameSettings.LargerText ? 1.15f : 1f;

    /// <summary>A screen canvas scaled from the 1920 × 1080 reference, drawn above lower orders.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortingOrder, SceneObject? parent = null)
    {
        var obj = scene.Create(name, parent);
        obj.Layer = 5;
        var canvas = obj.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1920f, 1080f);
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rectangle (a group) placed at <paramref name="anchor"/> of its parent.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = SceneOf(parent).Create(name, parent);
        obj.Layer = 5;
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var obj = SceneOf(parent).Create(name, parent);
        obj.Layer = 5;
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return obj;
    }

    /// <summary>A rectangle spanning the fractions <paramref name="min"/> to <paramref name="max"/> of its parent, less a padding.</summary>
    public static SceneObject Stretch(SceneObject parent, string name, Vector2 min, Vector2 max, float padding = 0f)
    {
        var obj = SceneOf(parent).Create(name, parent);
        obj.Layer = 5;
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.OffsetMin = new Vector2(padding, padding);
        rect.OffsetMax = new Vector2(-padding, -padding);
        return obj;
    }

    /// <summary>
    /// A text filling a rectangle made by <see cref="Stretch"/>. Its font fits the rectangle and
    /// never drops below what a child reads (see <see cref="Toddo.Scenes.Play.FitText"/>), unless
    /// <paramref name="fit"/> is off (a typed dialogue line sizes itself).
    /// </summary>
    public static TextBox StretchLabel(SceneObject parent, string name, string text, Vector2 min, Vector2 max, float fontSize,
        HorizontalAlignment align = HorizontalAlignment.Centre, Color? color = null, bool fit = true)
    {
        var label = Stretch(parent, name, min, max).AddComponent<TextBox>();
        label.Text = text;
        label.FontSize = fontSize * TextStep;
        label.HorizontalAlignment = align;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        label.Color = color ?? Palette.Ink;
        return fit ? label.Fitted() : label;
    }

    /// <summary>A picture; sliced when the sprite has a nine-slice border.</summary>
    public static Image Picture(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var obj = Group(parent, name, anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Sprite = Art(sprite);
        image.Type = image.Sprite?.Border is not null ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = image.Type == ImageType.Simple;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded panel (nine-sliced) that catches the pointer, so nothing behind it is pressed.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool dark = false)
    {
        var image = Picture(parent, name, dark ? "ui/panel_dark" : "ui/panel", anchor, position, size);
        image.RaycastTarget = true;
        image.PreserveAspect = false;
        return image.Owner;
    }

    /// <summary>A full-screen dimming layer that catches the pointer.</summary>
    public static SceneObject Shade(SceneObject parent, string name)
    {
        var obj = Fill(parent, name);
        var image = obj.AddComponent<Image>();
        image.Sprite = null; // a plain rectangle, edge to edge
        image.Color = Palette.Shade;
        image.RaycastTarget = true;
        return obj;
    }

    /// <summary>A text in a box of its own; its font fits the box and stays readable, as <see cref="StretchLabel"/>'s does.</summary>
    public static TextBox Label(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 48f, HorizontalAlignment align = HorizontalAlignment.Centre, Color? color = null, bool fit = true)
    {
        var obj = Group(parent, name, anchor, position, size);
        var label = obj.AddComponent<TextBox>();
        label.Text = text;
        label.FontSize = fontSize * TextStep;
        label.HorizontalAlignment = align;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Color = color ?? Palette.Ink;
        return fit ? label.Fitted() : label;
    }

    /// <summary>
    /// Lets a label's font shrink, from the size it has down to <paramref name="smallest"/> (and never
    /// below the readable floor), so that a longer text (a translation) stays inside its box.
    /// </summary>
    public static TextBox Fitted(this TextBox label, float smallest = 22f)
    {
        var fit = label.Owner.GetComponent<Toddo.Scenes.Play.FitText>() ?? label.Owner.AddComponent<Toddo.Scenes.Play.FitText>();
        (fit.MaxSize, fit.MinSize) = (label.FontSize, MathF.Min(label.FontSize, smallest));
        return label;
    }

    /// <summary>A sun-yellow button with a label, calling <paramref name="onClick"/> when pressed.</summary>
    public static Button TextButton(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, params Action[] onClick) =>
        TextButton(parent, name, text, anchor, position, size, primary: false, onClick);

    /// <summary>
    /// A button with a label; the primary one (the way on: play, next) is orange, and return or
    /// space press it when no button has the keyboard's focus.
    /// </summary>
    public static Button TextButton(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, bool primary, params Action[] onClick)
    {
        var button = Clickable(parent, name, primary ? "ui/button_primary" : "ui/button", anchor, position, size, onClick);
        button.IsDefault = primary;
        // A narrow button keeps a narrower margin, so its word has room.
        Label(button.Owner, name + "Label", text, Centre, Vector2.Zero, size - new Vector2(MathF.Min(40f, size.X * 0.1f), 20f), MathF.Min(56f, size.Y * 0.45f)).Fitted();
        return button;
    }

    /// <summary>A round button showing an icon; a close button is its panel's way back (escape presses it).</summary>
    public static Button IconButton(SceneObject parent, string name, string icon, Vector2 anchor, Vector2 position, float size, params Action[] onClick)
    {
        var button = Clickable(parent, name, "ui/button", anchor, position, new Vector2(size, size), onClick);
        button.IsCancel = icon == CloseIcon;
        Picture(button.Owner, name + "Icon", icon, Centre, Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f));
        return button;
    }

    private static Button Clickable(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Action[] onClick)
    {
        var image = Picture(parent, name, sprite, anchor, position, size);
        image.RaycastTarget = true;
        image.PreserveAspect = false;
        var button = image.Owner.AddComponent<Button>();
        button.TargetGraphic = image;
        foreach (var action in onClick)
        {
            button.OnClick.AddListener(action);
        }
        button.OnClick.AddListener(PlayClick);
        // The ring of hover and keyboard focus, a little outside the button.
        var ring = Stretch(image.Owner, name + "Focus", Vector2.Zero, Vector2.One, -14f).AddComponent<Image>();
        ring.Sprite = Art("ui/focus_ring");
        ring.Type = ring.Sprite?.Border is not null ? ImageType.Sliced : ImageType.Simple;
        ring.RaycastTarget = false;
        ring.Color = Color.White.WithAlpha(0f);
        var look = image.Owner.AddComponent<ButtonLook>();
        look.Button = button;
        look.Ring = ring;
        return button;
    }

    /// <summary>The icon of a panel's close button.</summary>
    public const string CloseIcon = "ui/icon_close";

    /// <summary>Makes a button its panel's way back: escape presses it.</summary>
    public static Button AsWayBack(this Button button)
    {
        button.IsCancel = true;
        return button;
    }

    /// <summary>A horizontal slider from 0 to 1 with a track, a fill and a knob.</summary>
    public static Slider Slider(SceneObject parent, string name, Vector2 anchor, Vector2 position, float width, Action<float> onChange)
    {
        // As high as the art: its round ends are all border, so a taller track would open a gap between them.
        var track = Picture(parent, name, "ui/slider_track", anchor, position, new Vector2(width, 32f));
        track.RaycastTarget = true;
        track.PreserveAspect = false;
        var slider = track.Owner.AddComponent<Slider>();
        var fillArea = Fill(track.Owner, name + "FillArea");
        var fill = Fill(fillArea, name + "Fill");
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = Art("ui/slider_fill");
        fillImage.Type = fillImage.Sprite?.Border is not null ? ImageType.Sliced : ImageType.Simple;
        fillImage.RaycastTarget = false;
        var handleArea = Fill(track.Owner, name + "HandleArea");
        var knob = Group(handleArea, name + "Knob", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        knob.GetComponent<UiRect>()!.Pivot = Centre;
        var knobImage = knob.AddComponent<Image>();
        knobImage.Sprite = Art("ui/slider_knob");
        knobImage.PreserveAspect = true;
        knobImage.RaycastTarget = true;
        slider.FillRect = fill.GetComponent<UiRect>();
        slider.HandleRect = knob.GetComponent<UiRect>();
        slider.Min = 0f;
        slider.Max = 1f;
        slider.TargetGraphic = knobImage;
        slider.OnValueChanged.AddListener(onChange);
        return slider;
    }

    private static Scene SceneOf(SceneObject parent) =>
        parent.Scene ?? throw new InvalidOperationException($"'{parent.Name}' belongs to no scene any more");

    /// <summary>The sprite of that name from the art set, or null (drawn as nothing) when the art is not loaded.</summary>
    public static Sprite? Art(string name) =>
        SpriteCatalog.IsLoaded && SpriteCatalog.Shared.TryGet(name, out var sprite) ? sprite : null;

    /// <summary>The click every button of the game makes.</summary>
    public static void PlayClick() => UiSounds.Click();
}
