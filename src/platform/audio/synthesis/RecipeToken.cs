namespace Toddo.Platform.Audio.Synthesis;

/// <summary>A word of a recipe line and the column (1-based) where it starts.</summary>
public readonly record struct RecipeToken(string Text, int Column);
