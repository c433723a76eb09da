using Toddo.Hero;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Play;

/// <summary>The pad and its four arrow buttons.</summary>
internal sealed record PadParts(SceneObject Pad, IReadOnlyDictionary<Direction, SceneObject> Buttons);
