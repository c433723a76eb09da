using Toddo.Platform.Animation;
using Toddo.Platform.Graphics;

namespace Toddo.LevelObjects;

/// <summary>
/// The breakable wall's controller: the intact wall (objects/wall_break) and its crumbling
/// (objects/wall_break_0..3), started by the bool "smash".
/// </summary>
internal static class WallBreakAnimations
{
    public const string SmashBool = "smash";
    public const string Intact = "Intact";
    public const string Break = "Break";

    private const float BreakFramesPerSecond = 10f;
    private const int BreakFrames = 4;

    /// <summary>The controller; missing pictures leave a clip without frames.</summary>
    public static AnimatorController Build(SpriteCatalog? catalog)
    {
        var crumble = new List<Sprite>();
        for (var i = 0; i < BreakFrames; i++)
        {
            if (catalog is not null && catalog.TryGet($"objects/wall_break_{i}", out var sprite))
            {
                crumble.Add(sprite);
            }
        }
        Sprite[] whole = catalog is not null && catalog.TryGet("objects/wall_break", out var intact) ? [intact] : [];
        var breakClip = new AnimationClip("wall_break", [.. crumble], BreakFramesPerSecond, loop: false);
        // The wall is removed after the length of the state playing when "smash" is set, which is
        // still the intact one: it lasts exactly as long as the crumbling, so the crumbling is seen whole.
        var intactClip = new AnimationClip("wall_intact", whole, 1f / breakClip.Length);
        var controller = new AnimatorController("BreakingWall");
        controller.AddState(Intact, intactClip);
        controller.AddState(Break, breakClip);
        controller.AddTransition(Intact, Break).WhenBool(SmashBool, true);
        controller.DefaultState = Intact;
        return controller;
    }
}
