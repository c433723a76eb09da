using System.Numerics;

namespace Toddo.Platform.Ui;

/// <summary>How a slider or scrollbar reads a point of its track and places its rectangles along it.</summary>
internal static class SliderDirectionExtensions
{
    /// <summary>The value grows towards the left or the bottom, against the rectangle's own axis.</summary>
    public static bool IsReversed(this SliderDirection direction) =>
        direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public static bool IsVertical(this SliderDirection direction) =>
        direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    /// <summary>How far along the track, 0 at its start and 1 at its end, a point given as a share of the track's rectangle lies.</summary>
    public static float Along(this SliderDirection direction, Vector2 normalized) => direction switch
    {
        SliderDirection.RightToLeft => 1f - normalized.X,
        SliderDirection.BottomToTop => normalized.Y,
        SliderDirection.TopToBottom => 1f - normalized.Y,
        _ => normalized.X,
    };

    /// <summary>Sets the anchors of <paramref name="rect"/> along the track (in the rectangle's own axis); across it the rectangle keeps its own.</summary>
    public static void SetAnchorsAlong(this SliderDirection direction, UiRect rect, float from, float to)
    {
        var vertical = direction.IsVertical();
        rect.AnchorMin = vertical ? rect.AnchorMin with { Y = from } : rect.AnchorMin with { X = from };
        rect.AnchorMax = vertical ? rect.AnchorMax with { Y = to } : rect.AnchorMax with { X = to };
    }
}
