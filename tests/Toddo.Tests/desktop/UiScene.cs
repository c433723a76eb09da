/*
 * Builds the menu scene through one call to Build, which lays out everything as fractions of the
 * canvas so that tests can predict where each part lands at their window size.
 * UiDrawingWindowTests finds the objects by the names given here and checks their colours and
 * positions, so names, sizes and colours are tied to its numbers.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Desktop;

/// <summary>A small menu for the window tests: a canvas made for 1280×720, a sliced button with a label, and a rich-text line.</summary>
internal static class UiScene
{
    public static readonly Color Backdrop = Color.FromHex("#FFFFFF");

    /// <summary>Builds the menu; <paramref name="clicked"/> runs on every click of the button.</summary>
    public static void Build(Scene scene, Action clicked)
    {
        scene.Camera.Background = Backdrop;
        var canvasObject = scene.Create("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        // At 640×360 the width and height ratios are both 0.5, so everything is drawn at half its
        // layout size.
        canvas.MatchWidthOrHeight = 1f;

        var button = scene.Create("StartButton", canvasObject);
        var rect = button.AddComponent<UiRect>();
        // Equal anchors fix the button to one point, measured from the bottom left: (0.75, 0.25)
        // is pixel (480, 270) at 640×360, and SizeDelta is then the full size.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.75f, 0.25f);
        rect.SizeDelta = new Vector2(320f, 120f);
        var image = button.AddComponent<Image>();
        image.Sprite = WindowRun.Sprite("panel");
        image.Type = ImageType.Sliced;
        button.AddComponent<Button>().OnClick.AddListener(clicked);

        var label = scene.Create("Label", button);
        var labelRect = label.AddComponent<UiRect>();
        // Stretched over the button, so centring the text in this rectangle centres it on the
        // button.
        labelRect.AnchorMin = Vector2.Zero;
        labelRect.AnchorMax = Vector2.One;
        labelRect.SizeDelta = Vector2.Zero;
        var labelText = label.AddComponent<TextBox>();
        labelText.Text = "Start ★";
        labelText.FontSize = 48f;
        labelText.HorizontalAlignment = HorizontalAlignment.Centre;
        labelText.VerticalAlignment = VerticalAlignment.Middle;

        var line = scene.Create("Term", canvasObject);
        var lineRect = line.AddComponent<UiRect>();
        lineRect.AnchorMin = lineRect.AnchorMax = new Vector2(0.5f, 0.75f);
        lineRect.SizeDelta = new Vector2(1000f, 160f);
        var text = line.AddComponent<TextBox>();
        text.Text = "<color=#E02020>3 × 4</color> = <color=#20B040>12</color>";
        text.FontSize = 96f;
        // Applies only outside the colour tags, here to the '='.
        text.Color = Color.FromHex("#2B2D42");
        text.HorizontalAlignment = HorizontalAlignment.Centre;
        text.VerticalAlignment = VerticalAlignment.Middle;
    }
}
