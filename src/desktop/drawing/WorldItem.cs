using Toddo.Platform.Core;

namespace Toddo.Desktop.Drawing;

/// <summary>
/// One thing to draw in the world, with what orders it: sorting order, then sprites and particles
/// before text and images of the same order, then hierarchy order (<see cref="HierarchyIndex"/>
/// counts the items as the walk of the hierarchy meets them, so it is unique).
/// </summary>
internal readonly record struct WorldItem(int SortingOrder, bool IsUi, int HierarchyIndex, Component Component) : IComparable<WorldItem>
{
    public int CompareTo(WorldItem other)
    {
        var bySorting = SortingOrder.CompareTo(other.SortingOrder);
        if (bySorting != 0)
        {
            return bySorting;
        }
        var byKind = IsUi.CompareTo(other.IsUi);
        return byKind != 0 ? byKind : HierarchyIndex.CompareTo(other.HierarchyIndex);
    }
}
