using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Scenes.Text;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Puzzle;

public sealed class LevelHintsTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    // Left of the hero one tile wins at once; the right holds two that win together, and a third too many.
    private static string Level(string goal, bool night = false) => $"""
        world: 1
        level: 2
        night: {(night ? "yes" : "no")}
        goal: {goal}
        stars: 3 2 1

        legend:
        a: add 5
        b: add 2
        c: add 3
        d: add 4

        grid:
        ###########
        #a.H.b.c.d#
        ###########
        """;

    private static PlayedLevel Start(string text) => PlayedLevel.Start(text);

    private static void Walk(PlayedLevel play, Key key)
    {
        play.Input.PressKey(key);
        play.Engine.Frames(20, Frame);
    }

    // The solver answers on a worker thread: frames go on until it has (bounded, never timed).
    private static void Until(PlayedLevel play, Func<bool> done)
    {
        for (var i = 0; i < 2000 && !done(); i++)
        {
            play.Engine.Tick(Frame);
            Thread.Sleep(2);
        }
    }

    private static SceneObject? Notice() => SceneObject.Find("GoalNotice");

    [Fact]
    public void Passing_a_goal_that_nothing_left_can_lower_says_too_big_at_once_and_undo_takes_it_away()
    {
        var play = Start(Level("= 7"));
        Assert.False(play.Hints.HintButton!.ActiveSelf); // by day, hints wait for a first failure

        foreach (var _ in Enumerable.Range(0, 6))
        {
            Walk(play, Key.Right); // eats 2, 3 and 4: 9, past 7 for good
        }

        Assert.Equal(GameText.Get("hud.fail.too_big"), SceneObject.Find("GoalNoticeText")!.GetComponent<TextBox>()!.Text);
        Assert.NotEqual(Color.White, play.Hints.GoalBox!.Color);
        Assert.True(play.Hints.HintButton.ActiveSelf);

        // Back to 2, from where the 5 on the far left still makes 7.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            play.Input.PressKey(Key.Z);
            play.Engine.Frames(2, Frame);
        }
        Until(play, () => Notice() is null);
        play.Engine.Frames(30, Frame);

        Assert.True(Notice() is null, $"still told: {SceneObject.Find("GoalNoticeText")?.GetComponent<TextBox>()?.Text} at value {play.Goal.NumbersSolution}, x {play.Hero.Transform.Position.X}");
        Assert.Equal(Color.White, play.Hints.GoalBox.Color);
    }

    [Fact]
    public void A_goal_the_solver_finds_out_of_reach_is_told_too()
    {
        // From 5, every tile left (2, 3, 4) overshoots 6: no rule short of a search sees that the goal is gone.
        var play = Start(Level("= 6"));
        Walk(play, Key.Left);
        Walk(play, Key.Left); // eats 5: from 5, no tile left makes exactly 6

        Until(play, () => Notice() is not null);

        Assert.Equal(GameText.Get("hud.fail.stuck"), SceneObject.Find("GoalNoticeText")!.GetComponent<TextBox>()!.Text);
    }

    [Fact]
    public void A_ride_that_only_moves_the_hero_past_the_point_of_no_return_is_told_too()
    {
        // The treadmill carries the hero right, and every way back leads onto it again: the 5 on the far left is gone.
        var play = Start("""
            world: 1
            level: 2
            night: no
            goal: = 5
            stars: 3 2 1

            legend:
            a: add 5

            grid:
            #########
            #a.H>...#
            #########
            """);
        Until(play, () => play.Hints.Settled);
        Assert.Null(Notice());

        Walk(play, Key.Right);
        play.Engine.Frames(60, Frame);
        Until(play, () => Notice() is not null);

        Assert.NotNull(Notice());
        Assert.Equal(GameText.Get("hud.fail.stuck"), SceneObject.Find("GoalNoticeText")!.GetComponent<TextBox>()!.Text);
    }

    [Fact]
    public void With_every_tile_eaten_a_hint_asked_for_at_night_keeps_saying_no_numbers_left()
    {
        // 2, 3 and 4 on the right pass 8 for good, and the 5 on the left eats the last tile.
        var play = Start(Level("= 8", night: true));
        foreach (var key in Enumerable.Repeat(Key.Right, 6).Concat(Enumerable.Repeat(Key.Left, 8)))
        {
            Walk(play, key);
        }
        Assert.Equal(4, play.Goal.EatenNumberCounter);

        play.Input.PressKey(Key.H);
        play.Engine.Frames(2, Frame);
        Until(play, () => play.Hints.Settled);
        play.Engine.Frames(10, Frame);

        Assert.Equal(GameText.Get("hud.fail.no_tiles"), SceneObject.Find("GoalNoticeText")!.GetComponent<TextBox>()!.Text);
    }

    [Fact]
    public void A_hint_points_to_the_first_step_of_a_best_route_from_where_the_hero_stands()
    {
        var play = Start(Level("= 5", night: true));
        Assert.True(play.Hints.HintButton!.ActiveSelf); // at night, from the start

        play.Input.PressKey(Key.H);
        Until(play, () => play.Hints.Arrow!.ActiveSelf);
        // One tile to the left wins; the right needs two.
        Assert.Equal(180f, MathF.Abs(play.Hints.Arrow!.Transform.EulerAnglesWorld.Z), 1);
        Assert.True(play.Hints.Arrow.Transform.Position.X < play.Hero.Transform.Position.X);
        Assert.True(play.Hints.HintUsed);

        // Having walked the other way, the best route from there is still back to the left...
        Walk(play, Key.Right);
        Assert.False(play.Hints.Arrow.ActiveSelf); // one press shows one step
        Walk(play, Key.Right);
        Walk(play, Key.Right); // eats the 2: now 2 + 3 wins with one more tile, on the right
        play.Input.PressKey(Key.H);
        Until(play, () => play.Hints.Arrow.ActiveSelf);

        Assert.Equal(0f, play.Hints.Arrow.Transform.EulerAnglesWorld.Z, 1);
    }

    [Fact]
    public void The_win_panel_shows_the_finished_sum_and_says_a_hint_helped()
    {
        var play = Start(Level("= 5", night: true));
        play.Input.PressKey(Key.H);
        Until(play, () => play.Hints.Arrow!.ActiveSelf);
        Walk(play, Key.Left);
        Walk(play, Key.Left);
        play.Engine.Frames(200, Frame);

        var sum = SceneObject.Find("FinishedSum")!.GetComponent<TextBox>()!.Text;
        Assert.StartsWith("<color=#385723>5</color> = 5", sum);
        Assert.Contains(GameText.Get("win.with_hint"), sum);
        Assert.Equal(1, play.Goal.StarScore); // the stars are as without the hint
    }
}
