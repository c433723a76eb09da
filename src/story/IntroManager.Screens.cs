using Toddo.Platform.Core;
using Toddo.Platform.Tween;

namespace Toddo.Story;

internal sealed partial class IntroManager
{
    private static float M => SpeedWaitMultiplier;

    private IEnumerator<Wait> IntroScreenOneAnimation()
    {
        SpeedWaitMultiplier = 0.6f;
        yield return Wait.Seconds(0.9f);
        Play(1);
        if (Finished(0))
        {
            yield return Wait.Seconds(0.5f * M);
            Services.Log.Info("Speeeeeed");
        }
        StoryTweens.Pop(ScreenOneToddoArrowGroup, 1f);
        // The four targets are the corners of a rectangle, x from −6.4 to 6.4 and y from −5 to 2,
        // so each arrow heads for its own corner.
        MoveArrow(ScreenOneArrowOne, -6.4f, 2f);
        MoveArrow(ScreenOneArrowTwo, 6.4f, 2f);
        MoveArrow(ScreenOneArrowThree, 6.4f, -5f);
        MoveArrow(ScreenOneArrowFour, -6.4f, -5f);
    }

    private IEnumerator<Wait> IntroScreenTwoAnimation()
    {
        SpeedWaitMultiplier = 1f;
        if (!Finished(1))
        {
            yield return Wait.Seconds(0.1f);
        }
        StoryTweens.Rock(ScreenTwoNumberOne, -20f, 1f);
        StoryTweens.Rock(ScreenTwoNumberTwo, 20f, 1f);
        Play(2);
    }

    private IEnumerator<Wait> IntroScreenThreeAnimation()
    {
        SpeedWaitMultiplier = 1f;
        StoryTweens.Rock(ScreenThreeNumberOne, -4f, 0.1f);
        StoryTweens.Rock(ScreenThreeNumberTwo, 3f, 0.1f);
        StoryTweens.Rock(ScreenThreeNumberThree, -5f, 0.1f);
        Play(3);
        yield return Wait.PhysicsStep;
        if (dialogueManager is { Speedup: true })
        {
            Services.Log.Info("Speeeeeed");
            yield return Wait.Seconds(0.01f);
        }
        else
        {
            yield return Wait.Seconds(1.3f);
            Services.Log.Info("Sloooooow");
        }
        StoryTweens.Pop(ScreenThreeTextOne, 0.5f);
        yield return Wait.Seconds(0.5f * M);
        Play(4);
        yield return Wait.Seconds(0.6f * M);
        StoryTweens.Pop(ScreenThreeTextTwo, 0.7f);
        yield return Wait.Seconds(0.5f * M);
        Play(5);
    }

    private IEnumerator<Wait> IntroScreenFourAnimation()
    {
        SpeedWaitMultiplier = 1f;
        Play(6);
        // This guard and the ones below each look at a flag once: a finished box skips the wait,
        // an unfinished one costs it in full. With none finished the cake starts fading after 0.7
        // + 0.2 + 0.2 + 0.2 + 0.6 = 1.9 s.
        if (!Finished(5))
        {
            yield return Wait.Seconds(0.7f * M);
        }
        StoryTweens.Pop(ScreenFourCloudOne, 0.65f);
        if (!Finished(6))
        {
            yield return Wait.Seconds(0.2f * M);
        }
        StoryTweens.Pop(ScreenFourCloudTwo, 0.65f);
        if (!Finished(7))
        {
            yield return Wait.Seconds(0.2f * M);
        }
        StoryTweens.Pop(ScreenFourCloudThree, 0.65f);
        if (!Finished(8))
        {
            yield return Wait.Seconds(0.2f * M);
        }
        if (ScreenFourCloudFour is { } last)
        {
            Tweens.Scale(last, new System.Numerics.Vector3(0.65f, 0.65f, 1f), 1f).SetEase(Ease.InOutCirc);
        }
        if (!Finished(9))
        {
            yield return Wait.Seconds(0.6f * M);
        }
        Tweens.Value(Owner, 0f, 1f, 1f, setCakeSpriteAlpha);
    }

    private IEnumerator<Wait> IntroScreenFiveAnimation()
    {
        SpeedWaitMultiplier = 1f;
        // Hidden before the first wait; otherwise the picture could stand in full view for 1.75 s
        // and then vanish as its fade begins.
        setPiToddoSpriteAlpha(0f);
        Play(7);
        yield return Wait.Seconds(1.75f * M);
        Tweens.Value(Owner, 0f, 1f, 1f, setPiToddoSpriteAlpha);
        // At M = 1 this matches the one-second fade, so the text pops as the picture becomes
        // opaque. The fade itself is not scaled, and another multiplier would part the two.
        yield return Wait.Seconds(M);
        StoryTweens.Pop(ScreenFiveTextOne, 0.62f);
        yield return Wait.Seconds(0.5f * M);
        Play(8);
        yield return Wait.Seconds(0.75f * M);
        StoryTweens.Pop(ScreenFiveTextTwo, 0.62f);
        yield return Wait.Seconds(0.5f * M);
        Play(9);
    }

    private IEnumerator<Wait> IntroScreenSixAnimation()
    {
        SpeedWaitMultiplier = 1f;
        Play(10);
        yield return Wait.Seconds(0.75f * M);
        StoryTweens.Pop(ScreenSixTextOne, 0.62f);
        yield return Wait.Seconds(0.5f * M);
        Play(11);
    }

    // Screens 7 to 14: a panel pops in and the screen's one line types into it.
    private IEnumerator<Wait> PanelScreen(SceneObject? text, float popSize, int line)
    {
        SpeedWaitMultiplier = 1f;
        StoryTweens.Pop(text, popSize);
        yield return Wait.Seconds(0.5f * M);
        Play(line);
    }

    // Screens 8, 10 and 11: the panel screen with a seal that turns and breathes.
    private IEnumerator<Wait> SealScreen(SceneObject? shine, SceneObject? circleOne, SceneObject? circleTwo, SceneObject? text, float popSize, int line)
    {
        // There is no yield here, so the method is no iterator: the multiplier and the seal are
        // set at the call, and the routine handed back is PanelScreen's own.
        SpeedWaitMultiplier = 1f;
        StoryTweens.SpinSeal(shine, circleOne, circleTwo);
        return PanelScreen(text, popSize, line);
    }

    // Screens 15 to 17: one line each, the countdown before the Meadow.
    private IEnumerator<Wait> CountdownScreen(int line)
    {
        SpeedWaitMultiplier = 1f;
        yield return Wait.Seconds(0.1f);
        Play(line);
    }

    private void Play(int line) => StoryLines.Play(dialogueManager, line);

    private bool Finished(int box) => StoryLines.Finished(dialogueManager, box);

    private static void MoveArrow(SceneObject? arrow, float x, float y)
    {
        if (arrow is null)
        {
            return;
        }
        // Both axes share one duration and one ease, which keeps the path a straight line; a
        // different value on either would bend it.
        Tweens.MoveLocalX(arrow, x, 1f).SetEase(Ease.InOutCubic).Loop();
        Tweens.MoveLocalY(arrow, y, 1f).SetEase(Ease.InOutCubic).Loop();
    }
}
