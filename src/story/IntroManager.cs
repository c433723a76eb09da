using Toddo.Dialogue;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Story;

/// <summary>
/// Drives the seventeen screens of the intro: each screen's routine pops in its panels, sets its
/// props moving and has its lines typed by the intro's sequencer; once a screen's last line is
/// shown, its speed-up button goes and its next-screen button comes. Screen 1 starts on
/// activation; the scene starts the others through <c>ScreenTwoFunction</c> … <c>ScreenSeventeenFunction</c>.
/// </summary>
internal sealed partial class IntroManager : Behaviour
{
    /// <summary>Screens of the intro.</summary>
    public const int ScreenCount = 17;

    /// <summary>The highest line a screen plays; the sequencer needs a box for each.</summary>
    public const int LineCount = 22;

    public DialogueManager? dialogueManager;

    public SceneObject? ScreenOneArrowOne;
    public SceneObject? ScreenOneArrowTwo;
    public SceneObject? ScreenOneArrowThree;
    public SceneObject? ScreenOneArrowFour;
    public SceneObject? ScreenOneToddoArrowGroup;

    public SceneObject? ScreenTwoNumberOne;
    public SceneObject? ScreenTwoNumberTwo;

    public SceneObject? ScreenThreeNumberOne;
    public SceneObject? ScreenThreeNumberTwo;
    public SceneObject? ScreenThreeNumberThree;
    public SceneObject? ScreenThreeTextOne;
    public SceneObject? ScreenThreeTextTwo;

    public SceneObject? ScreenFourCloudOne;
    public SceneObject? ScreenFourCloudTwo;
    public SceneObject? ScreenFourCloudThree;
    public SceneObject? ScreenFourCloudFour;
    public Image? ScreenFourCake;

    public SceneObject? ScreenFiveTextOne;
    public SceneObject? ScreenFiveTextTwo;
    public Image? ScreenFivePiToddoBlack;

    public SceneObject? ScreenSixTextOne;
    public SceneObject? ScreenSevenTextOne;

    public SceneObject? ScreenEightTextOne;
    public SceneObject? ScreenEightCircleShine;
    public SceneObject? ScreenEightCircleOne;
    public SceneObject? ScreenEightCircleTwo;
    public SceneObject? ScreenEightCircleNumber;

    public SceneObject? ScreenNineTextOne;

    public SceneObject? ScreenTenTextOne;
    public SceneObject? ScreenTenCircleShine;
    public SceneObject? ScreenTenCircleOne;
    public SceneObject? ScreenTenCircleTwo;
    public SceneObject? ScreenTenCircleNumber;

    public SceneObject? ScreenElevenTextOne;
    public SceneObject? ScreenElevenCircleShine;
    public SceneObject? ScreenElevenCircleOne;
    public SceneObject? ScreenElevenCircleTwo;
    public SceneObject? ScreenElevenCircleNumber;

    public SceneObject? ScreenTwelveTextOne;
    public SceneObject? ScreenThirteenTextOne;
    public SceneObject? ScreenFourteenTextOne;

    /// <summary>Next-screen button of each screen, index = screen − 1.</summary>
    public SceneObject?[] NextScreenButtons = [];

    /// <summary>Speed-up button of each screen, index = screen − 1.</summary>
    public SceneObject?[] SpeedUpButtons = [];

    /// <summary>The arrows on the next-screen buttons, pulsed together.</summary>
    public Image[] NextArrowButtons = [];

    // The boxes whose finished flag offers a screen's next-screen button. Screen 4 (box 5) is not
    // here: it also waits for its cake.
    private static readonly ScreenWatch[] Watches =
    [
        new(0, 0), new(1, 1), new(4, 2), new(8, 4), new(10, 5),
        new(11, 6), new(12, 7), new(13, 8), new(14, 9), new(15, 10), new(16, 11),
        new(17, 12), new(18, 13), new(19, 14), new(20, 15), new(21, 16),
    ];

    private const int CakeBox = 5;
    private const int CakeScreen = 3;

    /// <summary>Fires when the intro is activated: only the panel's own tweens are reset, then the arrows pulse and screen 1 starts.</summary>
    protected override void OnActivate()
    {
        // Only this panel's tweens: the menu's fades and pop-ins around it keep running.
        StoryTweens.ResetPanel(Owner);
        StoryTweens.PulseArrows(Owner, NextArrowButtons);
        // Its first step runs at once.
        StartRoutine(IntroScreenOneAnimation());
    }

    protected override void OnFrame()
    {
        if (dialogueManager is null)
        {
            return;
        }
        var finished = dialogueManager.finishedAnimating;
        ScreenWatch.OfferFinished(Watches, finished, NextScreenButtons, SpeedUpButtons);
        if (CakeBox < finished.Length && finished[CakeBox])
        {
            if (CakeScreen < SpeedUpButtons.Length)
            {
                SpeedUpButtons[CakeScreen]?.SetActive(false);
            }
            if (CakeIsIn && CakeScreen < NextScreenButtons.Length)
            {
                NextScreenButtons[CakeScreen]?.SetActive(true);
            }
        }
    }

    /// <summary>The cake has faded in: opaque, whatever its tint (a fade that ended is enough).</summary>
    public bool CakeIsIn => ScreenFourCake is { } cake && cake.Color.A >= 1f - CakeAlphaTolerance;

    // A fade's last value may land a hair below 1 on the way through a colour.
    private const float CakeAlphaTolerance = 1e-3f;

    public void ScreenOneFunction() => StartRoutine(IntroScreenOneAnimation());

    public void ScreenTwoFunction() => StartRoutine(IntroScreenTwoAnimation());

    public void ScreenThreeFunction() => StartRoutine(IntroScreenThreeAnimation());

    public void ScreenFourFunction() => StartRoutine(IntroScreenFourAnimation());

    public void ScreenFiveFunction() => StartRoutine(IntroScreenFiveAnimation());

    public void ScreenSixFunction() => StartRoutine(IntroScreenSixAnimation());

    public void ScreenSevenFunction() => StartRoutine(PanelScreen(ScreenSevenTextOne, 0.7f, 12));

    public void ScreenEightFunction() => StartRoutine(SealScreen(ScreenEightCircleShine, ScreenEightCircleOne, ScreenEightCircleTwo, ScreenEightTextOne, 0.62f, 13));

    public void ScreenNineFunction() => StartRoutine(PanelScreen(ScreenNineTextOne, 0.68f, 14));

    public void ScreenTenFunction() => StartRoutine(SealScreen(ScreenTenCircleShine, ScreenTenCircleOne, ScreenTenCircleTwo, ScreenTenTextOne, 0.6f, 15));

    public void ScreenElevenFunction() => StartRoutine(SealScreen(ScreenElevenCircleShine, ScreenElevenCircleOne, ScreenElevenCircleTwo, ScreenElevenTextOne, 0.6f, 16));

    public void ScreenTwelveFunction() => StartRoutine(PanelScreen(ScreenTwelveTextOne, 0.6f, 17));

    public void ScreenThirteenFunction() => StartRoutine(PanelScreen(ScreenThirteenTextOne, 0.7f, 18));

    public void ScreenFourteenFunction() => StartRoutine(PanelScreen(ScreenFourteenTextOne, 0.7f, 19));

    public void ScreenFifteenFunction() => StartRoutine(CountdownScreen(20));

    public void ScreenSixteenFunction() => StartRoutine(CountdownScreen(21));

    public void ScreenSeventeenFunction() => StartRoutine(CountdownScreen(22));

    public void setArrowSpriteAlpha(float val) => StoryTweens.SetAlpha(NextArrowButtons, val);

    public void setCakeSpriteAlpha(float val) => SetWhite(ScreenFourCake, val);

    public void setPiToddoSpriteAlpha(float val) => SetWhite(ScreenFivePiToddoBlack, val);

    private static void SetWhite(Image? image, float alpha)
    {
        if (image is not null)
        {
            image.Color = new Color(1f, 1f, 1f, alpha);
        }
    }
}
