namespace Toddo.LevelObjects;

/// <summary>The tags the level builder gives the level's objects and the behaviours look for.</summary>
internal static class LevelObjectTags
{
    /// <summary>A zone whose colour switches turn between adding and subtracting.</summary>
    public const string SubAddZone = "SubAddZone";

    public const string Portal = "Portal";

    public const string Treadmill = "Treadmill";

    /// <summary>A drill the hero picks up to break one wall.</summary>
    public const string Drill = "Drill";
}
