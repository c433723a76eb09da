using Toddo.Platform.Core;

namespace Toddo.Platform.Audio;

/// <summary>
/// The sounds of the engine running here (<see cref="EngineServices.Sounds"/>; see <see cref="SoundBank"/>),
/// for code with no scene at hand.
/// </summary>
public static class Sounds
{
    public const int SampleRate = 44100;

    private static SoundBank Bank => EngineServices.Current.Sounds;

    public static IReadOnlyDictionary<string, AudioClip> Effects => Bank.Effects;

    public static IReadOnlyDictionary<string, AudioClip> Songs => Bank.Songs;

    /// <inheritdoc cref="SoundBank.Load"/>
    public static IReadOnlyList<string> Load(string contentDirectory, string? cacheDirectory = null, string? builtAhead = null) => Bank.Load(contentDirectory, cacheDirectory, builtAhead);

    /// <inheritdoc cref="SoundBank.Get"/>
    public static AudioClip Get(string name) => Bank.Get(name);

    /// <inheritdoc cref="SoundBank.TryGet"/>
    public static bool TryGet(string name, out AudioClip clip) => Bank.TryGet(name, out clip);

    /// <inheritdoc cref="SoundBank.Music"/>
    public static AudioClip Music(string name) => Bank.Music(name);

    /// <inheritdoc cref="SoundBank.Mixer"/>
    public static AudioMixer Mixer(string name) => Bank.Mixer(name);

    /// <inheritdoc cref="SoundBank.Group"/>
    public static AudioMixerGroup? Group(string name) => Bank.Group(name);
}
