/*
 * Checks that sounds read back from the cache folder equal freshly synthesized ones, and when that
 * folder is written, ignored or replaced. Each test works on a small audio folder of its own,
 * built in the constructor and deleted in Dispose. The usual path is to load once to fill the
 * cache, change something on disk, load again and compare the samples with a load that is given no
 * cache. Effects are stored during the load, but a song is stored when its samples are first asked
 * for, so tests that need a cached song must read Pcm first.
 */
using Toddo.Platform.Audio;
using Toddo.Platform.Core;

namespace Toddo.Tests.Platform.Audio;

public sealed class SoundCacheTests : IDisposable
{
    private const int Rate = 22050;
    /// <summary>
    /// xUnit makes a new instance for every test, so no test sees the files of another.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("toddo-sound-cache-").FullName;

    /// <summary>
    /// Gives two effects, ping and its variant 12 semitones up, and one song. The cache folder is
    /// deliberately not made here: some tests put a plain file at its path.
    /// </summary>
    public SoundCacheTests()
    {
        Directory.CreateDirectory(Path.Combine(Audio, "music"));
        File.WriteAllText(Path.Combine(Audio, "blips.sound"), "sound ping\nvariant ping_up 12\nlayer\n  pitch A5\n  hold 0.1\n");
        File.WriteAllText(Path.Combine(Audio, "mixers.txt"), "mixer Master\ngroup Music MusikVol\n");
        File.WriteAllText(Path.Combine(Audio, "music", "instruments.txt"), "instrument lead\n  wave triangle\n");
        File.WriteAllText(Path.Combine(Audio, "music", "tune.score"), "track t lead\n  echo 0.5 0.3\n| C5/2 E5/2 |\n");
    }

    private string Audio => Path.Combine(root, "audio");

    private string Cache => Path.Combine(root, "cache");

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void SoundReadBackFromTheCacheIsWhatSynthesisMakes()
    {
        var first = SoundLoader.Load(Audio, Rate, Cache);
        Assert.Empty(first.Problems);
        // Reading the samples makes the song and writes its cache file; without this the second
        // load would have nothing to read back.
        _ = first.Music[0].Pcm;

        var again = SoundLoader.Load(Audio, Rate, Cache);
        // A cached song is still not in memory after loading; it is fetched when Pcm is read.
        Assert.False(again.Music[0].IsMade);
        short[] song;
        using (var log = Log.Capture())
        {
            song = again.Music[0].Pcm;
            // Equal samples alone would not show where they came from, so the missing log line
            // proves that the song was not synthesized again.
            Assert.DoesNotContain(log.Lines, l => l.Text.Contains("Music 'tune' made", StringComparison.Ordinal));
        }
        var synthesized = SoundLoader.Load(Audio, Rate);

        Assert.Equal(synthesized.Music[0].Pcm, song);
        Assert.Equal(synthesized.Effects.Select(c => c.Pcm), again.Effects.Select(c => c.Pcm));
        Assert.Equal(["ping", "ping_up"], again.Effects.Select(c => c.Name));
    }

    [Fact]
    public void EffectsMadeWithTheGameAreReadWhenTheCacheLacksThemAndTheCacheStaysTheirs()
    {
        // Stands for a folder of effects made beforehand, which the loader may read but must not
        // write to.
        var ahead = Path.Combine(root, "ahead");
        var made = SoundLoader.Load(Audio, Rate, ahead);
        // Taken before the recipe changes, so that it still matches the files in the ahead folder
        // at the end of the test.
        var key = SoundLoader.Key(Audio, Rate);

        using var log = Log.Capture();
        var read = SoundLoader.Load(Audio, Rate, Cache, ahead);
        // Must be worked out here, because the load after the change does write to the cache. A
        // folder that is missing and one that is empty both count as nothing made.
        var madeNothing = !Directory.Exists(Cache) || !Directory.EnumerateFiles(Cache).Any();
        File.WriteAllText(Path.Combine(Audio, "blips.sound"), "sound ping\nvariant ping_up 12\nlayer\n  pitch A4\n  hold 0.1\n");
        // The effects made ahead no longer fit the recipe, so they are synthesized and stored in
        // Cache.
        var changed = SoundLoader.Load(Audio, Rate, Cache, ahead);

        Assert.Equal(made.Effects.Select(c => c.Pcm), read.Effects.Select(c => c.Pcm));
        Assert.True(madeNothing);
        Assert.Equal(SoundLoader.Load(Audio, Rate).Effects.Select(c => c.Pcm), changed.Effects.Select(c => c.Pcm));
        Assert.NotEqual(made.Effects[0].Pcm, changed.Effects[0].Pcm);
        Assert.True(File.Exists(Path.Combine(Cache, "effect-ping.pcm")));
        // Reading with the old key shows that the ahead files were left as they were. A miss
        // becomes an empty array, which fails the comparison.
        Assert.Equal(made.Effects[0].Pcm, new SoundCache(ahead, key).TryRead("effect", "ping", Rate) ?? []);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("blips.sound", "sound ping\nvariant ping_up 12\nlayer\n  pitch A4\n  hold 0.1\n")]
    [InlineData("music/tune.score", "track t lead\n  echo 0.5 0.3\n| C5/2 G5/2 |\n")]
    [InlineData("music/instruments.txt", "instrument lead\n  wave square\n")]
    public void AChangedRecipeMakesItsSoundAgain(string file, string changed)
    {
        var before = SoundLoader.Load(Audio, Rate, Cache);
        // The song's samples are read here so that a cache file of the old recipe exists;
        // otherwise the second load could not pick up a stale one.
        var beforeSamples = before.Effects.Select(c => c.Pcm).Append(before.Music[0].Pcm).ToList();

        File.WriteAllText(Path.Combine(Audio, file), changed);
        var after = SoundLoader.Load(Audio, Rate, Cache);
        var synthesized = SoundLoader.Load(Audio, Rate);

        var afterSamples = after.Effects.Select(c => c.Pcm).Append(after.Music[0].Pcm).ToList();
        Assert.Equal(synthesized.Effects.Select(c => c.Pcm).Append(synthesized.Music[0].Pcm), afterSamples);
        // Each case alters either the effects or the song, and one differing clip is enough to
        // make the lists unequal.
        Assert.NotEqual(beforeSamples, afterSamples);
    }

    [Fact]
    public void ADamagedCacheFileIsMadeAgainAndReplaced()
    {
        var first = SoundLoader.Load(Audio, Rate, Cache);
        var song = first.Music[0].Pcm;
        var file = Directory.GetFiles(Cache, "music-tune.pcm").Single();
        // Cuts the file to 100 bytes: the first 32 and then 68 bytes of samples, far fewer than
        // the song has.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);

        using var log = Log.Capture();
        var again = SoundLoader.Load(Audio, Rate, Cache);

        Assert.Equal(song, again.Music[0].Pcm);
        Assert.Contains(log.Errors, e => e.Contains("damaged", StringComparison.Ordinal));
        // A third load has to give the same song from the replaced file.
        Assert.Equal(song, SoundLoader.Load(Audio, Rate, Cache).Music[0].Pcm);
        // The file has 32 bytes ahead of the samples and two bytes for each sample.
        Assert.Equal(32 + (song.Length * 2), new FileInfo(file).Length);
    }

    [Fact]
    public void ASongIsMadeOnlyWhenPlayedAndItsLengthIsKnownBefore()
    {
        var loaded = SoundLoader.Load(Audio, Rate, Cache);
        var song = loaded.Music[0];
        // Read before the checks on purpose: asking for the length must not make the song.
        var length = song.SampleCount;

        Assert.False(song.IsMade);
        Assert.False(File.Exists(Path.Combine(Cache, "music-tune.pcm")));
        Assert.Equal(length, song.Pcm.Length);
        Assert.True(File.Exists(Path.Combine(Cache, "music-tune.pcm")));
    }
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASongPlaysFromItsCacheFileAndIsHeldWholeOnlyWhenThereIsNone(bool cacheWritable)
    {
        if (!cacheWritable)
        {
            // A file at this path keeps the folder from being created, so nothing can be cached.
            File.WriteAllText(Cache, "a file where the cache folder should be");
        }
        var expected = SoundLoader.Load(Audio, Rate).Music[0].Pcm;
        var song = SoundLoader.Load(Audio, Rate, Cache).Music[0];

        using var first = song.OpenStream();
        var played = Play(first, expected.Length);
        // A loop goes round: after the start again, the same samples.
        first.Restart();
        var again = Play(first, 1000);
        // Opened while the first stream is 1000 samples in; it must start at the beginning, so the
        // two can't share a position.
        using var second = song.OpenStream();

        Assert.True(song.Streams);
        Assert.Equal(cacheWritable, first.FromFile);
        // With a cache file the samples stay on disk; without one the song has to be kept in
        // memory to be streamed.
        Assert.Equal(!cacheWritable, song.HeldWhole);
        Assert.Equal(expected, played);
        Assert.Equal(expected[..1000], again);
        Assert.Equal(expected[..1000], Play(second, 1000));
    }

    // Reads a stream in pieces of an odd size, as the device's buffers would take it.
    private static short[] Play(ClipStream stream, int count)
    {
        var samples = new List<short>();
        var piece = new short[777];
        // Ends when enough samples are taken or the stream gives none. The last piece is cut to
        // fit: for 1000 samples, 777 and then 223. A stream that ends early gives a shorter array,
        // which fails the caller's comparison.
        while (samples.Count < count && stream.Read(piece) is var read and > 0)
        {
            samples.AddRange(piece.AsSpan(0, Math.Min(read, count - samples.Count)));
        }
        return [.. samples];
    }

    [Fact]
    public void ACacheThatCannotBeWrittenSaysSoOnceAndTheSoundsStillPlay()
    {
        File.WriteAllText(Cache, "a file where the cache folder should be");
        using var log = Log.Capture();

        var sounds = SoundLoader.Load(Audio, Rate, Cache);

        Assert.Equal(2, sounds.Effects.Count);
        Assert.All(sounds.Effects, c => Assert.NotEmpty(c.Pcm));
        // Neither of the two effects can be stored, yet one message has to do for both.
        Assert.Single(log.Errors, e => e.Contains("could not be written", StringComparison.Ordinal));
    }
}
