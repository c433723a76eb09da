using Toddo.Platform.Ui;

namespace Toddo.Scenes.Editor;

/// <summary>The pictures of one grid cell in the editor: ground, zone, what stands there, a tile's number and a portal's pair.</summary>
internal sealed record EditorCellView(Image Ground, Image Zone, Image Thing, TextBox Number, TextBox Pair);
