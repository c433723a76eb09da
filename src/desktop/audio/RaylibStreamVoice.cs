using Raylib_cs;
using Toddo.Platform.Audio;

namespace Toddo.Desktop.Audio;

/// <summary>
/// A voice that plays a streamed clip (a song) on raylib's device from its file in the sound cache:
/// two buffers of <see cref="ChunkSamples"/> samples are refilled as the device finishes them, so the
/// song is never in memory whole. Looping starts the file over without a gap. Calls on an invalid
/// stream are no-ops in raylib, so every member is safe.
/// </summary>
internal sealed class RaylibStreamVoice : IAudioVoice
{
    /// <summary>Samples in each of the stream's two buffers: about 0.19 s at 44.1 kHz.</summary>
    public const int ChunkSamples = 8192;

    private readonly RaylibAudioOutput owner;
    private readonly short[] chunk = new short[ChunkSamples];
    private AudioStream stream;
    private ClipStream? samples;
    private float volume = 1f;
    private float pitch = 1f;
    private bool playing;
    private bool paused;
    private bool disposed;
    private double startedAt;
    private double pausedAt;

    public RaylibStreamVoice(AudioClip clip, RaylibAudioOutput owner)
    {
        Clip = clip;
        this.owner = owner;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkSamples);
        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
    }

    public AudioClip Clip { get; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (!disposed)
            {
                Raylib.SetAudioStreamVolume(stream, volume);
            }
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsFinite(value) && value > 0 ? value : 1f;
            if (!disposed)
            {
                Raylib.SetAudioStreamPitch(stream, pitch);
            }
        }
    }

    public bool Loop { get; set; }

    public bool IsPlaying => playing && !paused && !disposed && (Loop || ElapsedSeconds() < Clip.Length);

    /// <summary>Seconds into the clip, from the wall clock since the voice started.</summary>
    public float Time
    {
        get
        {
            if (!playing || disposed || Clip.Length <= 0)
            {
                return 0f;
            }
            var elapsed = ElapsedSeconds();
            return (float)(Loop ? elapsed % Clip.Length : Math.Min(elapsed, Clip.Length));
        }
    }

    /// <summary>Whether the samples are read from the sound cache's file (not held in memory).</summary>
    internal bool StreamsFromFile => samples?.FromFile == true;

    public void Play()
    {
        if (disposed || !Raylib.IsAudioStreamValid(stream) || Clip.SampleCount == 0)
        {
            return;
        }
        Raylib.StopAudioStream(stream);
        samples ??= Clip.OpenStream();
        samples.Restart();
        // Both buffers filled before the device starts on them.
        Refill();
        Raylib.PlayAudioStream(stream);
        playing = true;
        paused = false;
        startedAt = Raylib.GetTime();
    }

    public void Pause()
    {
        if (!playing || paused || disposed)
        {
            return;
        }
        Raylib.PauseAudioStream(stream);
        paused = true;
        pausedAt = Raylib.GetTime();
    }

    public void Resume()
    {
        if (!paused || disposed)
        {
            return;
        }
        Raylib.ResumeAudioStream(stream);
        paused = false;
        startedAt += Raylib.GetTime() - pausedAt;
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        if (!disposed)
        {
            Raylib.StopAudioStream(stream);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        Stop();
        disposed = true;
        Raylib.UnloadAudioStream(stream);
        stream = default;
        samples?.Dispose();
        samples = null;
        owner.Remove(this);
    }

    /// <summary>Once a frame: the buffers the device has finished are filled again; a song that ran out stops.</summary>
    internal void Update()
    {
        if (!playing || paused || disposed)
        {
            return;
        }
        if (!Loop && ElapsedSeconds() >= Clip.Length)
        {
            Stop();
            return;
        }
        Refill();
    }

    private unsafe void Refill()
    {
        while (samples is not null && Raylib.IsAudioStreamProcessed(stream))
        {
            var filled = 0;
            while (filled < chunk.Length)
            {
                var read = samples.Read(chunk.AsSpan(filled));
                if (read > 0)
                {
                    filled += read;
                    continue;
                }
                if (!Loop || samples.SampleCount == 0)
                {
                    break;
                }
                samples.Restart();
            }
            // The rest of a last, short buffer plays as silence.
            chunk.AsSpan(filled).Clear();
            fixed (short* data = chunk)
            {
                Raylib.UpdateAudioStream(stream, data, chunk.Length);
            }
            if (filled == 0)
            {
                break;
            }
        }
    }

    private double ElapsedSeconds() => ((paused ? pausedAt : Raylib.GetTime()) - startedAt) * pitch;
}
