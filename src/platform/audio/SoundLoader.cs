using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;
using Toddo.Platform.Audio.Synthesis;
using Toddo.Platform.Core;

namespace Toddo.Platform.Audio;

/// <summary>
/// Reads the audio folder: *.sound recipes, instruments.txt and music/*.score, and mixers.txt.
/// Effects are made at once, side by side on the thread pool; each song is made the first time it
/// is played (see <see cref="AudioClip.OnDemand"/>). With a <see cref="SoundCache"/> folder, what
/// was made before from the same files is read back instead of synthesized, and what is made is kept.
/// </summary>
public static class SoundLoader
{
    /// <summary>Raise when synthesis changes, so sound cached by older code is made again.</summary>
    public const int RendererVersion = 1;

    /// <summary>
    /// Reads the recipes and makes (or reads back from <paramref name="cacheDirectory"/>, or from the
    /// sound made with the game in <paramref name="builtAhead"/>) every effect.
    /// </summary>
    public static LoadedSounds Load(string audioDirectory, int sampleRate, string? cacheDirectory = null, string? builtAhead = null)
    {
        var problems = new ConcurrentBag<string>();
        if (!Directory.Exists(audioDirectory))
        {
            return new LoadedSounds([], [], [], [$"{audioDirectory}: the audio folder is missing"]);
        }
        var cache = cacheDirectory is null ? null : new SoundCache(cacheDirectory, Key(audioDirectory, sampleRate), builtAhead);
        var effects = new ConcurrentBag<AudioClip>();
        var recipeFiles = Directory.GetFiles(audioDirectory, "*.sound").Order(StringComparer.Ordinal).ToArray();
        var recipes = new ConcurrentBag<SoundRecipe>();
        Parallel.ForEach(recipeFiles, file => Guard(problems, file, () =>
        {
            foreach (var recipe in RecipeReader.Read(Relative(audioDirectory, file), File.ReadAllText(file), sampleRate))
            {
                recipes.Add(recipe);
            }
        }));
        var duplicates = recipes.SelectMany(r => r.Variants.Select(v => v.Name).Prepend(r.Name)).GroupBy(n => n).Where(g => g.Count() > 1);
        foreach (var duplicate in duplicates)
        {
            problems.Add($"{audioDirectory}: the sound '{duplicate.Key}' is made by more than one recipe");
        }
        Parallel.ForEach(recipes, recipe => Guard(problems, recipe.Origin, () =>
        {
            foreach (var clip in Effect(recipe, sampleRate, cache))
            {
                effects.Add(clip);
            }
        }));
        var (instruments, scores) = ReadMusic(audioDirectory, sampleRate, problems);
        var music = scores.Select(s => Song(s.Score, instruments, sampleRate, cache)).ToList();
        var mixers = ReadMixers(audioDirectory, out var mixerProblems);
        foreach (var problem in mixerProblems)
        {
            problems.Add(problem);
        }
        return new LoadedSounds(
            [.. effects.OrderBy(c => c.Name, StringComparer.Ordinal)],
            [.. music.OrderBy(c => c.Name, StringComparer.Ordinal)],
            mixers,
            [.. problems.Order(StringComparer.Ordinal)]);
    }

    /// <summary>
    /// What the sound is made from, as one 128-bit hash in hex: the synthesis version, the sample rate and
    /// every file of the audio folder (names and bytes). Any change to a recipe, score or instrument changes it.
    /// </summary>
    public static string Key(string audioDirectory, int sampleRate)
    {
        var hash = new XxHash128();
        hash.Append(Encoding.UTF8.GetBytes($"sound {RendererVersion} rate {sampleRate}\n"));
        if (Directory.Exists(audioDirectory))
        {
            foreach (var file in Directory.EnumerateFiles(audioDirectory, "*", SearchOption.AllDirectories)
                .Select(f => (Name: Path.GetRelativePath(audioDirectory, f).Replace('\\', '/'), Path: f))
                .Where(f => !f.Name.EndsWith(".md", StringComparison.Ordinal))
                .OrderBy(f => f.Name, StringComparer.Ordinal))
            {
                byte[] bytes;
                try
                {
                    bytes = File.ReadAllBytes(file.Path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    bytes = [];
                }
                hash.Append(Encoding.UTF8.GetBytes($"file {file.Name} {bytes.Length}\n"));
                hash.Append(bytes);
            }
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>The mixers of mixers.txt; a missing or broken file gives a message and no mixers.</summary>
    public static List<AudioMixer> ReadMixers(string audioDirectory, out List<string> problems)
    {
        var found = new ConcurrentBag<string>();
        var mixers = new List<AudioMixer>();
        var mixerFile = Path.Combine(audioDirectory, "mixers.txt");
        if (File.Exists(mixerFile))
        {
            Guard(found, mixerFile, () => mixers.AddRange(MixerReader.Read(Relative(audioDirectory, mixerFile), File.ReadAllText(mixerFile))));
        }
        else
        {
            found.Add($"{mixerFile}: the mixers file is missing");
        }
        problems = [.. found];
        return mixers;
    }

    // A recipe's clip and its variants: read back when every one of them is cached, else made (and kept).
    private static List<AudioClip> Effect(SoundRecipe recipe, int sampleRate, SoundCache? cache)
    {
        var names = recipe.Variants.Select(v => v.Name).Prepend(recipe.Name).ToArray();
        if (cache is not null)
        {
            var cached = names.Select(n => cache.TryRead("effect", n, sampleRate)).ToArray();
            if (cached.All(c => c is not null))
            {
                return [.. names.Select((n, i) => new AudioClip(n, cached[i]!, sampleRate))];
            }
        }
        var made = SoundRenderer.Render(recipe, sampleRate).ToList();
        foreach (var clip in made)
        {
            cache?.Write("effect", clip.Name, sampleRate, clip.Pcm);
        }
        return made;
    }

    // A song made when first played: read back from the cache, or synthesized (and kept). A fault
    // while making it is logged and the song stays silent.
    // Played from its cache file when there is one (see AudioClip.OpenStream).
    private static AudioClip Song(Score score, IReadOnlyDictionary<string, Instrument> instruments, int sampleRate, SoundCache? cache) =>
        AudioClip.Streamed(score.Name, ScoreRenderer.Length(score, instruments, sampleRate), sampleRate, () =>
        {
            if (cache?.TryRead("music", score.Name, sampleRate) is { } cached)
            {
                return cached;
            }
            try
            {
                var clock = System.Diagnostics.Stopwatch.StartNew();
                var pcm = ScoreRenderer.RenderPcm(score, instruments, sampleRate);
                cache?.Write("music", score.Name, sampleRate, pcm);
                Log.Info($"Music '{score.Name}' made in {clock.ElapsedMilliseconds} ms");
                return pcm;
            }
            catch (Exception e) when (e is AudioFormatException or KeyNotFoundException or ArgumentException)
            {
                Log.Error($"The music '{score.Name}' could not be made ({e.Message}); it stays silent");
                return [];
            }
        }, () => cache?.OpenStream("music", score.Name, sampleRate));

    private static (IReadOnlyDictionary<string, Instrument> Instruments, List<(Score Score, string File)> Scores) ReadMusic(string audioDirectory, int sampleRate, ConcurrentBag<string> problems)
    {
        IReadOnlyDictionary<string, Instrument> instruments = new Dictionary<string, Instrument>();
        var musicDirectory = Path.Combine(audioDirectory, "music");
        if (!Directory.Exists(musicDirectory))
        {
            return (instruments, []);
        }
        var instrumentFile = Path.Combine(musicDirectory, "instruments.txt");
        if (File.Exists(instrumentFile))
        {
            Guard(problems, instrumentFile, () => instruments = InstrumentKeys.ReadFile(Relative(audioDirectory, instrumentFile), File.ReadAllText(instrumentFile), sampleRate));
        }
        var files = Directory.GetFiles(musicDirectory, "*.score").ToDictionary(f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal);
        var scores = new Dictionary<string, Score?>(StringComparer.Ordinal);
        var reading = new HashSet<string>(StringComparer.Ordinal);

        // A score read for another's 'based-on' line is read once; a circle of them finds no base.
        Score? Read(string name)
        {
            if (scores.TryGetValue(name, out var done))
            {
                return done;
            }
            if (!files.TryGetValue(name, out var file) || !reading.Add(name))
            {
                return null;
            }
            Score? score = null;
            Guard(problems, file, () => score = ScoreReader.Read(Relative(audioDirectory, file), name, File.ReadAllText(file), instruments, sampleRate, Read));
            reading.Remove(name);
            scores[name] = score;
            return score;
        }

        foreach (var name in files.Keys.Order(StringComparer.Ordinal))
        {
            Read(name);
        }
        return (instruments, [.. scores.Values.OfType<Score>().Select(s => (s, files[s.Name]))]);
    }

    /// <summary>Runs one file's work; a mistake in it becomes a message and the other files go on.</summary>
    private static void Guard(ConcurrentBag<string> problems, string file, Action work)
    {
        try
        {
            work();
        }
        catch (AudioFormatException ex)
        {
            problems.Add(ex.Message);
        }
        catch (IOException ex)
        {
            problems.Add($"{file}: {ex.Message}");
        }
        catch (UnauthorizedAccessException ex)
        {
            problems.Add($"{file}: {ex.Message}");
        }
    }

    private static string Relative(string audioDirectory, string file) =>
        Path.Combine("audio", Path.GetRelativePath(audioDirectory, file)).Replace('\\', '/');
}
