using System.Numerics;
using Toddo.Dialogue;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Story;

/// <summary>
/// Drives the fifteen screens of the outro like the intro's: props pop, spin and rock, the outro's
/// sequencer types the lines, and a screen's next-screen button comes once its last line is shown.
/// Screen 5 is played: the hero eats the infinity sign and a white flash carries on to screen 6.
/// Screens 14 and 15 are the credits, whose buttons come after a while.
/// </summary>
internal sealed partial class OutroManager : Behaviour
{
    /// <summary>Screens of the outro.</summary>
    public const int ScreenCount = 15;

    /// <summary>The highest line a screen plays.</summary>
    public const int LineCount = 24;

    /// <summary>Entries of the button arrays: every screen but the played one.</summary>
    public const int ButtonCount = 14;

    public OutroDialogueManager? dialogueManager;

    public SceneObject? ScreenFive;
    public SceneObject? ScreenSix;

    /// <summary>The white flash from screen 5 to screen 6; "start" covers, "end" uncovers.</summary>
    public FadeAnimator? transitionWhite;

    public SceneObject? ScreenOneWorld;
    public SceneObject? ScreenTwoLabel;
    public SceneObject? ScreenFourCircleShine;
    public SceneObject? ScreenFourCircleOne;
    public SceneObject? ScreenFourCircleTwo;
    public SceneObject? ScreenFourCircleNumber;
    public SceneObject? ScreenFourTextOne;
    public SceneObject? ScreenSixTextOne;
    public SceneObject? ScreenSevenTextOne;
    public SceneObject? ScreenSevenTextTwo;
    public SceneObject? ScreenEightBackground;

    /// <summary>The six text panels of screen 10, in the order their numbers speak.</summary>
    public SceneObject?[] ScreenTenTexts = [];

    /// <summary>The six numbers that burst out of the hero on screen 10.</summary>
    public SceneObject?[] ScreenTenNumbers = [];

    /// <summary>Where each number of screen 10 stands and how big it is, recorded when the screen starts (in its parent's space).</summary>
    public Vector3[] ScreenTenNumberPositions = [];

    public Vector3[] ScreenTenNumberScales = [];

    public SceneObject? ScreenTenToddo;
    public SceneObject? ScreenElevenStar;
    public SceneObject? ScreenTwelveTextOne;
    public SceneObject? ScreenTwelveTextTwo;
    public SceneObject? ScreenTwelveNumberOne;
    public SceneObject? ScreenTwelveNumberTwo;
    public SceneObject? ScreenTwelveNumberThree;
    public SceneObject? ScreenThirteenWorld;

    /// <summary>One-shot requests of the credit screens to offer their next-screen buttons.</summary>
    public bool CreditScreenOne;
    public bool CreditScreenTwo;

    /// <summary>Next-screen buttons of screens 1 to 4 and 6 to 15 (screen 5 has none).</summary>
    public SceneObject?[] NextScreenButtons = [];

    public SceneObject?[] SpeedUpButtons = [];

    public Image[] NextArrowButtons = [];

    /// <summary>The skip button, hidden from the played screen's lead-in until screen 6.</summary>
    public SceneObject? SkipButton;

    private static readonly ScreenWatch[] Watches =
    [
        new(0, 0), new(2, 1), new(3, 2), new(4, 3), new(6, 4), new(9, 5), new(10, 6),
        new(11, 7), new(18, 8), new(19, 9), new(22, 10), new(23, 11),
    ];

    private const int CreditOneButton = 12;
    private const int CreditTwoButton = 13;

    /// <summary>Once in the behaviour's life: only the outro's own tweens are reset, the arrows pulse and screen 1 starts.</summary>
    protected override void OnFirstFrame()
    {
        StoryTweens.ResetPanel(Owner);
        StoryTweens.PulseArrows(Owner, NextArrowButtons);
        // Its first step runs at once.
        StartRoutine(OutroScreenOneAnimation());
    }

    protected override void OnFrame()
    {
        if (dialogueManager is not null)
        {
            ScreenWatch.OfferFinished(Watches, dialogueManager.finishedAnimating, NextScreenButtons, SpeedUpButtons);
        }
        if (CreditScreenOne)
        {
            ScreenWatch.Offer(NextScreenButtons, SpeedUpButtons, CreditOneButton);
            CreditScreenOne = false;
        }
        if (CreditScreenTwo)
        {
            ScreenWatch.Offer(NextScreenButtons, SpeedUpButtons, CreditTwoButton);
            CreditScreenTwo = false;
        }
    }

    public void ScreenOneFunction() => StartRoutine(OutroScreenOneAnimation());

    public void ScreenTwoFunction() => StartRoutine(OutroScreenTwoAnimation());

    public void ScreenThreeFunction() => StartRoutine(OutroScreenThreeAnimation());

    public void ScreenFourFunction() => StartRoutine(OutroScreenFourAnimation());

    public void ScreenFiveFunction() => StartRoutine(OutroScreenFiveAnimation());

    public void ScreenSixFunction() => StartRoutine(OutroScreenSixAnimation());

    public void ScreenSevenFunction() => StartRoutine(OutroScreenSevenAnimation());

    public void ScreenEightFunction() => StartRoutine(OutroScreenEightAnimation());

    public void ScreenNineFunction() => StartRoutine(OutroScreenNineAnimation());

    public void ScreenTenFunction() => StartRoutine(OutroScreenTenAnimation());

    public void ScreenElevenFunction() => StartRoutine(OutroScreenElevenAnimation());

    public void ScreenTwelveFunction() => StartRoutine(OutroScreenTwelveAnimation());

    public void ScreenThirteenFunction() => StartRoutine(OutroScreenThirteenAnimation());

    public void ScreenFourteenFunction() => StartRoutine(OutroCreditsAnimation(first: true));

    public void ScreenFivteenFunction() => StartRoutine(OutroCreditsAnimation(first: false));

    /// <summary>Called by the infinity sign when the hero eats it: the white flash carries on to screen 6.</summary>
    public void ScreenFiveEatingInfinity() => StartRoutine(EatingInfinity());

    public void setArrowSpriteAlpha(float val) => StoryTweens.SetAlpha(NextArrowButtons, val);
}
