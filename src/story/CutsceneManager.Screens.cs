/*
 * Plays the five screens of the two mid-game cutscenes as timed routines, which set the props
 * looping, wait, and hand numbered lines to the dialogue sequencer. OnFrame and the public screen
 * functions start them, and no routine here starts the next one. The next-screen buttons depend on
 * the lines played here: line n reports through box n − 1, and OnFrame watches those boxes through
 * Watches and LastScreenDone. Changing a line number or the order of Play calls therefore means
 * changing those too. Bob, Turn and TurnBy skip an unset object, so waits and lines go on without
 * it.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Tween;

namespace Toddo.Story;

internal sealed partial class CutsceneManager
{
    /// <summary>
    /// Share of the way from a speed line's place to SpeedLineDirection that it moves: 0 would
    /// leave it still, 1 would take it all the way.
    /// </summary>
    private const float SpeedLineLean = 0.15f;

    /// <summary>
    /// Read afresh by each wait, so a change reaches the waits not yet begun, while one already
    /// under way keeps its length.
    /// </summary>
    private static float M => SpeedWaitMultiplier;

    public IEnumerator<Wait> CutsceneScreenOneAnimation()
    {
        SpeedWaitMultiplier = 0.6f;
        Bob(SlowWaterScreenOne, 0.3f, 0.75f, Ease.InOutSine);
        Bob(SwimmRingScreenOne, -0.1f, 0.75f, Ease.InOutSine);
        yield return Wait.Seconds(2f * M);
        Play(1);
        if (Finished(0))
        {
            yield return Wait.Seconds(0.5f * M);
            Services.Log.Info("Speeeeeed");
        }
        yield return Wait.Seconds(2f * M);
        Turn(PacToddoScreenOne, new Vector3(0f, 180f, 0f), 1f, Ease.InOutCubic);
        Grow(ScreenOneTextOne, 0.4f);
        yield return Wait.Seconds(M);
        Play(2);
    }

    public IEnumerator<Wait> CutsceneScreenTwoAnimation()
    {
        Bob(ToddoScreenTwo, 0.1f, 0.3f, Ease.InOutCubic);
        Turn(ToddoScreenTwo, new Vector3(0f, 0f, 2f), 0.3f, Ease.InOutCubic);
        Turn(BoatScreenTwo, new Vector3(0f, 0f, 4f), 0.75f, Ease.InOutCubic);
        Bob(SpeedWaterScreenTwo, 0.2f, 0.3f, Ease.InOutSine);
        foreach (var line in Speedlines)
        {
            if (SpeedLineDirection is null)
            {
                break;
            }
            // The speed lines share one parent with the point they lean to, so their local places compare.
            var from = line.Transform.LocalPosition;
            var towards = SpeedLineDirection.Transform.LocalPosition;
            var lean = new Vector3(from.X + ((towards.X - from.X) * SpeedLineLean), from.Y + ((towards.Y - from.Y) * SpeedLineLean), 0f);
            yield return Wait.Seconds(0.01f);
            Tweens.MoveLocal(line, lean, 0.1f).SetEase(Ease.InOutCubic).Loop();
        }
        Play(3);
    }

    public IEnumerator<Wait> CutsceneScreenThreeAnimation()
    {
        Bob(SlowWaterScreenThree, 0.3f, 0.75f, Ease.InOutSine);
        Bob(PacToddoScreenThree, 0.4f, 0.75f, Ease.InOutSine);
        Turn(PacToddoScreenThree, new Vector3(0f, 0f, 60f), 0.75f, Ease.InOutSine);
        Bob(SwimmRingScreenThree, -0.1f, 0.75f, Ease.InOutSine);
        Grow(ScreenThreeTextOne, 0.4f);
        yield return Wait.Seconds(M);
        Play(4);
    }

    public IEnumerator<Wait> CutsceneTwoScreenOneAnimation()
    {
        if (NumberThreeScreenOne is { } three)
        {
            Tweens.MoveLocalY(three, three.Transform.LocalPosition.Y + 0.25f, 7f).SetEase(Ease.InOutCubic).SetDelay(4f).Loop();
        }
        StoryTweens.TurnAround(NumberThreeScreenOne, 0.8f, Ease.InOutCubic);
        yield return Wait.Seconds(2f);
        Grow(CutsceneTwoScreenOneTextOne, 0.34f);
        yield return Wait.Seconds(1f);
        Play(5);
        if (Finished(0))
        {
            yield return Wait.Seconds(0.5f);
            Services.Log.Info("Speeeeeed");
        }
        yield return Wait.Seconds(2.25f);
        Turn(RangerToddoScreenOne, new Vector3(0f, 180f, 0f), 1.8f, Ease.InOutCubic);
        Grow(CutsceneTwoScreenOneTextTwo, 0.52f);
        yield return Wait.Seconds(1f);
        Play(6);
    }

    public IEnumerator<Wait> CutsceneTwoScreenTwoAnimation()
    {
        if (ShovelScreenTwo is { } shovel)
        {
            Tweens.MoveLocalY(shovel, shovel.Transform.LocalPosition.Y + 0.25f, 0.25f).SetEase(Ease.InOutCubic).Loop();
        }
        TurnBy(CaggtusArmScreenTwo, 20f, 1.2f);
        TurnBy(NumberTwoScreenTwo, 7f, 0.3f);
        TurnBy(NumberFourScreenTwo, -7f, 0.3f);
        yield return Wait.Seconds(0.5f);
        Play(7);
        yield return Wait.Seconds(1f);
        Grow(CutsceneTwoScreenTwoTextTwo, 0.6f);
        yield return Wait.Seconds(1f);
        Play(9);
        lineNine = dialogueManager?.dialogueVertexAnimator;
        Grow(CutsceneTwoScreenTwoTextOne, 0.49f);
        yield return Wait.Seconds(1f);
        Play(8);
        if (Finished(0))
        {
            yield return Wait.Seconds(0.5f * M);
            Services.Log.Info("Speeeeeed");
        }
    }

    private void Play(int line) => StoryLines.Play(dialogueManager, line);

    private bool Finished(int box) => StoryLines.Finished(dialogueManager, box);

    // Up by d from where it stands and back, for ever.
    private static void Bob(SceneObject? target, float d, float seconds, Ease ease)
    {
        if (target is not null)
        {
            // The height is worked out once, at the call: standing at 1 with d = 0.3, the target
            // is 1.3. Calling it again in mid-bob would start from the height reached and shift
            // the range.
            Tweens.MoveLocalY(target, target.Transform.LocalPosition.Y + d, seconds).SetEase(ease).Loop();
        }
    }

    private static void Turn(SceneObject? target, Vector3 euler, float seconds, Ease ease)
    {
        if (target is not null)
        {
            // The angles go in as given, not added to the present rotation as Bob adds to the
            // height; TurnBy is the one that takes a relative turn.
            Tweens.Rotate(target, euler, seconds).SetEase(ease).Loop();
        }
    }

    private static void TurnBy(SceneObject? target, float degrees, float seconds)
    {
        if (target is not null)
        {
            Tweens.RotateBy(target, Vector3.UnitZ, degrees, seconds).SetEase(Ease.InOutCubic).Loop();
        }
    }

    private static void Grow(SceneObject? target, float size) => StoryTweens.Pop(target, size);
}
