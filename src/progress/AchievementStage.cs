namespace Toddo.Progress;

/// <summary>
/// The stages of an achievement flag of <see cref="GameDatas"/>. The save file stores them as
/// these integers. Only the three-star flag goes on past <see cref="NoticeClosed"/>: its night
/// notice is shown on the first visit to the night map.
/// </summary>
internal static class AchievementStage
{
    /// <summary>Not earned yet.</summary>
    public const int NotEarned = 0;

    /// <summary>Earned; its notice shows until the player closes it.</summary>
    public const int Earned = 1;

    /// <summary>Earned and its notice closed.</summary>
    public const int NoticeClosed = 2;

    /// <summary>The three-star notice closed and the night map visited: the night notice shows.</summary>
    public const int NightNoticeDue = 3;

    /// <summary>The night notice closed too.</summary>
    public const int NightNoticeClosed = 4;
}
