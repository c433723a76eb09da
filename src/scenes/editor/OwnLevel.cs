using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Editor;

/// <summary>One file of the player's levels folder: its name, and the level read from it or why it cannot be read.</summary>
internal sealed record OwnLevel(string FileName, LevelFile? Level, string Problem)
{
    public string Title => Level is { Title.Length: > 0 } level ? level.Title : Path.GetFileNameWithoutExtension(FileName);
}
