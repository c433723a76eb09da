using Toddo.Platform.Core;
using Toddo.Scenes.Menu;

namespace Toddo.Scenes.Play;

/// <summary>Every panel over the level, and the flow that moves between them.</summary>
internal sealed record PanelParts(LevelFlow Flow, SceneObject Start, PauseMenuParts PauseMenu, SceneObject Tips, SceneObject Audio, SkinPanel Skins, WinPanelParts Win);
