using Toddo.Platform.Ui;

namespace Toddo.Desktop.Drawing;

/// <summary>A canvas to draw, with what orders it: its sorting order, then hierarchy order.</summary>
internal readonly record struct UiCanvasItem(int SortingOrder, int HierarchyIndex, Canvas Canvas);
