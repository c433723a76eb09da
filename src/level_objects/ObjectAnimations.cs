using Toddo.Platform.Animation;
using Toddo.Platform.Graphics;

namespace Toddo.LevelObjects;

/// <summary>Looping pictures of the level objects that move: the portal's swirl and the treadmill's belt.</summary>
internal static class ObjectAnimations
{
    public const string LoopState = "Loop";

    private const int Frames = 4;
    private const float FramesPerSecond = 8f;

    /// <summary>The portal's swirl (objects/portal_0..3).</summary>
    public static AnimatorController Portal(SpriteCatalog? catalog) => Looping("Portal", "objects/portal", catalog);

    /// <summary>The treadmill's moving arrows (objects/treadmill_0..3), drawn pointing right.</summary>
    public static AnimatorController Treadmill(SpriteCatalog? catalog) => Looping("Treadmill", "objects/treadmill", catalog);

    private static AnimatorController Looping(string name, string picturePrefix, SpriteCatalog? catalog)
    {
        var frames = new List<Sprite>();
        for (var i = 0; i < Frames; i++)
        {
            if (catalog is not null && catalog.TryGet($"{picturePrefix}_{i}", out var sprite))
            {
                frames.Add(sprite);
            }
        }
        var controller = new AnimatorController(name);
        controller.AddState(LoopState, new AnimationClip(name, [.. frames], FramesPerSecond, loop: true));
        return controller;
    }
}
