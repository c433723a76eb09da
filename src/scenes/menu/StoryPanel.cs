using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Menu;

/// <summary>
/// One story panel of the hub as the story receives it (see <see cref="IHubStory"/>): its root, the
/// empty content object to fill, the wired exit button and the menu that shows the panel.
/// </summary>
internal sealed record StoryPanel(SceneObject Root, SceneObject Content, Button ExitButton, MenuButtonManager Menu);
