using Toddo.Platform.Core;

namespace Toddo.Platform.Desktop.Drawing;

/// <summary>One thing to draw in the world, with what orders it: sorting order, then hierarchy order.</summary>
internal readonly record struct WorldItem(int SortingOrder, int HierarchyIndex, Component Component) : IComparable<WorldItem>
{
    public int CompareTo(WorldItem other)
    {
        var bySorting = SortingOrder.CompareTo(other.SortingOrder);
        return bySorting != 0 ? bySorting : HierarchyIndex.CompareTo(other.HierarchyIndex);
    }
}
