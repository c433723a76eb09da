namespace Toddo.Progress;

/// <summary>
/// The size of the game: three worlds of seven levels, each level by day and by night, three
/// stars to earn by day and one by night. The save check, the achievements, the maps, the story
/// and the cheat codes all count from here.
/// </summary>
internal static class GameSize
{
    public const int Worlds = 3;

    public const int LevelsPerWorld = 7;

    /// <summary>The day levels of all worlds (as many night levels again): 21.</summary>
    public const int DayLevels = Worlds * LevelsPerWorld;

    /// <summary>The most stars a day level earns, and a night level.</summary>
    public const int DayStars = 3;
    public const int NightStars = 1;

    /// <summary>Every star of the game: 84.</summary>
    public const int StarMaximum = DayLevels * (DayStars + NightStars);

    /// <summary>The most stars a level of the kind earns.</summary>
    public static int MostStars(bool night) => night ? NightStars : DayStars;

    /// <summary>Whether <paramref name="level"/> is a world's last, whose win leads on to the next world.</summary>
    public static bool IsLastLevel(int level) => level == LevelsPerWorld;
}
