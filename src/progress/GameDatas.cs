namespace Toddo.Progress;

/// <summary>
/// The four achievement flags of the save file, each an <see cref="AchievementStage"/>.
/// <see cref="FirstThreeStars"/> goes on to the night notice's stages. Only the first record of
/// the file is used.
/// </summary>
[Serializable]
internal sealed class GameDatas
{
    /// <summary>A level has been won.</summary>
    public int OneLevelSuccess;

    /// <summary>A three-star result exists.</summary>
    public int FirstThreeStars;

    /// <summary>All 21 day levels are won.</summary>
    public int GameFinished;

    /// <summary>All 84 stars are earned.</summary>
    public int GameComplete;

    public GameDatas()
    {
    }

    public GameDatas(int oneLevelSuccess, int firstThreeStars, int gameFinished, int gameComplete)
    {
        OneLevelSuccess = oneLevelSuccess;
        FirstThreeStars = firstThreeStars;
        GameFinished = gameFinished;
        GameComplete = gameComplete;
    }

    /// <summary>Puts <paramref name="flags"/> in the first place of <paramref name="records"/>, the only one the game reads.</summary>
    public static void StoreFirst(List<GameDatas> records, GameDatas flags)
    {
        if (records.Count > 0)
        {
            records[0] = flags;
        }
        else
        {
            records.Add(flags);
        }
    }
}
