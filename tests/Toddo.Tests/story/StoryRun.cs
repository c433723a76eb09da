using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Story;

/// <summary>A story scene played headless as a player would: taps on buttons, frames of 1/60 s.</summary>
internal static class StoryRun
{
    public static SceneObject Object(Engine engine, string name) => ScenePlay.Object(engine, name);

    /// <summary>The object of that name inside the sequence's group (screens of two sequences share names).</summary>
    public static SceneObject? Within(Engine engine, string sequence, string name) =>
        Object(engine, sequence).SelfAndDescendants().FirstOrDefault(o => o.Name == name);

    public static void Tap(Engine engine, ScriptedInput input, string name) => ScenePlay.Tap(engine, input, name);

    public static void Tap(Engine engine, ScriptedInput input, SceneObject target) => ScenePlay.Tap(engine, input, target);

    /// <summary>
    /// Presses each screen's next-screen button as soon as it shows, until the scene changes or
    /// <paramref name="maxFrames"/> pass; returns the screens seen, in order. <paramref name="eachStep"/>
    /// looks at the scene before every press or frame.
    /// </summary>
    public static List<int> PressNextThrough(Engine engine, ScriptedInput input, string sequence, int screens, int maxFrames = 60 * 240, Action? eachStep = null)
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
            eachStep?.Invoke();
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
