using Toddo.Platform.Ui;

namespace Toddo.Desktop.Drawing;

/// <summary>
/// A canvas to draw, with what orders it: its sorting order, then hierarchy order. Sorted by its
/// own comparison, which the list's sort calls without making a delegate each frame.
/// </summary>
internal readonly record struct UiCanvasItem(int SortingOrder, int HierarchyIndex, Canvas Canvas) : IComparable<UiCanvasItem>
{
    public int CompareTo(UiCanvasItem other) =>
        SortingOrder != other.SortingOrder ? SortingOrder.CompareTo(other.SortingOrder) : HierarchyIndex.CompareTo(other.HierarchyIndex);
}
