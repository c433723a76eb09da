/*
 * Checks the sounds that ship with the game, loaded from the content folder beside the test
 * program, against the limits the game needs: present, short, free of clicks and balanced in
 * level. Most tests ask the static Sounds class, which the field initializer loads before a test
 * body runs. The last test leaves that content alone and gives SoundLoader a temporary folder with
 * broken files.
 */
using Toddo.Platform.Audio;
using Toddo.Platform.Audio.Synthesis;
using Toddo.Platform.Core;

namespace Toddo.Tests.Platform.Audio;

/// <summary>The game's own sound content (made once for the process, read by each test's engine).</summary>
public sealed class SoundsTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so this runs before every one of them, and
    /// Sounds can be asked without further setup.
    /// </summary>
    private readonly IReadOnlyList<string> problems = Sounds.Load(Path.Combine(AppContext.BaseDirectory, "content"));

    [Fact]
    public void TheContentLoadsWithoutAMistake()
    {
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("eat")]
    [InlineData("step")]
    [InlineData("teleport")]
    [InlineData("teleport_down")]
    [InlineData("portal")]
    [InlineData("treadmill")]
    [InlineData("wall_break")]
    [InlineData("drill")]
    [InlineData("switch")]
    [InlineData("click")]
    [InlineData("star1")]
    [InlineData("star2")]
    [InlineData("star3")]
    [InlineData("win")]
    [InlineData("type1")]
    [InlineData("type4")]
    [InlineData("error")]
    [InlineData("saw")]
    public void EveryEffectTheGamePlaysIsThereShortAndStartingInSilence(string name)
    {
        Assert.True(Sounds.TryGet(name, out var clip));

        Assert.Equal(Sounds.SampleRate, clip.SampleRate);
        // The winning sound may last up to 1.5 s; the others must end within half a second.
        Assert.InRange(clip.Length, 0.03f, name == "win" ? 1.5f : 0.5f);
        Assert.True(Math.Abs(clip.ToFloats()[0]) < 0.02f || name == "saw"); // the saw is a seamless loop
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("day")]
    [InlineData("night")]
    [InlineData("story")]
    public void EverySongIsALongEnoughLoopWithoutASeam(string name)
    {
        var clip = Sounds.Music(name);

        Assert.InRange(clip.Length, 20f, 90f);
        // The last sample is followed by the first when the song goes round, so a large difference
        // would be heard as a click.
        Assert.True(Math.Abs(clip.ToFloats()[^1] - clip.ToFloats()[0]) < 0.05f);
    }

    [Fact]
    public void NoEffectIsMoreThan3DBAboveTheQuietestMusicPeak()
    {
        // Measured against the quietest song, so the limit holds whichever song is playing.
        var quietestSong = Sounds.Songs.Values.Min(c => Levels.Peak(c.ToFloats()));

        foreach (var effect in Sounds.Effects.Values)
        {
            // 3 dB is a factor of about 1.41: with a quietest song peak of 0.5, an effect may peak
            // at about 0.71.
            Assert.True(Levels.Peak(effect.ToFloats()) <= quietestSong * Decibels.ToGain(3f), effect.Name);
        }
    }

    [Fact]
    public void TheNightTuneIsTheDayTuneSlower()
    {
        // If the day tune lasted 40 s, the night tune would have to last more than 48 s.
        Assert.True(Sounds.Music("night").Length > Sounds.Music("day").Length * 1.2f);
    }

    [Fact]
    public void TheMixerHasTheVolumeParametersOfTheSliders()
    {
        var master = Sounds.Mixer("Master");

        // The result tells whether the mixer knows the parameter, so a renamed one fails here.
        Assert.True(master.SetFloat("MusikVol", -10f));
        Assert.True(master.SetFloat("EffektVol", 0f));
        Assert.Same(master, Sounds.Group("Music")!.Mixer);
        // The group's gain follows the parameter in decibels: -10 dB is about 0.316.
        Assert.Equal(Decibels.ToGain(-10f), Sounds.Group("Music")!.Gain, 4);
        // The mixer is reached through a static class, so the music level is put back for whatever
        // uses it next.
        master.SetFloat("MusikVol", 0f);
    }

    [Fact]
    public void AMissingSoundIsSilentAndLoggedOnce()
    {
        // Opened before the first request, since the message is logged just that once.
        using var log = Log.Capture();

        var first = Sounds.Get("trumpet");
        var again = Sounds.Get("trumpet");

        Assert.Empty(first.ToFloats());
        Assert.Same(first, again);
        Assert.False(Sounds.TryGet("trumpet", out _));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("'trumpet'", StringComparison.Ordinal));
    }

    [Fact]
    public void AFileWithAMistakeIsReportedAndTheOthersStillLoad()
    {
        var root = Path.Combine(Path.GetTempPath(), "toddo-audio-" + Guid.NewGuid().ToString("N"));
        var audio = Path.Combine(root, "audio");
        Directory.CreateDirectory(Path.Combine(audio, "music"));
        try
        {
            File.WriteAllText(Path.Combine(audio, "good.sound"), "sound ping\nlayer\n  pitch A5\n");
            File.WriteAllText(Path.Combine(audio, "bad.sound"), "sound pong\nlayer\n  pitch A55\n");
            File.WriteAllText(Path.Combine(audio, "mixers.txt"), "mixer Master\ngroup Music MusikVol\n");
            File.WriteAllText(Path.Combine(audio, "music", "instruments.txt"), "instrument lead\n  wave triangle\n");
            File.WriteAllText(Path.Combine(audio, "music", "tune.score"), "track t lead\n| C5/2 E5/2 |\n");
            File.WriteAllText(Path.Combine(audio, "music", "dusk.score"), "based-on tune\ntempo 40x\n");

            var loaded = SoundLoader.Load(audio, Sounds.SampleRate);

            // A mistake costs the whole file: neither pong nor dusk appears, while ping and tune
            // are kept.
            Assert.Equal(["ping"], loaded.Effects.Select(c => c.Name));
            Assert.Equal(["tune"], loaded.Music.Select(c => c.Name));
            // Problems in effects come before those in music, and paths start at the audio folder,
            // with forward slashes.
            Assert.Equal(["audio/bad.sound:3:9: the pitch must be a note such as C5 or F#4, or a frequency in Hz, not 'A55'",
                "audio/music/dusk.score:2:7: the tempo must be a number, not '40x'"], loaded.Problems);
        }
        finally
        {
            // Runs even when a check above fails, so no folder is left behind.
            Directory.Delete(root, recursive: true);
        }
    }
}
