using Toddo.Platform.Core;

namespace Toddo.Scenes.Play;

/// <summary>Everything a level's build made: the grid, the hero, the pad, the top bar, the play aids and the panels.</summary>
internal sealed record LevelSceneParts(SceneObject Grid, HeroParts Hero, PadParts Pad, HudParts Hud, PlayAidsParts Aids, PanelParts Panels);
