using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Editor;

/// <summary>A level the player made, about to be played: the level, its file in the levels folder (none for a draft being tried) and where the player comes back to.</summary>
/// <param name="BackToList">Back on the "My levels" page rather than at the drawing board.</param>
internal sealed record OwnLevelRun(LevelFile Level, string? FileName, bool BackToList);
