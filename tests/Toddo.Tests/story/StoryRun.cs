using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Story;

/// <summary>A story scene played headless as a player would: taps on buttons, frames of 1/60 s.</summary>
internal static class StoryRun
{
    public static SceneObject Object(Engine engine, string name) =>
        engine.Scene.FindAny(name) ?? throw new InvalidOperationException($"No object '{name}' in {engine.Scene.Name}.");

    /// <summary>The object of that name inside the sequence's group (screens of two sequences share names).</summary>
    public static SceneObject? Within(Engine engine, string sequence, string name) =>
        Object(engine, sequence).SelfAndDescendants().FirstOrDefault(o => o.Name == name);

    // A touch on the middle of the object, held for two frames.
    public static void Tap(Engine engine, ScriptedInput input, string name) => Tap(engine, input, Object(engine, name));

    public static void Tap(Engine engine, ScriptedInput input, SceneObject target)
    {
        input.Position = target.GetComponent<UiRect>()!.ScreenRect.Center;
        engine.Frames(1);
        input.Held = true;
        engine.Frames(2);
        input.Held = false;
        engine.Frames(1);
    }

    /// <summary>
    /// Presses each screen's next-screen button as soon as it shows, until the scene changes or
    /// <paramref name="maxFrames"/> pass; returns the screens seen, in order.
    /// </summary>
    public static List<int> PressNextThrough(Engine engine, ScriptedInput input, string sequence, int screens, int maxFrames = 60 * 240)
    {
        var seen = new List<int>();
        var start = engine.Scene.Name;
        for (var frame = 0; frame < maxFrames && engine.Scene.Name == start; frame++)
        {
            for (var i = 1; i <= screens; i++)
            {
                if (Within(engine, sequence, $"Screen{i}") is { ActiveInHierarchy: true } && (seen.Count == 0 || seen[^1] != i))
                {
                    seen.Add(i);
                }
            }
            var current = seen.Count > 0 ? seen[^1] : 0;
            if (current > 0 && Within(engine, sequence, $"Screen{current}Next") is { ActiveInHierarchy: true } next)
            {
                Tap(engine, input, next);
            }
            else
            {
                engine.Frames(1);
            }
        }
        return seen;
    }
}
