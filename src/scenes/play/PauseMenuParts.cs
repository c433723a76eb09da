using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Play;

/// <summary>The pause menu with the pause-time tile counter and its continue button.</summary>
internal sealed record PauseMenuParts(SceneObject Root, SceneObject Counter, Button ContinueButton);
