using Toddo.Hero;
using Toddo.Menus;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Play;

/// <summary>What the hero's build step made: the hero with its skin and movement, the point it walks to, and its win effects.</summary>
internal sealed record HeroParts(SceneObject Hero, AssignSkin Skin, PlayerMovement Movement, SceneObject MovePoint, SceneObject Particles, SceneObject WinSound);
