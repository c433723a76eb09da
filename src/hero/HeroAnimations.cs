using Toddo.Platform.Animation;
using Toddo.Platform.Graphics;

namespace Toddo.Hero;

/// <summary>
/// The hero's animation controller: idle, walk, the eating animation, holding a drill and the drill
/// attack, drawn from the pictures hero/&lt;skin&gt;/{idle,walk,eat,drill,attack}_0..3. A skin is an
/// override set of the same five clips.
/// </summary>
internal static class HeroAnimations
{
    public const string EatTrigger = "EatTrigger";
    public const string EatBool = "Eat";
    public const string DrillBool = "drill";
    public const string WalkBool = "walk";
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Eats = "aXel_eats";
    public const string Drill = "Drill";
    public const string Attack = "Attack";

    /// <summary>The attack plays through once and a little more, so the hero sees it has finished.</summary>
    public const float AttackExitTime = 1.1f;

    private const int FramesPerClip = 4;
    private const string SkinRoot = "hero/";

    private static readonly (string Clip, float FramesPerSecond, bool Loop)[] Clips =
    [
        ("idle", 4f, true),
        ("walk", 12f, true),
        ("eat", 16f, false),
        ("drill", 12f, true),
        ("attack", 10f, false),
    ];

    /// <summary>The controller with the clips of one skin ("default" or "hero/default"); missing pictures leave a clip without frames.</summary>
    public static AnimatorController Build(string skinFolder, SpriteCatalog? catalog = null)
    {
        var clips = ClipsOf(skinFolder, catalog);
        var controller = new AnimatorController("Hero");
        controller.AddState(Idle, clips["idle"]);
        controller.AddState(Walk, clips["walk"]);
        controller.AddState(Eats, clips["eat"]);
        controller.AddState(Drill, clips["drill"]);
        controller.AddState(Attack, clips["attack"]);
        controller.AddTrigger(EatTrigger);
        controller.AddBool(EatBool);
        controller.AddBool(DrillBool);
        controller.AddBool(WalkBool);

        // Eating interrupts standing, walking and holding a drill, never the attack.
        foreach (var from in new[] { Idle, Walk, Drill })
        {
            controller.AddTransition(from, Eats).WhenTrigger(EatTrigger);
        }
        controller.AddTransition(Eats, Drill).WithExitTime().WhenBool(DrillBool, true);
        controller.AddTransition(Eats, Idle).WithExitTime().WhenBool(DrillBool, false);
        controller.AddTransition(Idle, Drill).WhenBool(DrillBool, true);
        controller.AddTransition(Walk, Drill).WhenBool(DrillBool, true);
        controller.AddTransition(Idle, Walk).WhenBool(WalkBool, true);
        controller.AddTransition(Walk, Idle).WhenBool(WalkBool, false);
        controller.AddTransition(Drill, Attack).WhenBool(DrillBool, false);
        controller.AddTransition(Attack, Idle).WithExitTime(AttackExitTime);
        controller.DefaultState = Idle;
        return controller;
    }

    /// <summary>The override set that swaps the default skin's clips for another skin's.</summary>
    public static AnimatorOverrides Overrides(string skinFolder, SpriteCatalog? catalog = null)
    {
        var overrides = new AnimatorOverrides();
        foreach (var (name, clip) in ClipsOf(skinFolder, catalog))
        {
            overrides.Replace(name, clip);
        }
        return overrides;
    }

    private static Dictionary<string, AnimationClip> ClipsOf(string skinFolder, SpriteCatalog? catalog)
    {
        // Both the skin's name ("cat") and its art folder ("hero/cat") name a skin.
        var skin = skinFolder.StartsWith(SkinRoot, StringComparison.Ordinal) ? skinFolder[SkinRoot.Length..] : skinFolder;
        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var (clip, fps, loop) in Clips)
        {
            var frames = new List<Sprite>();
            for (var i = 0; i < FramesPerClip; i++)
            {
                if (catalog is not null && catalog.TryGet($"{SkinRoot}{skin}/{clip}_{i}", out var sprite))
                {
                    frames.Add(sprite);
                }
            }
            clips[clip] = new AnimationClip(clip, [.. frames], fps, loop);
        }
        return clips;
    }
}
