using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Puzzle;

namespace Toddo.Scenes.Play;

/// <summary>What mends a mistake: the level's history and the buttons of undo and restart.</summary>
internal sealed record PlayAidsParts(LevelHistory History, SceneObject Root, Button Undo, Button Restart);
