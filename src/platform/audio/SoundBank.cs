using Toddo.Platform.Core;

namespace Toddo.Platform.Audio;

/// <summary>
/// One engine's sounds from content/audio: effects from the .sound recipes (made at start-up),
/// music from the scores in music/ (each made when first played), and the mixers of mixers.txt. Asking for a sound that is not
/// there logs the name once and gives a silent clip, so a missing sound never stops the game.
/// </summary>
public sealed class SoundBank(EngineLog log)
{
    private readonly Dictionary<string, AudioClip> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> music = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixer> mixers = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> silent = new(StringComparer.Ordinal);
    private string? loadedKey;
    private IReadOnlyList<string> clipProblems = [];

    public IReadOnlyDictionary<string, AudioClip> Effects => effects;

    public IReadOnlyDictionary<string, AudioClip> Songs => music;

    /// <summary>
    /// Reads everything under <paramref name="contentDirectory"/>/audio, replacing what was loaded
    /// before: effects are made at once, songs when first played (see <see cref="SoundLoader"/>);
    /// with <paramref name="cacheDirectory"/>, sound made before is read back from there. Each file
    /// with a mistake is logged (file:line:column) and skipped; the rest load. Returns those
    /// messages (none when all is well). Loading the same unchanged files again keeps the clips
    /// already made and only reads the mixers afresh. Effects made with the game (see the
    /// build-cache command) are read from <paramref name="builtAhead"/> when the cache lacks them.
    /// </summary>
    public IReadOnlyList<string> Load(string contentDirectory, string? cacheDirectory = null, string? builtAhead = null)
    {
        var audio = Path.Combine(contentDirectory, "audio");
        var key = Path.GetFullPath(audio) + " " + SoundLoader.Key(audio, Sounds.SampleRate);
        IReadOnlyList<string> problems;
        List<AudioMixer> freshMixers;
        if (key == loadedKey)
        {
            freshMixers = SoundLoader.ReadMixers(audio, out var mixerProblems);
            problems = [.. clipProblems.Concat(mixerProblems).Order(StringComparer.Ordinal)];
        }
        else
        {
            // Clips never change once made: another engine of this process that read the same
            // files hands over its clips, and only the mixers (which the game turns) are read afresh.
            var made = MadeSounds.For(key, () =>
            {
                var loaded = SoundLoader.Load(audio, Sounds.SampleRate, cacheDirectory, builtAhead);
                SoundLoader.ReadMixers(audio, out var loadMixerProblems);
                return new MadeSounds(loaded.Effects, loaded.Music, [.. loaded.Problems.Except(loadMixerProblems)]);
            });
            effects.Clear();
            music.Clear();
            foreach (var clip in made.Effects)
            {
                effects[clip.Name] = clip;
            }
            foreach (var clip in made.Music)
            {
                music[clip.Name] = clip;
            }
            freshMixers = SoundLoader.ReadMixers(audio, out var mixerProblems);
            problems = [.. made.ClipProblems.Concat(mixerProblems).Order(StringComparer.Ordinal)];
            clipProblems = made.ClipProblems;
            loadedKey = key;
        }
        mixers.Clear();
        reported.Clear();
        silent.Clear();
        foreach (var mixer in freshMixers)
        {
            mixers[mixer.Name] = mixer;
        }
        foreach (var problem in problems)
        {
            log.Error(problem);
        }
        log.Info($"Sounds: {effects.Count} effects, {music.Count} songs, {mixers.Count} mixers");
        return problems;
    }

    /// <summary>The effect of that name; a silent clip (and one log line) when there is none.</summary>
    public AudioClip Get(string name) => Find(effects, name, "sound effect");

    public bool TryGet(string name, out AudioClip clip) => effects.TryGetValue(name, out clip!);

    /// <summary>The looping music clip of that name; a silent clip (and one log line) when there is none.</summary>
    public AudioClip Music(string name) => Find(music, name, "music");

    /// <summary>The mixer of that name. An unknown name is logged and gets an empty mixer (kept under that name).</summary>
    public AudioMixer Mixer(string name)
    {
        if (!mixers.TryGetValue(name, out var mixer))
        {
            Report(name, "mixer");
            mixer = new AudioMixer(name);
            mixers[name] = mixer;
        }
        return mixer;
    }

    /// <summary>The first mixer output of that name in any mixer; null (and one log line) when there is none.</summary>
    public AudioMixerGroup? Group(string name)
    {
        foreach (var mixer in mixers.Values)
        {
            if (mixer.FindGroup(name) is { } group)
            {
                return group;
            }
        }
        Report(name, "mixer group");
        return null;
    }

    private AudioClip Find(Dictionary<string, AudioClip> clips, string name, string what)
    {
        if (clips.TryGetValue(name, out var clip))
        {
            return clip;
        }
        Report(name, what);
        if (!silent.TryGetValue(name, out clip))
        {
            clip = new AudioClip(name, Array.Empty<short>(), Sounds.SampleRate);
            silent[name] = clip;
        }
        return clip;
    }

    private void Report(string name, string what)
    {
        if (reported.Add($"{what}/{name}"))
        {
            log.Error($"There is no {what} named '{name}'; it stays silent");
        }
    }
}
