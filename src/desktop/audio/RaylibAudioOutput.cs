using System.Runtime.InteropServices;
using Raylib_cs;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;

namespace Toddo.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device. Each clip becomes one sound the first time a voice needs
/// it; further voices of the clip are aliases of it, so the same effect can overlap itself. Looping
/// is done here: a looping voice that ran out is started again on the next update. A streamed clip
/// (a song) gets a voice of its own that plays it from its file a piece at a time.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput
{
    private readonly Dictionary<AudioClip, Sound> sounds = [];
    private readonly List<RaylibAudioVoice> voices = [];
    private readonly List<RaylibStreamVoice> streams = [];
    private bool disposed;

    private RaylibAudioOutput()
    {
    }

    /// <summary>
    /// Opens the sound device. Without one (no sound card, as on build machines) it logs one line
    /// and gives the silent output instead, so the game runs the same, only quietly.
    /// </summary>
    public static IAudioOutput Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        using (QuietStandardError.Begin())
        {
            Raylib.InitAudioDevice();
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device: the game runs without sound");
            return AudioPlayback.Output as SilentAudioOutput ?? new SilentAudioOutput();
        }
        return new RaylibAudioOutput();
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (clip.Streams)
        {
            var streamed = new RaylibStreamVoice(clip, this);
            streams.Add(streamed);
            return streamed;
        }
        var main = SoundOf(clip);
        var firstOfClip = voices.All(v => v.Clip != clip);
        // Only a valid sound may be aliased: aliasing an invalid one crashes the process.
        var own = !firstOfClip && Raylib.IsSoundValid(main) ? Raylib.LoadSoundAlias(main) : main;
        var voice = new RaylibAudioVoice(clip, own, isAlias: !firstOfClip && Raylib.IsSoundValid(main), this);
        voices.Add(voice);
        return voice;
    }

    public void Update(float deltaSeconds)
    {
        foreach (var voice in voices)
        {
            voice.Update();
        }
        foreach (var voice in streams)
        {
            voice.Update();
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        foreach (var voice in voices.ToArray())
        {
            voice.Dispose();
        }
        foreach (var voice in streams.ToArray())
        {
            voice.Dispose();
        }
        foreach (var sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    internal void Remove(RaylibAudioVoice voice) => voices.Remove(voice);

    internal void Remove(RaylibStreamVoice voice) => streams.Remove(voice);

    private Sound SoundOf(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = Load(clip);
            sounds[clip] = sound;
        }
        return sound;
    }

    // Raylib copies the wave into the sound, so the samples are handed over from pinned memory.
    private static unsafe Sound Load(AudioClip clip)
    {
        if (clip.SampleCount == 0)
        {
            return default;
        }
        var handle = GCHandle.Alloc(clip.Pcm, GCHandleType.Pinned);
        try
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = (void*)handle.AddrOfPinnedObject(),
            };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            handle.Free();
        }
    }
}
