using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Puzzle;

namespace Toddo.Scenes.Play;

/// <summary>
/// What mends a mistake and helps past one: the level's history, the buttons of undo, restart and
/// hint, the notice line that says the goal is out of reach, and the hint's arrow on the floor.
/// </summary>
internal sealed record PlayAidsParts(LevelHistory History, SceneObject Root, Button Undo, Button Restart, Button Hint, SceneObject Notice, TextBox NoticeText, SceneObject Arrow);
