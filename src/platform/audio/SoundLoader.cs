using System.Collections.Concurrent;
using Toddo.Platform.Audio.Synthesis;

namespace Toddo.Platform.Audio;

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
        var (instruments, scores) = ReadMusic(audioDirectory, sampleRate, problems);
        // One job per effect and one per music track, all side by side; the tracks are mixed after.
        var tracks = scores.Select(s => new float[s.Score.Tracks.Count][]).ToArray();
        var jobs = recipes.Select(r => (Recipe: (SoundRecipe?)r, Score: -1, Track: -1))
            .Concat(scores.SelectMany((s, i) => Enumerable.Range(0, s.Score.Tracks.Count).Select(t => (Recipe: (SoundRecipe?)null, Score: i, Track: t))))
            .ToArray();
        Parallel.ForEach(jobs, job =>
        {
            if (job.Recipe is { } recipe)
            {
                Guard(problems, recipe.Origin, () =>
                {
                    foreach (var clip in SoundRenderer.Render(recipe, sampleRate))
                    {
                        effects.Add(clip);
                    }
                });
                return;
            }
            var (score, file) = scores[job.Score];
            Guard(problems, file, () => tracks[job.Score][job.Track] = ScoreRenderer.RenderTrack(score, job.Track, instruments, sampleRate));
        });
        var music = new List<AudioClip>();
        for (var i = 0; i < scores.Count; i++)
        {
            if (tracks[i].All(t => t is not null))
            {
                music.Add(ScoreRenderer.Mix(scores[i].Score, tracks[i], sampleRate));
            }
        }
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
