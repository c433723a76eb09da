using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>
/// The root of a user interface drawn over the world. Its rectangle is the whole screen measured
/// in canvas units: screen pixels divided by <see cref="ScaleFactor"/>. Canvas space has its origin
/// at the screen's bottom-left corner and y up, like the world; screen space has y down.
/// Adding a canvas adds the <see cref="UiRect"/> it needs.
/// </summary>
public sealed class Canvas : Component
{
    private float match;

    /// <summary>The screen size the layout was made for (<see cref="CanvasScaleMode.ScaleWithScreenSize"/>).</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>0 matches the screen's width, 1 its height; values between blend the two in log space.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set => match = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per canvas unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>Whether the keyboard's focus visits its buttons (false where the keys play the game instead).</summary>
    public bool KeyboardNavigation { get; set; } = true;

    /// <summary>Canvases with a higher order are drawn, and take the pointer, above lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit for the current screen size.</summary>
    public float ScaleFactor => ScaleFactorFor(Screen.Width, Screen.Height);

    /// <summary>The canvas's own rectangle.</summary>
    public UiRect Rect => Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return ConstantScaleFactor > 0f ? ConstantScaleFactor : 1f;
        }
        if (screenWidth <= 0 || screenHeight <= 0 || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
        {
            return 1f;
        }
        // Blending the two ratios in log space makes a screen twice as wide and half as high
        // come out at 1 with a match of 0.5, as it should.
        var logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
    }

    /// <summary>The canvas's size in canvas units: the screen divided by the scale factor.</summary>
    public Vector2 Size
    {
        get
        {
            var s = ScaleFactor;
            return new Vector2(Screen.Width / s, Screen.Height / s);
        }
    }

    /// <summary>Maps a screen point (pixels, y down from the top-left) to canvas units (y up from the bottom-left).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var s = ScaleFactor;
        return new Vector2(screen.X / s, (Screen.Height - screen.Y) / s);
    }

    /// <summary>Maps a point in canvas units back to screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var s = ScaleFactor;
        return new Vector2(canvas.X * s, Screen.Height - (canvas.Y * s));
    }

    /// <summary>The topmost canvas above (or on) an object, or null when the object is not in a user interface.</summary>
    public static Canvas? RootOf(SceneObject o)
    {
        Canvas? found = null;
        for (var p = o; p is not null; p = p.Parent)
        {
            var c = p.GetComponent<Canvas>();
            if (c is not null)
            {
                found = c;
            }
        }
        return found;
    }

    protected internal override void OnAttached()
    {
        if (Owner.GetComponent<UiRect>() is null)
        {
            Owner.AddComponent<UiRect>();
        }
    }
}
