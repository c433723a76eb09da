using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Tween;

namespace Toddo.Story;

internal sealed partial class OutroManager
{
    // Where the last seal's label comes to rest on screen 2, in its parent's space.
    private static readonly Vector3 LabelPlace = new(6.181f, -4.571f, 0f);
    private static readonly Vector3 LabelSize = new(0.169f, 0.383f, 1f);

    /// <summary>
    /// Looked up at each wait, so screen 5 and the credits, which do not set the multiplier, run at
    /// whatever value was left there.
    /// </summary>
    private static float M => SpeedWaitMultiplier;

    private IEnumerator<Wait> OutroScreenOneAnimation()
    {
        StoryTweens.Spin(ScreenOneWorld, 360f, 7f);
        SpeedWaitMultiplier = 0.6f;
        yield return Wait.Seconds(0.6f);
        Play(1);
        yield return Tail();
    }

    private IEnumerator<Wait> OutroScreenTwoAnimation()
    {
        SpeedWaitMultiplier = 0.6f;
        yield return Wait.Seconds(0.6f);
        Play(2);
        yield return Tail();
        yield return Wait.Seconds(3f * M);
        if (ScreenTwoLabel is { } label)
        {
            Tweens.MoveLocal(label, LabelPlace, 1f);
            Tweens.Rotate(label, Vector3.Zero, 1f);
            Tweens.Scale(label, LabelSize, 1f).SetEase(Ease.InOutCirc);
        }
        yield return Wait.Seconds(1.75f * M);
        Play(3);
    }

    private IEnumerator<Wait> OutroScreenThreeAnimation()
    {
        SpeedWaitMultiplier = 0.6f;
        yield return Wait.Seconds(0.6f);
        Play(4);
        yield return Tail();
    }

    private IEnumerator<Wait> OutroScreenFourAnimation()
    {
        StoryTweens.SpinSeal(ScreenFourCircleShine, ScreenFourCircleOne, ScreenFourCircleTwo);
        SpeedWaitMultiplier = 0.6f;
        yield return Wait.Seconds(0.3f);
        StoryTweens.Pop(ScreenFourTextOne, 0.476f);
        yield return Wait.Seconds(M);
        // The button stays away through the played screen and is brought back by screen 6's
        // routine.
        SkipButton?.SetActive(false);
        Play(5);
        yield return Tail();
    }

    // The played screen: the hero walks to the infinity sign; eating it leads on.
    private IEnumerator<Wait> OutroScreenFiveAnimation()
    {
        yield return Wait.Seconds(0.5f * M);
    }

    private IEnumerator<Wait> EatingInfinity()
    {
        transitionWhite?.SetTrigger("start");
        // Gives the white flash a fixed second to cover the view before the panels are swapped; a
        // shorter wait could let the swap show.
        yield return Wait.Seconds(1f);
        ScreenFive?.SetActive(false);
        ScreenSix?.SetActive(true);
        // Started after its panel is active and before "end" is sent, so the skip button and the
        // multiplier are set by the time the flash begins to clear.
        StartRoutine(OutroScreenSixAnimation());
        transitionWhite?.SetTrigger("end");
    }

    private IEnumerator<Wait> OutroScreenSixAnimation()
    {
        SkipButton?.SetActive(true);
        SpeedWaitMultiplier = 0.6f;
        yield return Wait.Seconds(0.6f);
        Play(6);
        yield return Wait.Seconds(1.5f * M);
        StoryTweens.Pop(ScreenSixTextOne, 0.438f);
        yield return Wait.Seconds(M);
        Play(7);
        yield return Tail();
    }

    private IEnumerator<Wait> OutroScreenSevenAnimation()
    {
        SpeedWaitMultiplier = 0.6f;
        yield return Wait.Seconds(0.6f);
        Play(8);
        yield return Wait.Seconds(4.5f * M);
        StoryTweens.Pop(ScreenSevenTextOne, 0.4f);
        yield return Wait.Seconds(1.5f * M);
        Play(9);
        yield return Wait.Seconds(4f * M);
        StoryTweens.Pop(ScreenSevenTextTwo, 0.4f);
        yield return Wait.Seconds(1.5f * M);
        Play(10);
        yield return Tail();
    }

    private IEnumerator<Wait> OutroScreenEightAnimation()
    {
        // Has to come before the wait below, which reads M and so lasts 0.9 s.
        SpeedWaitMultiplier = 0.6f;
        StoryTweens.Spin(ScreenEightBackground, 360f, 15f);
        yield return Wait.Seconds(1.5f * M);
        Play(11);
        yield return Tail();
    }

    private IEnumerator<Wait> OutroScreenNineAnimation()
    {
        SpeedWaitMultiplier = 0.6f;
        yield return Wait.Seconds(0.9f);
        Play(12);
        yield return Tail();
    }

    private IEnumerator<Wait> OutroScreenTenAnimation()
    {
        var count = ScreenTenNumbers.Length;
        // The numbers must stand at their final places when this routine starts, as these arrays
        // become the targets of the burst. Started again while they are gathered, it would record
        // the hero's place and a scale of zero. An unset number leaves its slot at zero, and both
        // loops pass over it.
        ScreenTenNumberPositions = new Vector3[count];
        ScreenTenNumberScales = new Vector3[count];
        // The numbers share the hero's parent, so their places are recorded in its space: a window
        // resized during the burst moves everyone together.
        var from = ScreenTenToddo?.Transform.LocalPosition ?? Vector3.Zero;
        for (var k = 0; k < count; k++)
        {
            if (ScreenTenNumbers[k] is { } number)
            {
                ScreenTenNumberPositions[k] = number.Transform.LocalPosition;
                ScreenTenNumberScales[k] = number.Transform.LocalScale;
                number.Transform.LocalPosition = from;
                number.Transform.LocalScale = Vector3.Zero;
            }
        }
        SpeedWaitMultiplier = 0.6f;
        yield return Wait.Seconds(0.9f);
        Play(13);
        yield return Wait.Seconds(5f * M);
        for (var k = 0; k < count; k++)
        {
            if (ScreenTenNumbers[k] is { } number)
            {
                Tweens.MoveLocal(number, ScreenTenNumberPositions[k], 0.5f);
                Tweens.Scale(number, ScreenTenNumberScales[k], 0.5f).SetEase(Ease.InOutCirc);
            }
        }
        // 0.6 s against the 0.5 s flight: the numbers have landed before the first text pops.
        yield return Wait.Seconds(M);
        for (var k = 0; k < ScreenTenTexts.Length; k++)
        {
            StoryTweens.Pop(ScreenTenTexts[k], 0.5f);
            yield return Wait.Seconds(0.3f * M);
            Play(14 + k);
            // No gap after the last text, since Tail adds the closing wait. The others follow each
            // other every 0.18 + 0.15 = 0.33 s.
            if (k < ScreenTenTexts.Length - 1)
            {
                yield return Wait.Seconds(0.25f * M);
            }
        }
        yield return Tail();
    }

    private IEnumerator<Wait> OutroScreenElevenAnimation()
    {
        StoryTweens.Spin(ScreenElevenStar, 360f, 10f);
        SpeedWaitMultiplier = 0.6f;
        yield return Wait.Seconds(0.9f);
        Play(20);
        yield return Tail();
    }

    private IEnumerator<Wait> OutroScreenTwelveAnimation()
    {
        SpeedWaitMultiplier = 0.6f;
        StoryTweens.Rock(ScreenTwelveNumberOne, -4f, 0.1f);
        StoryTweens.Rock(ScreenTwelveNumberTwo, 3f, 0.1f);
        StoryTweens.Rock(ScreenTwelveNumberThree, -5f, 0.1f);
        yield return Wait.Seconds(1.5f * M);
        Play(21);
        yield return Wait.Seconds(4f * M);
        StoryTweens.Pop(ScreenTwelveTextOne, 0.345f);
        Play(22);
        yield return Wait.Seconds(5.5f * M);
        StoryTweens.Pop(ScreenTwelveTextTwo, 0.345f);
        Play(23);
        yield return Tail();
    }

    private IEnumerator<Wait> OutroScreenThirteenAnimation()
    {
        StoryTweens.Spin(ScreenThirteenWorld, 360f, 15f);
        SpeedWaitMultiplier = 0.6f;
        yield return Wait.Seconds(0.9f);
        Play(24);
        yield return Tail();
    }

    // Screens 14 and 15 keep the multiplier of the screens before them.
    private IEnumerator<Wait> OutroCreditsAnimation(bool first)
    {
        // 4.2 s at a multiplier of 0.6; the flag for the screen goes up only after that.
        yield return Wait.Seconds(7f * M);
        if (first)
        {
            CreditScreenOne = true;
        }
        else
        {
            CreditScreenTwo = true;
        }
        yield return Tail();
    }

    // The end most screens share: a short extra wait once line 1 has been shown.
    private Wait Tail()
    {
        // Asks about box 0 whichever line the caller has just played, and does not wait for that
        // line to end. The result is 0.3 s at 0.6, or a single frame, and it takes effect only if
        // the caller yields it.
        if (Finished(0))
        {
            Services.Log.Info("Speeeeeed");
            return Wait.Seconds(0.5f * M);
        }
        return Wait.NextFrame;
    }

    private void Play(int line) => StoryLines.Play(dialogueManager, line);

    private bool Finished(int box) => StoryLines.Finished(dialogueManager, box);
}
