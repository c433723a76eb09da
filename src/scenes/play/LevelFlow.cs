using Toddo.Menus;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Play;

/// <summary>
/// The behaviours that move the player between the level's screens: the pause script (on the
/// object that also plays the music), the panel transitions and the loader behind the fade.
/// </summary>
internal sealed record LevelFlow(SceneObject PauseObject, PauseScript Pause, MenuTransitionManager Transitions, LevelLoader Loader);
