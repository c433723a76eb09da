namespace Toddo.Scenes.Levels;

/// <summary>How an operation zone sets the sign of the plain tiles lying in it.</summary>
internal enum ZoneMode
{
    /// <summary>Add mode; colour switches flip it.</summary>
    Add,
    /// <summary>Subtract mode; colour switches flip it.</summary>
    Subtract,
    /// <summary>A fixed subtract area that no switch changes.</summary>
    FixedSubtract,
}
