using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Progress;

namespace Toddo.Puzzle;

/// <summary>
/// The level's goal: owns the running value and the eaten count, shows both each frame, tests the
/// goal and, when it is met, runs the win sequence (stars, save, story progress, hand-over to the
/// win panel). Sits on the object named "Solution", which also carries the running value's text.
/// </summary>
internal partial class Solution : LevelGoal
{
    /// <summary>World of this level: 1, 2 or 3.</summary>
    public int world;

    /// <summary>Level within the world, 1 to 7; 7 is the last level of a world.</summary>
    public int level;

    /// <summary>A night level.</summary>
    public bool shadow;

    /// <summary>Set by the win sequence; copied into the saved record.</summary>
    public bool complete;

    /// <summary>The running value: the level's start value, then changed by every eaten tile.</summary>
    public float NumbersSolution;

    /// <summary>Tiles eaten in this attempt.</summary>
    public int EatenNumberCounter;

    /// <summary>Placeholder hidden as soon as the running value is not 0.</summary>
    public SceneObject? ZeroRight;

    /// <summary>Largest eaten counts that still earn one, two and three stars.</summary>
    public int FirstStar;
    public int SecondStar;
    public int ThirdStar;

    /// <summary>Stars earned: 0 to 3.</summary>
    public int StarScore;

    /// <summary>The outer star objects of the level's three-star display; a night level that earns its star hides them.</summary>
    public SceneObject? StarOne;
    public SceneObject? StarThree;

    /// <summary>Two text displays that both show the eaten count.</summary>
    public SceneObject? EatenCounter;
    public SceneObject? NumberCounter;

    /// <summary>Relations of the goal; any number may be set.</summary>
    public bool BiggerAs;
    public bool BiggerAndEqualAs;
    public bool SmallerAs;
    public bool SmallerAndEqualAs;
    public bool Equal;

    /// <summary>Target values.</summary>
    public float[] TermWerte = [];

    private readonly string filename = FileHandler.SaveFileName;

    // What the displays show now, so that an unchanged value is not formatted again each frame.
    private int shownValueBits;
    private int shownCount = -1;
    private bool shownOnce;

    /// <summary>The save file holds a three-star day record of the next level of this world.</summary>
    public bool NextShadowLevel;

    /// <summary>Saved records that are not this level's, counted during the merge.</summary>
    public int DataCount;

    /// <summary>Saved records with score 3.</summary>
    public int ThreeStarCount;

    /// <summary>Working copies of the four achievement flags.</summary>
    public int oneLevelSuccess;
    public int firstThreeStars;
    public int gameFinished;
    public int gameComplete;

    /// <summary>Saved day records that are complete.</summary>
    public int LevelFinishedCount;

    /// <summary>
    /// Set for a level that is not one of the worlds' (one the player made): the win hands the
    /// stars here instead of saving them with the worlds' progress, and moves no story on.
    /// </summary>
    public Action<int>? KeepResult;

    /// <summary>The achievement update has run in this scene.</summary>
    public bool Loaded;

    /// <summary>The story's progress as last read from preference "intro".</summary>
    public StoryProgress IntroBool;

    /// <summary>The level results of the save file.</summary>
    public List<PlayerData> datas = [];

    /// <summary>The achievement records of the save file.</summary>
    public List<GameDatas> Gamedatas = [];

    protected override void OnCreate()
    {
        // A save file that cannot be read reads as empty and is then kept in memory for the run,
        // so this level's result never overwrites the player's progress on disk.
        datas = FileHandler.ReadFromJSON<PlayerData>(filename);
        Gamedatas = FileHandler.ReadFromJSONP<GameDatas>(filename);
        IntroBool = StorySteps.Read();
        Services.Log.Info("IntroBool Start " + ((int)IntroBool).ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnFrame()
    {
        if (NumbersSolution != 0f)
        {
            ZeroRight?.SetActive(false);
        }
        var valueBits = BitConverter.SingleToInt32Bits(NumbersSolution);
        if (!shownOnce || valueBits != shownValueBits)
        {
            LevelPieces.SetText(Owner, RunningValue.Display(NumbersSolution, NumberRules.For(this.Game().Settings.Language)));
            shownValueBits = valueBits;
            shownOnce = true;
        }
        if (EatenNumberCounter != shownCount)
        {
            var eaten = EatenNumberCounter.ToString(CultureInfo.InvariantCulture);
            LevelPieces.SetText(EatenCounter, eaten);
            LevelPieces.SetText(NumberCounter, eaten);
            shownCount = EatenNumberCounter;
        }
        Compare();
    }

    /// <summary>
    /// The goal test (<see cref="GoalRule"/>): when the value meets any set relation against any
    /// target, a win routine starts; its first step runs at once and ends the level, so a routine
    /// started on a later frame ends in its first step.
    /// </summary>
    public void Compare()
    {
        if (GoalRule.Met(Relations, TermWerte, NumbersSolution))
        {
            StartRoutine(WinningTime());
        }
    }

    /// <summary>The relations whose flags are set.</summary>
    public GoalRelation Relations =>
        (BiggerAs ? GoalRelation.Bigger : GoalRelation.None)
        | (BiggerAndEqualAs ? GoalRelation.BiggerOrEqual : GoalRelation.None)
        | (SmallerAs ? GoalRelation.Smaller : GoalRelation.None)
        | (SmallerAndEqualAs ? GoalRelation.SmallerOrEqual : GoalRelation.None)
        | (Equal ? GoalRelation.Equal : GoalRelation.None);

    /// <summary>
    /// Sets <see cref="StarScore"/> from the eaten count. A night level earns at most one star and
    /// then hides the outer two star objects; a day level earns one star per threshold it stays within.
    /// </summary>
    public void Stars()
    {
        var n = EatenNumberCounter;
        if (shadow)
        {
            if (n <= SecondStar)
            {
                StarOne?.SetActive(false);
                StarThree?.SetActive(false);
                StarScore = 1;
            }
            return;
        }
        if (n <= FirstStar)
        {
            StarScore = 1;
        }
        if (n <= SecondStar)
        {
            StarScore = 2;
        }
        if (n <= ThirdStar)
        {
            Services.Log.Info("3 star" + n.ToString(CultureInfo.InvariantCulture) + " " + ThirdStar.ToString(CultureInfo.InvariantCulture));
            StarScore = 3;
        }
    }
}
