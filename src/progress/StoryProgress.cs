namespace Toddo.Progress;

/// <summary>
/// How far the story has come, from a new game to the end: the intro, the three worlds with a
/// cutscene between them, and the outro. Kept under preference "intro" as the step's number (the
/// values below), so saved progress, cheat codes and the save of every earlier version agree.
/// </summary>
public enum StoryProgress
{
    /// <summary>A new game: the intro has not been started.</summary>
    NewGame = 0,

    /// <summary>The intro was started; world 1 is being played.</summary>
    PlayingWorldOne = 1,

    /// <summary>World 1 is finished; cutscene one is due.</summary>
    WorldOneFinished = 2,

    /// <summary>Cutscene one was shown; world 2 is being played.</summary>
    PlayingWorldTwo = 3,

    /// <summary>World 2 is finished; cutscene two is due.</summary>
    WorldTwoFinished = 4,

    /// <summary>Cutscene two was shown; world 3 is being played.</summary>
    PlayingWorldThree = 5,

    /// <summary>World 3 is finished; the outro is due.</summary>
    WorldThreeFinished = 6,

    /// <summary>The outro was shown: the game is finished.</summary>
    OutroShown = 7,
}
