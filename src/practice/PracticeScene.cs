using System.Diagnostics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Players;
using Toddo.Puzzle;
using Toddo.Scenes.Play;
using Toddo.Scenes.Text;

namespace Toddo.Practice;

/// <summary>
/// Builds a practice level: the next level of the run, made for the player at their difficulty for
/// the range and checked before it is shown, played as a real level in the art of what it
/// practises. Its card names the run, the range and the level's figures; its result goes to the
/// practice file, never to the worlds' save; its next button makes the next level, its menu
/// buttons lead back to the start menu.
/// </summary>
internal static class PracticeScene
{
    /// <summary>What one level may take to find before the maker tries an easier difficulty.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromSeconds(2);

    public static void Build(Scene scene)
    {
        var session = PracticeSession.Of(scene.Engine.Services);
        var range = session.Range ?? PracticeFile.Read(CurrentPlayer.Folder).LastRange;
        session.Range = range;
        if (session.Playing is null || session.WantsNext)
        {
            session.WantsNext = false;
            session.Playing = Next(range);
            session.RunLength++;
        }
        if (session.Playing is not { } made)
        {
            // Nothing found even at the easiest: the start menu rather than an empty screen.
            Log.Error($"No practice level could be made for {range}; back to the start menu.");
            Scenes.Menu.MainMenuSceneBuilder.Build(scene, new Scenes.Story.HubStory());
            return;
        }
        var level = made.Level with { Scene = SceneNames.Practice, Next = SceneNames.Practice };
        var parts = LevelSceneBuilder.BuildParts(scene, level);
        var keeper = parts.Hud.Solution.AddComponent<PracticeKeeper>();
        keeper.Range = range;
        keeper.Goal = parts.Hud.Solution.GetComponent<Solution>();
        keeper.Hints = scene.AllObjects().Select(o => o.GetComponent<LevelHints>()).OfType<LevelHints>().FirstOrDefault();
        keeper.Goal!.KeepResult = stars => keeper.Stars = stars;
        // The worlds' stars and the worlds' level figures have nothing to say about a practice level.
        if (parts.Hud.Solution.GetComponent<InLevelStarCount>() is { } held)
        {
            held.Enabled = false;
        }
        foreach (var figures in scene.AllObjects().Select(o => o.GetComponent<LevelFiguresKeeper>()).OfType<LevelFiguresKeeper>())
        {
            figures.Goal = null;
        }
        Label(scene, "LevelName", GameText.Format("practice.heading", session.RunLength, made.Difficulty));
        Label(scene, "LevelTitle", GameText.Get(RangeKey(range)));
        Label(scene, "Tip", GameText.Format("practice.figures", level.ThirdStar, made.Presses));
        if (scene.FindAny("WinNextButton")?.GetComponent<Button>() is { } next)
        {
            next.OnClick.AddListener(() => session.WantsNext = true);
        }
        foreach (var name in new[] { "WinMenuButton", "MenuButton" })
        {
            if (scene.FindAny(name)?.GetComponent<Button>() is { } menu)
            {
                // Back on the start menu, where practice is, not on a world's map.
                menu.OnClick.AddListener(() => MenuButtonManager.World = 0);
            }
        }
    }

    /// <summary>The strings key of a range's name.</summary>
    public static string RangeKey(PracticeRange range) => "practice.range." + range switch
    {
        PracticeRange.AddingAndTakingAway => "adding",
        PracticeRange.TimesAndDivide => "times",
        PracticeRange.SquaresAndAmounts => "squares",
        PracticeRange.Everything => "everything",
        _ => throw new ArgumentOutOfRangeException(nameof(range), range, "no such range"),
    };

    /// <summary>
    /// The player's next level of <paramref name="range"/>, at their difficulty; an easier one when
    /// none is found in time; null only when not even the easiest can be made.
    /// </summary>
    public static PracticeLevel? Next(PracticeRange range)
    {
        var results = PracticeFile.Update(r =>
        {
            if (r.seed == 0)
            {
                // Each player's levels differ from the next player's; from here on they follow from this seed.
                r.seed = (ulong)Stopwatch.GetTimestamp() * 0x9E3779B97F4A7C15UL | 1;
            }
            r.lastRange = range.ToString();
            r.Of(range).made++;
        });
        var of = results.Of(range);
        var seed = unchecked(results.seed + ((ulong)range << 48) + ((ulong)of.made * 1_000_003UL));
        for (var difficulty = of.difficulty; difficulty >= LevelGenerator.Easiest; difficulty--)
        {
            if (PracticeMaker.Make(seed, difficulty, PracticeKinds.Of(range), Budget) is { } made)
            {
                return made;
            }
            Log.Error($"No practice level found at difficulty {difficulty} for {range} from seed {seed}; trying an easier one.");
        }
        return null;
    }

    private static void Label(Scene scene, string name, string text)
    {
        if (scene.FindAny(name)?.GetComponent<Platform.Ui.TextBox>() is { } label)
        {
            label.Text = text;
        }
    }
}
