namespace Toddo.Practice;

/// <summary>What a generated level may be made of: the tile kinds and the level objects.</summary>
[Flags]
internal enum PracticeIngredient
{
    None = 0,
    Add = 1,
    Subtract = 2,
    Multiply = 4,
    Divide = 8,
    Amount = 16,
    Square = 32,
    /// <summary>A pair of portals between two far ends of the level.</summary>
    Portal = 64,
    /// <summary>A current along a corridor that lets the hero through one way only.</summary>
    Treadmill = 128,
}
