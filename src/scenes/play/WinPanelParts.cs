using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Play;

/// <summary>The win panel: its first and last star slot, the next-level button, its behaviour and the new-look card.</summary>
internal sealed record WinPanelParts(SceneObject Root, SceneObject StarOne, SceneObject StarThree, Button NextButton, NewWinController Win, SceneObject NewSkinCard);
