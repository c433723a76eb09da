/*
 * Steps the reveal routine frame by frame and checks when characters appear, how they grow and
 * move, and when they sound. Play in the fixture starts the routine, whose first step runs at once
 * and shows nothing at the normal speed; each Tick then advances it by a chosen time. Tests read
 * the result from the box's mesh: a clear colour means hidden, and the distance between corners
 * gives the size. The routine goes on after the last character so that waving text keeps moving.
 * Tests that depend on a game setting change it before they start the line.
 */
using System.Numerics;
using Toddo.Dialogue;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Progress;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Dialogue;

public class DialogueVertexAnimatorTests
{
    /// <summary>Runs frames of <paramref name="dt"/> and returns how many characters show after each.</summary>
    private static int[] ShownPerFrame(DialogueFixture fixture, IDialogueTextBox box, int frames, float dt)
    {
        // Entry i is the count after frame i + 1, so an index found in this array is one less than
        // the frame number.
        var shown = new int[frames];
        for (var i = 0; i < frames; i++)
        {
            fixture.Engine.Tick(dt);
            shown[i] = DialogueFixture.Shown(box);
        }
        return shown;
    }

    [Fact]
    public void AtSixtyFramesASecondALineTypesOneCharacterPerFrame()
    {
        // A frame of 16.7 ms is longer than two character times of 6.67 ms, yet only one character
        // appears in it: the time left over is not used to catch up.
        var fixture = DialogueFixture.Start();
        var box = DialogueFixture.NewBox();
        var (animator, _) = fixture.Play(box, "Hi you");
        Assert.True(animator.textAnimating);
        Assert.Equal(0, DialogueFixture.Shown(box));
        // "Hi you" has a space: it takes its turn but shows nothing.
        Assert.Equal([1, 2, 2, 3, 4, 5, 5], ShownPerFrame(fixture, box, 7, 1f / 60f));
        Assert.True(animator.FinishedAnimating);
        Assert.False(animator.textAnimating);
    }

    [Fact]
    public void SlowTextTypesSlowerThanNormalAtSixtyFramesASecond()
    {
        // Starts a new fixture for each speed, so the second run takes over neither time nor text
        // from the first.
        int FramesToType(Toddo.Progress.TextSpeed speed)
        {
            Toddo.Progress.GameSettings.TextSpeed = speed;
            var fixture = DialogueFixture.Start();
            var box = DialogueFixture.NewBox();
            fixture.Play(box, "abcdefghijklmnopqrst");
            // The index becomes a frame count by adding one. If the line never reaches 20
            // characters, IndexOf gives -1 and the result is 0, which fails the assertions below.
            return Array.IndexOf(ShownPerFrame(fixture, box, 120, 1f / 60f), 20) + 1;
        }

        var normal = FramesToType(Toddo.Progress.TextSpeed.Normal);
        var slow = FramesToType(Toddo.Progress.TextSpeed.Slow);
        Assert.Equal(20, normal); // one a frame: normal is held to the frame rate
        Assert.Equal(40, slow); // 45 a second: one every second frame
    }

    [Fact]
    public void AtAThousandFramesASecondACharacterTakesOneHundredFiftiethOfASecond()
    {
        var fixture = DialogueFixture.Start();
        var box = DialogueFixture.NewBox();
        fixture.Play(box, "abc");
        var shown = ShownPerFrame(fixture, box, 22, 0.001f);
        // Strictly more than 6.67 ms since the last one: frames 7, 14 and 21.
        Assert.Equal([6, 13, 20], [Array.IndexOf(shown, 1), Array.IndexOf(shown, 2), Array.IndexOf(shown, 3)]);
    }

    [Fact]
    public void APauseDelaysTheNextCharacterByThePauseAndOneCharacterTime()
    {
        var fixture = DialogueFixture.Start();
        var box = DialogueFixture.NewBox();
        fixture.Play(box, "<p:long>ab");
        var shown = ShownPerFrame(fixture, box, 104, 0.01f);
        // Reached at 0.01 s; the first character needs more than 1 s + 1/150 s after it: 1.02 s.
        Assert.Equal(0, shown[100]);
        // Index 101 is 1.02 s, which is 1.01 s after the pause was reached and so more than the
        // 1.0067 s needed; index 100 is only 1.00 s after it. The second character needs no pause
        // and follows one frame later.
        Assert.Equal(1, shown[101]);
        Assert.Equal(2, shown[102]);
    }

    [Fact]
    public void ASpeedOfZeroHoldsTheLineUntilASkip()
    {
        var fixture = DialogueFixture.Start();
        var box = DialogueFixture.NewBox();
        // The speed tag stands after "a", so the first character still appears at the normal rate
        // and only "b" and "c" are held.
        var (animator, _) = fixture.Play(box, "a<sp:0>bc");
        Assert.Equal(1, ShownPerFrame(fixture, box, 200, 0.01f)[^1]);
        Assert.False(animator.FinishedAnimating);
        animator.SkipToEndOfCurrentMessage();
        fixture.Engine.Tick(0.01f);
        Assert.Equal(3, DialogueFixture.Shown(box));
        Assert.True(animator.FinishedAnimating);
    }

    [Fact]
    public void ANegativeSpeedRevealsOneCharacterEveryFrame()
    {
        var fixture = DialogueFixture.Start();
        var box = DialogueFixture.NewBox();
        fixture.Play(box, "<sp:-1>abcd");
        var shown = ShownPerFrame(fixture, box, 10, 0.001f);
        // The tag is read only once the first character's normal wait is over, so nothing shows
        // before index 6 (7 ms). From there no wait is left, and even frames of 1 ms show one
        // character each.
        Assert.Equal([1, 2, 3, 4], shown[6..10]);
    }

    [Fact]
    public void ASkipShowsTheRestAtOnceSilentlyAndGrowsItInTogether()
    {
        var fixture = DialogueFixture.Start();
        var box = DialogueFixture.NewBox();
        var (animator, _) = fixture.Play(box, "abcdef");
        fixture.Engine.Tick(0.01f);
        fixture.Engine.Tick(0.01f);
        // Taken before the skip, to show that the four characters it reveals make no sound.
        var plays = fixture.Output.Plays;
        Assert.Equal(2, DialogueFixture.Shown(box));

        animator.stopAnimating = true;
        fixture.Engine.Tick(0.01f);
        Assert.Equal(6, DialogueFixture.Shown(box));
        Assert.True(animator.FinishedAnimating);
        // The routine clears the request once it has acted on it, so it does not carry over as a
        // second skip.
        Assert.False(animator.stopAnimating);
        Assert.Equal(plays, fixture.Output.Plays);
        // Character 5 already counts as shown because its colour is set, but it has only just
        // appeared and its corners still lie together.
        Assert.Equal(0f, Width(box, 5));

        fixture.Engine.Tick(0.035f);
        // Growing in takes 0.07 s, so half that time gives half of the 20 units of width.
        // Character 2 has the same width because the skip revealed both in the same frame.
        Assert.Equal(10f, Width(box, 5), 3);
        Assert.Equal(10f, Width(box, 2), 3);
        fixture.Engine.Tick(0.035f);
        Assert.Equal(20f, Width(box, 5), 3);
    }

    [Fact]
    public void TheCompletionCallbackRunsOnceEvenWhenSkippedAfterTheEnd()
    {
        var fixture = DialogueFixture.Start();
        var box = DialogueFixture.NewBox();
        var animator = new DialogueVertexAnimator(box, fixture.Group);
        var commands = DialogueUtility.ProcessInputString("ab", out var processed);
        var calls = 0;
        // Built by hand because Play passes no callback. The clip is null, which the routine has
        // to accept as a silent line.
        fixture.Runner.StartRoutine(animator.AnimateTextIn(commands, processed, null, () => calls++));
        fixture.Engine.Frames(5);
        Assert.Equal(1, calls);
        // The line is already complete here. The routine is still running, so it takes the request
        // and clears it, but must not report completion again.
        animator.stopAnimating = true;
        fixture.Engine.Frames(2);
        Assert.Equal(1, calls);
        Assert.True(animator.FinishedAnimating);
        Assert.False(animator.stopAnimating);
    }

    [Fact]
    public void AnEmptyLineFinishesOnlyOnASkip()
    {
        var fixture = DialogueFixture.Start();
        var box = DialogueFixture.NewBox();
        // The tag leaves no characters at all. Completion normally comes with the last character,
        // so without one the line waits for a skip however many frames pass.
        var (animator, _) = fixture.Play(box, "<p:short>");
        fixture.Engine.Frames(60);
        Assert.False(animator.FinishedAnimating);
        Assert.Equal(0, fixture.Output.Plays);
        animator.SkipToEndOfCurrentMessage();
        fixture.Engine.Tick(1f / 60f);
        Assert.True(animator.FinishedAnimating);
    }

    [Fact]
    public void AHiddenCharacterKeepsItsPlaceShrunkToAPoint()
    {
        var fixture = DialogueFixture.Start();
        var box = DialogueFixture.NewBox();
        fixture.Play(box, "ab");
        fixture.Engine.Tick(0.01f);
        var corners = DialogueFixture.Corners(box, 1);
        // Characters are 20 wide, so the second one spans x from 20 to 40 and shrinks to its
        // centre at 30. It keeps its place in the layout, and the text does not shift when it
        // appears.
        Assert.All(corners, c => Assert.Equal(new Vector3(30f, -25f, 0f), c));
        Assert.Equal(DialogueVertexAnimator.clear, box.Info.Meshes[0].Colors[box.Info.Characters[1].VertexIndex]);
    }

    /// <summary>
    /// The frame numbers count from 0 in steps of 1 ms. Slow takes 1/45 s, or 22.2 ms, so its first
    /// character comes with the 23rd step, at index 22; normal takes 6.67 ms and comes with the
    /// 7th, at index 6.
    /// </summary>
    [Theory]
    [InlineData(TextSpeed.Slow, 22)]
    [InlineData(TextSpeed.Normal, 6)]
    [InlineData(TextSpeed.Fast, 3)]
    public void TheTextSpeedSettingScalesHowLongACharacterTakes(TextSpeed speed, int firstFrame)
    {
        GameSettings.TextSpeed = speed;
        var fixture = DialogueFixture.Start();
        var box = DialogueFixture.NewBox();
        fixture.Play(box, "abc");
        var shown = ShownPerFrame(fixture, box, 30, 0.001f);
        Assert.Equal(firstFrame, Array.IndexOf(shown, 1));
    }

    [Fact]
    public void WithReducedMotionWavingAndShakingTextStaysWhereItWasLaidOut()
    {
        GameSettings.ReduceMotion = true;
        var fixture = DialogueFixture.Start();
        var box = DialogueFixture.NewBox();
        fixture.Play(box, "<anim:wave>ab</anim> <anim:shake>cd</anim>");
        // Lets all five characters finish growing in first; after that, only the wave or the shake
        // could still move a corner.
        fixture.Engine.Frames(10);
        var laidOut = Enumerable.Range(0, 5).Select(i => DialogueFixture.Corners(box, i)).ToArray();
        for (var frame = 0; frame < 20; frame++)
        {
            fixture.Engine.Frames(1);
            for (var i = 0; i < laidOut.Length; i++)
            {
                Assert.Equal(laidOut[i], DialogueFixture.Corners(box, i));
            }
        }
        TextAnimInfo[] ranges = [new(0, 2, TextAnimationType.wave), new(0, 2, TextAnimationType.shake)];
        // The offset itself is zero too, so the setting is applied where the motion is worked out
        // and not only in the routine.
        Assert.Equal(Vector3.Zero, DialogueVertexAnimator.GetAnimPosAdjustment(ranges, 1, 40f, 0.3f));
    }

    [Fact]
    public void WavingTextKeepsMovingAfterTheLineUntilTheRoutineStops()
    {
        var fixture = DialogueFixture.Start();
        var box = DialogueFixture.NewBox();
        var (animator, routine) = fixture.Play(box, "<anim:wave>ab</anim>");
        fixture.Engine.Frames(10);
        Assert.True(animator.FinishedAnimating);
        // The corner is a copied value, so it keeps the old position while the mesh changes.
        var before = DialogueFixture.Corners(box, 0)[0];
        fixture.Engine.Frames(3);
        var moved = DialogueFixture.Corners(box, 0)[0];
        Assert.NotEqual(before.Y, moved.Y);
        Assert.Equal(before.X, moved.X);

        fixture.Runner.StopRoutine(routine);
        fixture.Engine.Frames(3);
        // The motion is written by the routine on each step, so stopping it freezes the text where
        // the last step left it instead of moving it back.
        Assert.Equal(moved, DialogueFixture.Corners(box, 0)[0]);
    }

    [Fact]
    public void ARevealedCharacterTakesItsFirstCornersColourOnEveryCorner()
    {
        var fixture = DialogueFixture.Start();
        // Each laid-out corner has its own colour here. In a box of one colour the test could not
        // tell a copied first corner from corners that kept their own.
        var box = new GradientBox(DialogueFixture.NewBox());
        fixture.Play(box, "a");
        fixture.Engine.Frames(5);
        var colors = box.Info.Meshes[0].Colors[0..4];
        Assert.All(colors, c => Assert.Equal(GradientBox.First, c));
    }

    [Fact]
    public void TheFirstCharacterAlwaysSoundsAndLaterOnesWaitForTheGap()
    {
        var fixture = DialogueFixture.Start();
        var group = fixture.Group;
        // Three sources instead of the fixture's one, so that the turn taken from source to source
        // can be seen.
        group.typingSources = [.. Enumerable.Range(0, 3).Select(_ => group.Owner.AddComponent<AudioSource>())];
        // Wide enough for 100 characters of 20 units, 2000 in all, to stay on one line.
        var box = DialogueFixture.NewBox(width: 4000f);
        fixture.Play(box, new string('a', 100));
        fixture.Engine.Tick(0.01f);
        Assert.Equal(1, fixture.Output.Plays);
        Assert.Same(DialogueFixture.Blip, group.typingSources[0].Clip);
        Assert.Equal(1, group.nextTypeSource);

        fixture.Engine.Frames(99, 0.01f);
        var plays = fixture.Output.Plays;
        // One character per 10 ms, one blip per 20 to 80 ms at most.
        Assert.InRange(plays, 100 / 9, 100 / 2);
        // Each sound moves on to the next source and wraps after the third, so the next index is
        // the number of sounds modulo 3.
        Assert.Equal(plays % 3, group.nextTypeSource);
        Assert.All(fixture.Output.Played, clip => Assert.Same(DialogueFixture.Blip, clip));
    }

    [Theory]
    [InlineData(TextAnimationType.wave, 1, 0.5f)]
    [InlineData(TextAnimationType.wave, 4, 2f)]
    [InlineData(TextAnimationType.shake, 1, 0.5f)]
    [InlineData(TextAnimationType.shake, 3, 1.25f)]
    public void MotionAtAKnownTime(TextAnimationType type, int charIndex, float time)
    {
        TextAnimInfo[] ranges = [new(0, 5, type)];
        var offset = DialogueVertexAnimator.GetAnimPosAdjustment(ranges, charIndex, 40f, time);
        // The wave moves only up and down, with a phase of 1.5 per character and 6 per second:
        // character 1 at 0.5 s gives sin(4.5) times 2.4, about -2.35. The shake reads noise at the
        // same x for both axes but 1000 apart in the other coordinate, so the two do not move in
        // step.
        var expected = type == TextAnimationType.wave
            ? new Vector3(0f, MathF.Sin((1.5f * charIndex) + (6f * time)) * 40f * 0.06f, 0f)
            : new Vector3(
                40f * 0.06f * (PerlinNoise.At((charIndex + time) * 15f, 0f) - 0.5f),
                40f * 0.06f * (PerlinNoise.At((charIndex + time) * 15f, 1000f) - 0.5f),
                0f);
        Assert.Equal(expected, offset);
        // The reach is 6% of the font size, 2.4 at size 40.
        Assert.InRange(offset.Length(), 0f, 40f * 0.06f);
    }

    [Fact]
    public void RangesAddUpAndEndBeforeTheirEndIndex()
    {
        TextAnimInfo[] ranges = [new(0, 2, TextAnimationType.wave), new(1, 3, TextAnimationType.wave), new(0, 9, TextAnimationType.none)];
        var single = DialogueVertexAnimator.GetAnimPosAdjustment(ranges[..1], 1, 40f, 0.3f);
        // Index 1 lies in both waves. The phase depends on the character and the time, not on
        // where a range starts, so the two offsets are equal and add up to exactly double.
        Assert.Equal(single * 2f, DialogueVertexAnimator.GetAnimPosAdjustment(ranges, 1, 40f, 0.3f));
        // Index 3 is the second wave's end and so outside it; only the none range still covers it,
        // and that adds nothing.
        Assert.Equal(Vector3.Zero, DialogueVertexAnimator.GetAnimPosAdjustment(ranges, 3, 40f, 0.3f));
        // Index 2 lies in the second range only.
        Assert.Equal(MathF.Sin(3f + 1.8f) * 2.4f, DialogueVertexAnimator.GetAnimPosAdjustment(ranges, 2, 40f, 0.3f).Y, 4);
    }

    private static float Width(IDialogueTextBox box, int index)
    {
        // Corners 0 and 2 are opposite each other, so their distance in x is the drawn width: 0
        // for a hidden character and 20 for a fully grown one.
        var corners = DialogueFixture.Corners(box, index);
        return corners[2].X - corners[0].X;
    }

    /// <summary>A box whose layout gives each corner of a character a different colour.</summary>
    private sealed class GradientBox(LayoutTextBox inner) : IDialogueTextBox
    {
        public static readonly Color32 First = new(10, 20, 30);

        public string Text { get => inner.Text; set => inner.Text = value; }

        public float FontSize => inner.FontSize;

        public TextInfo Info => inner.Info;

        public void ForceLayout()
        {
            inner.ForceLayout();
            var colors = Info.Meshes[0].Colors;
            for (var v = 0; v < Info.Meshes[0].VertexCount; v++)
            {
                // Only the first of every four corners gets First. The others have no green or
                // blue, so none can equal it, even where the cast to byte wraps (corner 7 gives
                // 280, stored as 24).
                colors[v] = v % 4 == 0 ? First : new Color32((byte)(v * 40), 0, 0);
            }
        }

        /// <summary>
        /// Nothing to upload here: the test reads the colours straight from Info.
        /// </summary>
        public void UpdateGeometry()
        {
        }

        public bool RefreshLayout() => false;
    }
}
