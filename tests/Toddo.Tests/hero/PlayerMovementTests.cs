/*
 * Plays scripts of timed presses on a hero in small text maps and checks where it ends up, which
 * pins down the walking rules. A test builds a HeroRig from a map, lets one frame pass, then plays
 * presses or sets button state directly and reads the cell, the move point or the facing. Cells
 * are (column, row) with row 0 at the top, while world y is minus the row. PlayerMovement.moving
 * is static, so it does not belong to a single rig.
 */
using System.Numerics;
using Toddo.Hero;
using Toddo.Secrets;

namespace Toddo.Tests.Hero;

public class PlayerMovementTests
{
    private static readonly string[] Room =
    [
        "#######",
        "#.....#",
        "#.A...#",
        "#.....#",
        "#######",
    ];

    // One frame is 1/60 s; a step glides for 12 frames at speed 5; the pad's hold time is 0.5 s (30 frames).
    // The arrow keys press the same buttons, so every walk is played both ways.
    [Theory]
    [InlineData("right 3, wait 30", 3, 2)]
    [InlineData("right 25, wait 30", 3, 2)]
    [InlineData("right 90, wait 30", 5, 2)]
    [InlineData("right 40, wait 30", 4, 2)]
    [InlineData("right 3, wait 30, right 3, wait 30", 4, 2)]
    [InlineData("right 2, wait 2, up 3, wait 30", 3, 1)]
    [InlineData("right 2, wait 2, up 14, wait 30", 3, 1)]
    [InlineData("right 2, wait 2, right 2, wait 30", 4, 2)]
    [InlineData("right 2, wait 2, right 14, wait 30", 4, 2)]
    [InlineData("right 2, wait 2, up 2, wait 2, left 2, wait 40", 2, 1)]
    [InlineData("left 3, wait 30, left 3, wait 30", 1, 2)]
    [InlineData("down 90, wait 30", 2, 3)]
    public void ThePadAndTheArrowKeysWalkTheHeroByTheseRules(string script, int column, int row)
    {
        foreach (var keys in new[] { false, true })
        {
            var rig = HeroRig.Build(Room);
            rig.Frames(1);

            // A press steps at once and repeats after the 30-frame hold: 25 frames give one step,
            // 40 give two, and 90 reach column 5, where the wall at 6 stops the hero. Presses made
            // during a glide are kept, so right, up, left at four-frame intervals end at (2, 1).
            rig.Play(script, keys);

            Assert.Equal((column, row), rig.Cell);
            // Equal positions show that the hero has caught up with its target and no glide is
            // left over.
            Assert.Equal(rig.Hero.Transform.Position, rig.MovePoint.Transform.Position);
        }
    }

    /// <summary>
    /// Taps come every 4 frames but a step takes 12, so the later ones have to be queued. Six steps
    /// need 72 frames, well within the 24 of tapping plus 120 of waiting.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SixQuickTapsGiveSixSteps(bool keys)
    {
        var rig = HeroRig.Build(["##########", "#A.......#", "##########"]);
        rig.Frames(1);

        rig.Play(string.Join(", ", Enumerable.Repeat("right 2, wait 2", 6)) + ", wait 120", keys);

        Assert.Equal((7, 1), rig.Cell);
    }

    [Fact]
    public void MashingDuringOneGlideKeepsOnlyAFewTaps()
    {
        var rig = HeroRig.Build(["##############", "#A...........#", "##############"]);
        rig.Frames(1);
        rig.Movement.moveSpeed = 0.5f; // one glide lasts two seconds: every tap below falls into it

        rig.Play(string.Join(", ", Enumerable.Repeat("right 2, wait 2", 12)), keys: true);
        // The normal speed lets the queue drain within the 6 seconds; at 0.5 each queued step
        // would take two more.
        rig.Movement.moveSpeed = 5f;
        rig.Seconds(6f);

        // Start column 1, one step already under way, then one step for each tap kept; taps beyond
        // MaxTaps are dropped.
        Assert.Equal((1 + 1 + ControllerClick.MaxTaps, 1), rig.Cell);
    }

    /// <summary>
    /// Priority goes by direction, not by which button was set first: Left with Right goes right to
    /// (3, 2).
    /// </summary>
    [Theory]
    [InlineData(Direction.Up, Direction.Right, 2, 1)]
    [InlineData(Direction.Right, Direction.Down, 3, 2)]
    [InlineData(Direction.Down, Direction.Left, 2, 3)]
    [InlineData(Direction.Left, Direction.Up, 2, 1)]
    [InlineData(Direction.Left, Direction.Right, 3, 2)]
    public void OfTwoHeldButtonsOnlyTheFirstOfUpRightDownLeftActs(Direction a, Direction b, int column, int row)
    {
        var rig = HeroRig.Build(Room);
        rig.Frames(1);
        foreach (var click in new[] { rig.Pad[a], rig.Pad[b] })
        {
            click.pressed = true;
            click.selected = true;
        }

        // 20 frames finish one 12-frame glide but stay under the 30-frame hold, so one step is
        // taken.
        rig.Frames(20);

        Assert.Equal((column, row), rig.Cell);
    }

    [Theory]
    [InlineData(Direction.Up, 0f, 1f)]
    [InlineData(Direction.Left, -1f, 0f)]
    public void TappingIntoAWallOnlyTurnsTheHero(Direction direction, float x, float y)
    {
        var rig = HeroRig.Build(["###", "#A#", "#.#", "###"]);
        rig.Frames(1);

        rig.Play($"{direction} 3, wait 20");

        Assert.Equal((1, 1), rig.Cell);
        // The hero faces along its local x axis, so up reads as (0, 1) and left as (-1, 0).
        Assert.Equal(x, rig.Hero.Transform.Right.X, 3);
        Assert.Equal(y, rig.Hero.Transform.Right.Y, 3);
    }

    [Fact]
    public void AClosedRoomHoldsTheHeroWhateverIsHeld()
    {
        var rig = HeroRig.Build(["###", "#A#", "###"]);
        rig.Frames(1);

        rig.Play("up 60, right 60, down 60, left 60, wait 10");

        Assert.Equal((1, 1), rig.Cell);
        // The move point is checked besides the hero, so a target set inside a wall would show up.
        Assert.Equal(new Vector3(1f, -1f, 0f), rig.MovePoint.Transform.Position);
    }

    [Fact]
    public void WithoutMovingTheHeroStillGlidesButTakesNoNewStep()
    {
        var rig = HeroRig.Build(Room);
        rig.Frames(1);
        rig.Play("right 2");
        // The step to column 3 has already begun. The 15 frames finish its glide, and the long
        // press up that follows leaves the row at 2.
        PlayerMovement.moving = false;
        rig.Play("wait 15, up 30, wait 10");
        Assert.Equal((3, 2), rig.Cell);
    }

    [Fact]
    public void AfterTheSecretNumberIsReachedTheHeroSpinsAndIgnoresThePad()
    {
        SecretNumber secret = null!;
        var rig = HeroRig.Build(Room, (scene, r) =>
        {
            secret = scene.Create("SecretNumber").AddComponent<SecretNumber>();
            r.Movement.SecretSkript = secret;
            // In degrees per second: the 30 frames played below last half a second and turn the
            // hero by 45.
            r.Movement.speed = 90f;
        });
        rig.Frames(1);
        secret.winning = true;

        rig.Play("right 30");

        Assert.Equal((2, 2), rig.Cell);
        // 30 frames of 1/60 s at 90 degrees per second: a quarter turn.
        Assert.Equal(45f, rig.Hero.Transform.LocalEulerAngles.Z, 0);
    }

    [Fact]
    public void AWideScreenMatchesTheCanvasHeightAndANarrowOneItsWidth()
    {
        // The ratios are about 2.17, 1.78 and 0.56, so 16:9 itself still matches the width; 1
        // stands for height and 0 for width.
        foreach (var (width, height, match) in new[] { (2340, 1080, 1f), (1920, 1080, 0f), (1080, 1920, 0f) })
        {
            var rig = HeroRig.Build(Room, (scene, r) =>
            {
                scene.Engine.ScreenWidth = width;
                scene.Engine.ScreenHeight = height;
                r.Movement.MovePointParent!.AddComponent<Toddo.Platform.Ui.Canvas>();
            });
            rig.Frames(1);
            Assert.Equal(match, rig.Movement.MovePointParent!.GetComponent<Toddo.Platform.Ui.Canvas>()!.MatchWidthOrHeight);
        }
    }
}
