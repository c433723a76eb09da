using System.Numerics;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Editor;

/// <summary>A rectangle spanning fractions of its parent, less offsets at its corners (canvas units).</summary>
internal readonly record struct StretchBox(Vector2 Min, Vector2 Max, Vector2 OffsetMin, Vector2 OffsetMax)
{
    public void ApplyTo(UiRect rect)
    {
        rect.AnchorMin = Min;
        rect.AnchorMax = Max;
        rect.OffsetMin = OffsetMin;
        rect.OffsetMax = OffsetMax;
    }
}
