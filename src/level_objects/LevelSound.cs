using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;

namespace Toddo.LevelObjects;

/// <summary>
/// One-shot sounds of level objects. They play on a shared source of the scene, so a sound outlives
/// the object that made it (a colour switch destroys itself as it clicks).
/// </summary>
internal static class LevelSound
{
    private const string SourceName = "LevelObjectSounds";

    /// <summary>Plays the named sound once; a sound that is not loaded is skipped.</summary>
    public static void Play(string name)
    {
        if (!Sounds.TryGet(name, out var clip))
        {
            return;
        }
        var holder = SceneObject.Find(SourceName) ?? Engine.Current.Scene.Create(SourceName);
        if (holder.GetComponent<AudioSource>() is not { } source)
        {
            source = holder.AddComponent<AudioSource>();
            source.OutputGroup = Sounds.Group(MixerNames.Effects);
        }
        source.PlayOneShot(clip, 1f);
    }
}
