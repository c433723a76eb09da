using Toddo.Dialogue;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Story;

/// <summary>
/// Drives the two mid-game cutscenes: the Meadow to the Sea (three screens) and the Sea to the
/// Desert (two). A cutscene's first screen starts by itself the first time its panel is seen
/// active; the scene starts the others. A screen's next-screen button comes once its last line is
/// shown.
/// </summary>
internal sealed partial class CutsceneManager : Behaviour
{
    /// <summary>Screens of both cutscenes, the index of the button arrays.</summary>
    public const int ScreenCount = 5;

    /// <summary>The highest line a screen plays.</summary>
    public const int LineCount = 9;

    public bool SceneOneScreenOne;
    public bool SceneTwoScreenOne;

    public SceneObject? CutsceneOne;
    public SceneObject? CutsceneTwo;

    public SceneObject? PacToddoScreenOne;
    public SceneObject? SwimmRingScreenOne;
    public SceneObject? SlowWaterScreenOne;
    public SceneObject? ToddoScreenTwo;
    public SceneObject? BoatScreenTwo;
    public SceneObject? SpeedWaterScreenTwo;
    public SceneObject? PacToddoScreenThree;
    public SceneObject? SwimmRingScreenThree;
    public SceneObject? SlowWaterScreenThree;
    public SceneObject? RangerToddoScreenOne;
    public SceneObject? NumberThreeScreenOne;
    public SceneObject? ShovelScreenTwo;
    public SceneObject? CaggtusArmScreenTwo;
    public SceneObject? NumberTwoScreenTwo;
    public SceneObject? NumberFourScreenTwo;

    /// <summary>The speed lines of cutscene one's second screen.</summary>
    public SceneObject[] Speedlines = [];

    /// <summary>The point the speed lines lean towards.</summary>
    public SceneObject? SpeedLineDirection;

    public SceneObject? ScreenOneTextOne;
    public SceneObject? ScreenThreeTextOne;
    public SceneObject? CutsceneTwoScreenOneTextOne;
    public SceneObject? CutsceneTwoScreenOneTextTwo;
    public SceneObject? CutsceneTwoScreenTwoTextOne;
    public SceneObject? CutsceneTwoScreenTwoTextTwo;

    public CutsceneDialogueManager? dialogueManager;

    /// <summary>Next-screen buttons: 0 to 2 cutscene one, 3 and 4 cutscene two.</summary>
    public SceneObject?[] NextScreenButtons = [];

    public Image[] NextArrowButtons = [];

    public SceneObject?[] SpeedUpButtons = [];

    // The boxes of lines 2, 3, 4 and 6 offer screens 0 to 3. The last screen plays lines 7, 9 and
    // 8 and is not here: see LastScreenDone.
    private static readonly ScreenWatch[] Watches = [new(1, 0), new(2, 1), new(3, 2), new(5, 3)];

    private const int LastScreen = 4;
    private const int LineEightBox = 7;

    // Line 9 types on while line 8 takes the sequencer's flags, so its own animator tells when it ends.
    private DialogueVertexAnimator? lineNine;

    protected override void OnFrame()
    {
        if (!SceneOneScreenOne && CutsceneOne is { ActiveInHierarchy: true })
        {
            StoryTweens.PulseArrows(Owner, NextArrowButtons);
            StartRoutine(CutsceneScreenOneAnimation());
            SceneOneScreenOne = true;
        }
        if (!SceneTwoScreenOne && CutsceneTwo is { ActiveInHierarchy: true })
        {
            StoryTweens.PulseArrows(Owner, NextArrowButtons);
            StartRoutine(CutsceneTwoScreenOneAnimation());
            SceneTwoScreenOne = true;
        }
        if (dialogueManager is null)
        {
            return;
        }
        ScreenWatch.OfferFinished(Watches, dialogueManager.finishedAnimating, NextScreenButtons, SpeedUpButtons);
        if (LastScreenDone)
        {
            ScreenWatch.Offer(NextScreenButtons, SpeedUpButtons, LastScreen);
        }
    }

    /// <summary>
    /// The last screen's lines have all been shown: line 8 (the last one played) has finished and so
    /// has line 9, whenever it did, before or after line 8 started.
    /// </summary>
    public bool LastScreenDone =>
        StoryLines.Finished(dialogueManager, LineEightBox) && lineNine is { FinishedAnimating: true };

    public void ScreenOneFunction() => StartRoutine(CutsceneScreenOneAnimation());

    public void ScreenTwoFunction() => StartRoutine(CutsceneScreenTwoAnimation());

    public void ScreenThreeFunction() => StartRoutine(CutsceneScreenThreeAnimation());

    public void CutsceneTwoScreenOneFunction() => StartRoutine(CutsceneTwoScreenOneAnimation());

    public void CutsceneTwoScreenTwoFunction() => StartRoutine(CutsceneTwoScreenTwoAnimation());

    public void setArrowSpriteAlpha(float val) => StoryTweens.SetAlpha(NextArrowButtons, val);
}
