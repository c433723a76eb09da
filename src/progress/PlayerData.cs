namespace Toddo.Progress;

/// <summary>
/// One level's result in the save file. The triple (<see cref="world"/>, <see cref="level"/>,
/// <see cref="shadow"/>) names the level; the save file keeps one record per level.
/// </summary>
[Serializable]
internal sealed class PlayerData
{
    /// <summary>World of the level, 1 to 3.</summary>
    public int world;

    /// <summary>Level within the world, 1 to 7.</summary>
    public int level;

    /// <summary>A night level.</summary>
    public bool shadow;

    /// <summary>The level was won (always true in records the game writes).</summary>
    public bool complete;

    /// <summary>Stars earned: 0 to 3 for a day level, 0 or 1 for a night level.</summary>
    public int score;

    public PlayerData()
    {
    }

    public PlayerData(int world, int level, bool shadow, bool complete, int score)
    {
        this.world = world;
        this.level = level;
        this.shadow = shadow;
        this.complete = complete;
        this.score = score;
    }

    /// <summary>The stars of every record together: the total the map shows and the looks unlock by.</summary>
    public static int StarTotal(IEnumerable<PlayerData> records) => records.Sum(r => r.score);
}
