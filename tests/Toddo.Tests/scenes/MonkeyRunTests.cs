using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Scenes;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes;

/// <summary>
/// A restless child at the controls: every scene of the catalogue gets a seeded stream of presses,
/// drags, releases and keys at a fixed frame time. No behaviour may fail on it (a failure is logged
/// at error level), and afterwards the player must still find a way back to the start menu.
/// </summary>
public abstract class MonkeyRunTests : IDisposable
{
    // The scenes are shared among the classes nested here, which run side by side.
    private const int Shares = 4;

    private const int MonkeyFrames = 480;
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly Key[] Keys =
        [Key.Space, Key.Return, Key.Escape, Key.Left, Key.Right, Key.Up, Key.Down, Key.A, Key.P, Key.Z, Key.H, Key.Tab, Key.Backspace];

    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    public static IEnumerable<object?[]> Share(int share) => TestShares.Share(Scenes(), share, Shares);

    public static TheoryData<string, int> Scenes()
    {
        var cases = new TheoryData<string, int>();
        for (var progress = 0; progress <= 7; progress++)
        {
            cases.Add(SceneNames.MainMenu, progress);
        }
        foreach (var name in GameScenes.OtherScenes.Where(n => n != SceneNames.MainMenu))
        {
            cases.Add(name, 0);
        }
        for (var world = 1; world <= 3; world++)
        {
            for (var level = 1; level <= 7; level++)
            {
                cases.Add(SceneNames.Level(world, level, night: false), 0);
                cases.Add(SceneNames.Level(world, level, night: true), 0);
            }
        }
        return cases;
    }

    protected static void Storm(string scene, int storyProgress)
    {
        Preferences.SetInt(PreferenceKeys.Intro, storyProgress);
        using var log = Log.Capture();
        var (engine, input) = GameSceneRun.Load(scene);
        engine.ScreenWidth = Width;
        engine.ScreenHeight = Height;
        var random = new Random(Seed(scene, storyProgress));

        for (var frame = 0; frame < MonkeyFrames && !engine.QuitRequested; frame++)
        {
            Fidget(random, input, engine);
            engine.Tick(ScenePlay.Frame);
        }
        input.PointerUp();
        engine.Frames(120, ScenePlay.Frame);

        Assert.Empty(log.Errors);
        Assert.True(FindsTheStartMenu(engine, input, random), $"No way back to the start menu from {scene} (story {storyProgress}); stuck in {engine.Scene.Name}, quit {engine.QuitRequested}, buttons {string.Join(",", ReachableButtons(engine).Select(b => b.Owner.Name))}.");
        Assert.Empty(log.Errors);
    }

    // One frame of a child's hands: now and then the pointer goes down, drags, lets go, a key is hit.
    private static void Fidget(Random random, ScriptedInput input, Engine engine)
    {
        var roll = random.NextDouble();
        if (roll < 0.03 && !input.Held && ReachableButtons(engine) is { Count: > 0 } buttons)
        {
            // Bright things get touched most: a press on the middle of a button that shows.
            input.PointerDown(buttons[random.Next(buttons.Count)].Owner.GetComponent<UiRect>()!.ScreenRect.Center);
        }
        else if (roll < 0.08)
        {
            var at = RandomPoint(random);
            // Every press is fair but the one that closes the game: that way out is not the one looked for.
            if (input.Held || !IsQuit(engine.Ui.Raycast(engine.Scene, at)))
            {
                input.Position = at;
                input.Held = !input.Held;
            }
        }
        else if (roll < 0.18 && input.Held)
        {
            input.Position += new Vector2(random.Next(-60, 61), random.Next(-60, 61));
        }
        else if (roll < 0.22)
        {
            var key = Keys[random.Next(Keys.Length)];
            if (key is not (Key.Return or Key.Space) || !IsQuit(engine.Ui.FocusedButton?.Owner))
            {
                input.PressKey(key);
            }
        }
    }

    private static Vector2 RandomPoint(Random random) => new(random.Next(Width), random.Next(Height));

    /// <summary>
    /// Looks for the start menu as a player would: taps the buttons that show and can be reached
    /// (a way back first), waits for fades, until the hub's Play button can be touched.
    /// </summary>
    private static bool FindsTheStartMenu(Engine engine, ScriptedInput input, Random random)
    {
        for (var attempt = 0; attempt < 400; attempt++)
        {
            if (engine.QuitRequested)
            {
                return false;
            }
            var reachable = ReachableButtons(engine);
            if (engine.Scene.Name == SceneNames.MainMenu && reachable.Any(b => b.Owner.Name == "PlayButton"))
            {
                return true;
            }
            var wayBack = reachable.Where(b => LooksLikeAWayBack(b.Owner.Name)).ToList();
            var choice = wayBack.Count > 0 && random.NextDouble() < 0.8 ? wayBack : reachable;
            if (choice.Count == 0)
            {
                input.PressKey(Key.Escape);
                engine.Frames(30, ScenePlay.Frame);
                continue;
            }
            ScenePlay.Tap(engine, input, choice[random.Next(choice.Count)].Owner);
            engine.Frames(20, ScenePlay.Frame);
        }
        return false;
    }

    private static bool IsWithin(SceneObject? hit, SceneObject target)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o == target)
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsQuit(SceneObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o.Name.Contains("Quit", StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }

    private static bool LooksLikeAWayBack(string name) =>
        new[] { "Back", "Menu", "Home", "Skip", "Next", "Close", "Exit", "Continue" }.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>The buttons that a touch on their middle would reach: shown, enabled, on screen, not covered, never Quit.</summary>
    private static List<Button> ReachableButtons(Engine engine)
    {
        var found = new List<Button>();
        foreach (var root in engine.Scene.Roots)
        {
            foreach (var o in root.SelfAndDescendants())
            {
                if (!o.ActiveInHierarchy || o.GetComponent<Button>() is not { } button || !button.IsInteractable() || o.GetComponent<UiRect>() is not { } rect
                    || o.Name.Contains("Quit", StringComparison.OrdinalIgnoreCase))
                {
                    continue;
                }
                var center = rect.ScreenRect.Center;
                if (center.X < 0 || center.Y < 0 || center.X >= engine.ScreenWidth || center.Y >= engine.ScreenHeight)
                {
                    continue;
                }
                var hit = engine.Ui.Raycast(engine.Scene, center);
                if (IsWithin(hit, o))
                {
                    found.Add(button);
                }
            }
        }
        return found;
    }

    // A seed from the case's name that stays the same from run to run (string hashes do not).
    private static int Seed(string scene, int progress) => scene.Aggregate(17 + progress, (h, c) => unchecked(h * 31 + c));

    public sealed class FirstShare : MonkeyRunTests
    {
        [Theory]
        [MemberData(nameof(Share), 0)]
        public void ARandomStormOfInputBreaksNothingAndLeavesAWayBackToTheStartMenu(string scene, int storyProgress) => Storm(scene, storyProgress);
    }

    public sealed class SecondShare : MonkeyRunTests
    {
        [Theory]
        [MemberData(nameof(Share), 1)]
        public void ARandomStormOfInputBreaksNothingAndLeavesAWayBackToTheStartMenu(string scene, int storyProgress) => Storm(scene, storyProgress);
    }

    public sealed class ThirdShare : MonkeyRunTests
    {
        [Theory]
        [MemberData(nameof(Share), 2)]
        public void ARandomStormOfInputBreaksNothingAndLeavesAWayBackToTheStartMenu(string scene, int storyProgress) => Storm(scene, storyProgress);
    }

    public sealed class FourthShare : MonkeyRunTests
    {
        [Theory]
        [MemberData(nameof(Share), 3)]
        public void ARandomStormOfInputBreaksNothingAndLeavesAWayBackToTheStartMenu(string scene, int storyProgress) => Storm(scene, storyProgress);
    }
}
