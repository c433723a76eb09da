namespace Toddo.Platform.Audio;

/// <summary>What reading content/audio gave: clips, mixers, and a message per file that could not be read.</summary>
public sealed record LoadedSounds(IReadOnlyList<AudioClip> Effects, IReadOnlyList<AudioClip> Music, IReadOnlyList<AudioMixer> Mixers, IReadOnlyList<string> Problems);
