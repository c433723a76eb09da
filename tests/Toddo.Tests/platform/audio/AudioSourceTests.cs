/*
 * Checks how an AudioSource plays, pauses and stops, and how its volume combines with the mixer
 * group it feeds. A RecordingAudioOutput is installed before a source exists and keeps the voices
 * made, so tests can read their volume and state without real sound. Each test calls Build to
 * create the scene, which also sets the source and holder fields, and then advances time through
 * the engine's frames.
 */
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Platform.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// 44100 samples at 44100 per second last one second, or 60 frames of 1/60 s.
    /// </summary>
    private static readonly AudioClip Second = new("second", new float[44100], 44100);

    private readonly RecordingAudioOutput output = RecordingAudioOutput.Install();
    private readonly AudioMixer mixer = new("Master");
    private readonly AudioMixerGroup music;
    private AudioSource source = null!;
    private SceneObject holder = null!;

    public AudioSourceTests()
    {
        music = mixer.AddGroup("Music", "MusikVol");
    }

    /// <summary>
    /// The heard level is volume × 10^(dB / 20), held between 0 and 1. For example, 0.8 at -20 dB
    /// gives 0.8 × 0.1 = 0.08, and -80 dB leaves 0.0001, which is 0 at three decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(-6.0206f, 1f, 0.5f)]
    [InlineData(-20f, 0.8f, 0.08f)]
    [InlineData(-80f, 1f, 0f)]
    [InlineData(float.NegativeInfinity, 1f, 0f)] // a slider at 0 gives 20 × log10(0)
    [InlineData(6.0206f, 0.8f, 1f)] // louder than full is held at full
    public void TheMixerParameterInDecibelsScalesTheVoice(float decibels, float volume, float heard)
    {
        var engine = Build(s => s.Volume = volume);
        source.Play();

        // Set while the clip is already playing and checked before the next frame, so the change
        // has to reach a running voice at once.
        mixer.SetFloat("MusikVol", decibels);

        Assert.Equal(heard, output.Voices.Single().Volume, 3);
        Assert.Equal(heard, source.EffectiveVolume, 3);
        engine.Frames(1);
    }

    /// <summary>
    /// Muting changes only the level and playback goes on. Unmuting has to restore volume and mixer
    /// together: 0.5 × 0.5 = 0.25.
    /// </summary>
    [Fact]
    public void MuteSilencesAndUnmuteBringsBackTheMixedLevel()
    {
        Build(s => s.Volume = 0.5f);
        mixer.SetFloat("MusikVol", -6.0206f);
        source.Play();

        source.Mute = true;
        Assert.Equal(0f, output.Voices[0].Volume);
        source.Mute = false;
        Assert.Equal(0.25f, output.Voices[0].Volume, 3);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void AnUnknownParameterChangesNothingAndIsLogged()
    {
        using var log = Log.Capture();

        Assert.False(mixer.SetFloat("Volume", -10f));

        Assert.True(mixer.GetFloat("MusikVol", out var level));
        Assert.Equal(0f, level);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("'Volume'", StringComparison.Ordinal));
    }

    [Fact]
    public void DeactivatingTheObjectStopsTheClipAndItsOneShots()
    {
        var engine = Build(_ => { });
        // A looping clip never ends by itself, so only the deactivation can have stopped it.
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Second, 0.5f);

        holder.SetActive(false);
        engine.Frames(1);

        Assert.False(source.IsPlaying);
        Assert.All(output.Voices, v => Assert.False(v.IsPlaying));
        source.Play();
        Assert.False(source.IsPlaying); // an inactive source plays nothing
    }

    [Fact]
    public void DestroyingTheObjectStopsAndReleasesItsVoices()
    {
        var engine = Build(_ => { });
        source.Play();

        SceneObject.Destroy(holder);
        engine.Frames(1);

        Assert.All(output.Voices, v => Assert.True(v.Disposed));
    }

    /// <summary>
    /// Half a second is played before the object is switched off and on. A time of one frame
    /// afterwards shows a fresh start rather than a continuation.
    /// </summary>
    [Fact]
    public void PlayOnAwakeStartsWhenTheSceneStartsAndAgainOnReactivation()
    {
        var engine = Build(s => s.PlayOnAwake = true);
        Assert.True(source.IsPlaying);
        engine.Frames(30, 1f / 60f);

        holder.SetActive(false);
        holder.SetActive(true);
        engine.Frames(1, 1f / 60f);

        Assert.True(source.IsPlaying);
        Assert.Equal(1f / 60f, source.Time, 3); // started over
    }

    /// <summary>
    /// The pause holds the time at 30 frames. After it, 29 more make 59 of 60, still playing, and
    /// two more pass the end.
    /// </summary>
    [Fact]
    public void AClipPlaysForItsLengthAndPauseHoldsItsTime()
    {
        var engine = Build(_ => { });
        source.Play();
        engine.Frames(30, 1f / 60f);
        source.Pause();
        engine.Frames(30, 1f / 60f);

        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);

        source.UnPause();
        engine.Frames(29, 1f / 60f);
        Assert.True(source.IsPlaying);
        engine.Frames(2, 1f / 60f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The levels multiply: 0.8 × 0.5 × 0.5 = 0.2 and 0.8 × 1 × 0.5 = 0.4. The 61 frames go just
    /// beyond the clip's one second.
    /// </summary>
    [Fact]
    public void OneShotsOverlapKeepTheirShareOfTheVolumeAndAreReleasedWhenDone()
    {
        var engine = Build(s => s.Volume = 0.8f);
        // The source's own voice, made as it came to life, is not one of them.
        var own = output.Voices.Count;
        source.PlayOneShot(Second, 0.5f);
        source.PlayOneShot(Second, 1f);

        mixer.SetFloat("MusikVol", -6.0206f);

        var shots = output.Voices.Skip(own).ToList();
        Assert.Equal([0.2f, 0.4f], shots.Select(v => MathF.Round(v.Volume, 3)));
        Assert.False(source.IsPlaying); // one-shots are not the source's clip
        engine.Frames(61, 1f / 60f);
        Assert.All(shots, v => Assert.True(v.Disposed));
    }

    [Fact]
    public void ASourceHasItsVoiceOnceItIsLiveSoItsFirstPlayAllocatesNothing()
    {
        Build(_ => { });
        var voices = output.Voices.Count;

        var before = GC.GetAllocatedBytesForCurrentThread();
        source.Play();
        // The difference is taken before the asserts, whose own allocations would otherwise be
        // counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, voices);
        Assert.Equal(0, allocated);
        Assert.Single(output.Voices);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Turning the old mixer down has to leave the playing voice at 1, and only the new mixer may
    /// change it.
    /// </summary>
    [Fact]
    public void ChangingTheGroupMovesTheSourceToTheNewMixer()
    {
        var other = new AudioMixer("Other");
        var effects = other.AddGroup("Effects", "EffektVol");
        Build(_ => { });
        source.Play();

        source.OutputGroup = effects;
        mixer.SetFloat("MusikVol", -80f);
        Assert.Equal(1f, output.Voices[0].Volume);
        other.SetFloat("EffektVol", -6.0206f);
        Assert.Equal(0.5f, output.Voices[0].Volume, 3);
    }

    /// <summary>
    /// The clip, group and test settings are all in place before the scene starts, which
    /// PlayOnAwake needs in order to take effect.
    /// </summary>
    private Engine Build(Action<AudioSource> configure) => TestScenes.Run(scene =>
    {
        holder = scene.Create("Music");
        source = holder.AddComponent(new AudioSource { Clip = Second, OutputGroup = music });
        configure(source);
    });
}
