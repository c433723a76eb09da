using System.Numerics;

namespace Toddo.Scenes.Play;

/// <summary>
/// Where the direction pad sits on a screen of a given shape, in fractions of the screen from its
/// bottom-left corner. The pad keeps its preferred place but is pushed in from the edges, so on a
/// squarish screen (4:3) or a short tall one it is never cut off; the camera asks the same question
/// to keep the grid clear of it.
/// </summary>
internal static class PadLayout
{
    /// <summary>Screens at least this much wider than high put the pad at the right, narrower ones below.</summary>
    public const float WideAspect = 1.2f;

    /// <summary>Air between the pad and the screen's edge, as a share of the screen's height.</summary>
    public const float EdgeGap = 0.015f;

    /// <summary>The pad's centre (x of the width, y of the height) and its size as a share of the screen's height.</summary>
    public static (Vector2 Centre, float Size) Place(float aspect, Vector2 wide, Vector2 tall, float share)
    {
        aspect = MathF.Max(aspect, 0.01f);
        if (aspect >= WideAspect)
        {
            var half = share / 2f;
            var x = MathF.Min(wide.X, 1f - (half + EdgeGap) / aspect);
            var y = Math.Clamp(wide.Y, half + EdgeGap, 1f - half - EdgeGap);
            return (new Vector2(x, y), share);
        }
        // On a tall screen the pad's size follows the width.
        var size = share * 0.8f * aspect;
        var ty = MathF.Max(tall.Y, size / 2f + EdgeGap);
        return (new Vector2(tall.X, ty), size);
    }
}
