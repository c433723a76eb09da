using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Editor;

/// <summary>One row of a page of levels or files: its text, a smaller line under it, its stars and its buttons.</summary>
internal sealed record EditorListRow(SceneObject Root, TextBox Title, TextBox Detail, Image[] Stars, Button Main, Button? Second);
