using System.Collections.Concurrent;
using Toddo.Platform.Audio.Synthesis;

namespace Toddo.Platform.Audio;

/// <summary>What reading content/audio gave: clips, mixers, and a message per file that could not be read.</summary>
public sealed record LoadedSounds(IReadOnlyList<AudioClip> Effects, IReadOnlyList<AudioClip> Music, IReadOnlyList<AudioMixer> Mixers, IReadOnlyList<string> Problems);

/// <summary>
/// Reads and renders the audio folder: *.sound recipes, instruments.txt and music/*.score, and
/// mixers.txt. Files are rendered side by side on the thread pool.
/// </summary>
public static class SoundLoader
{
    public static LoadedSounds Load(string audioDirectory, int sampleRate)
    {
        var problems = new ConcurrentBag<string>();
        if (!Directory.Exists(audioDirectory))
        {
            return new LoadedSounds([], [], [], [$"{audioDirectory}: the audio folder is missing"]);
        }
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
        var music = LoadMusic(audioDirectory, sampleRate, problems);
        Parallel.ForEach(recipes, recipe => Guard(problems, recipe.Origin, () =>
        {
            foreach (var clip in SoundRenderer.Render(recipe, sampleRate))
            {
                effects.Add(clip);
            }
        }));
        var mixers = new List<AudioMixer>();
        var mixerFile = Path.Combine(audioDirectory, "mixers.txt");
        if (File.Exists(mixerFile))
        {
            Guard(problems, mixerFile, () => mixers.AddRange(MixerReader.Read(Relative(audioDirectory, mixerFile), File.ReadAllText(mixerFile))));
        }
        else
        {
            problems.Add($"{mixerFile}: the mixers file is missing");
        }
        return new LoadedSounds(
            [.. effects.OrderBy(c => c.Name, StringComparer.Ordinal)],
            [.. music.OrderBy(c => c.Name, StringComparer.Ordinal)],
            mixers,
            [.. problems.Order(StringComparer.Ordinal)]);
    }

    private static List<AudioClip> LoadMusic(string audioDirectory, int sampleRate, ConcurrentBag<string> problems)
    {
        var musicDirectory = Path.Combine(audioDirectory, "music");
        if (!Directory.Exists(musicDirectory))
        {
            return [];
        }
        IReadOnlyDictionary<string, Instrument> instruments = new Dictionary<string, Instrument>();
        var instrumentFile = Path.Combine(musicDirectory, "instruments.txt");
        if (File.Exists(instrumentFile))
        {
            Guard(problems, instrumentFile, () => instruments = InstrumentKeys.ReadFile(Relative(audioDirectory, instrumentFile), File.ReadAllText(instrumentFile), sampleRate));
        }
        var files = Directory.GetFiles(musicDirectory, "*.score").ToDictionary(f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal);
        var scores = new Dictionary<string, Score?>(StringComparer.Ordinal);
        var reading = new HashSet<string>(StringComparer.Ordinal);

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
        var clips = new ConcurrentBag<AudioClip>();
        Parallel.ForEach(scores.Values.OfType<Score>(), score => Guard(problems, files[score.Name], () => clips.Add(ScoreRenderer.Render(score, instruments, sampleRate))));
        return [.. clips];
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
