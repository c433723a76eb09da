using System.Collections.Concurrent;

namespace Toddo.Platform.Audio;

/// <summary>
/// The clips made from one state of an audio folder, kept for the process by the folder's key
/// (<see cref="SoundLoader.Key"/>). A clip never changes once made, so every engine of the process
/// may play the same ones: a second engine on the same files makes nothing again. A changed file
/// changes the key and so makes the clips afresh.
/// </summary>
internal sealed record MadeSounds(IReadOnlyList<AudioClip> Effects, IReadOnlyList<AudioClip> Music, IReadOnlyList<string> ClipProblems)
{
    private static readonly ConcurrentDictionary<string, Lazy<MadeSounds>> byKey = new(StringComparer.Ordinal);

    /// <summary>The clips of <paramref name="key"/>, made by <paramref name="make"/> the first time (once, whichever engine asks first).</summary>
    public static MadeSounds For(string key, Func<MadeSounds> make) =>
        byKey.GetOrAdd(key, _ => new Lazy<MadeSounds>(make, LazyThreadSafetyMode.ExecutionAndPublication)).Value;
}
