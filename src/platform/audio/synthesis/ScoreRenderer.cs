namespace Toddo.Platform.Audio.Synthesis;

/// <summary>
/// Turns a score into a clip: the tracks one after another (each with its echo) into one buffer
/// that sums them, so only the sum and one track are held at a time, whatever the number of tracks.
/// </summary>
public static class ScoreRenderer
{
    private const int NoiseTakes = 4;

    /// <summary>
    /// The score as a clip. A looping score is exactly its bars long and its note tails and echoes
    /// wrap round to the start; a score played once gets its last tail added at the end.
    /// </summary>
    public static AudioClip Render(Score score, IReadOnlyDictionary<string, Instrument> shared, int sampleRate) =>
        new(score.Name, RenderPcm(score, shared, sampleRate), sampleRate);

    /// <summary>The score's samples, brought to the score's peak level, as 16 bits.</summary>
    public static short[] RenderPcm(Score score, IReadOnlyDictionary<string, Instrument> shared, int sampleRate)
    {
        var length = Length(score, shared, sampleRate);
        var mix = new float[length];
        var track = new float[length];
        var dry = new float[length];
        for (var t = 0; t < score.Tracks.Count; t++)
        {
            Array.Clear(track);
            RenderTrack(score, score.Tracks[t], shared, track, dry, sampleRate, 0x2545F491u + (uint)t);
            for (var i = 0; i < length; i++)
            {
                mix[i] += track[i];
            }
        }
        Levels.Normalize(mix, score.Peak);
        return AudioClip.ToPcm16(mix);
    }

    /// <summary>The clip's length in samples: its bars, and for a score played once the last tail.</summary>
    public static int Length(Score score, IReadOnlyDictionary<string, Instrument> shared, int sampleRate)
    {
        var tail = score.Loop ? 0f : Tail(score, shared);
        return (int)MathF.Round(((score.LengthInBeats * score.SecondsPerBeat) + tail) * sampleRate);
    }

    // One track into samples (cleared); dry is scratch of the same length for the echo.
    private static void RenderTrack(Score score, ScoreTrack track, IReadOnlyDictionary<string, Instrument> shared, float[] samples, float[] dry, int sampleRate, uint seed)
    {
        var spb = score.SecondsPerBeat;
        var level = Decibels.ToGain(track.Gain);
        // Music repeats itself: a note of the same instrument, pitch and length is made once and
        // added wherever it sounds. Noise keeps a few takes, so a drum does not sound stamped.
        var made = new Dictionary<(string Instrument, float Frequency, float Hold, int Take), float[]>();
        var hits = 0;
        foreach (var e in track.Events)
        {
            foreach (var (drum, number) in e.Notes)
            {
                var instrument = Find(score, shared, drum ?? track.Instrument!);
                var hold = drum is null ? e.Beats * spb * track.Legato : instrument.Tone.Attack + instrument.Tone.Decay;
                var frequency = drum is null ? Pitches.Frequency(Shift(score, number) + track.Transpose) : instrument.Frequency;
                var take = instrument.Tone.Wave == Waveform.Noise ? hits++ % NoiseTakes : 0;
                var key = (instrument.Name, frequency, hold, take);
                if (!made.TryGetValue(key, out var rendered))
                {
                    seed = (seed * 1664525u) + 1013904223u;
                    rendered = NoteRenderer.Render(instrument.Tone, new Note(0f, frequency, hold), sampleRate, seed);
                    made[key] = rendered;
                }
                NoteRenderer.AddRendered(samples, rendered, e.Start * spb, e.Level * level, sampleRate, score.Loop);
            }
        }
        if (track.EchoBeats > 0f && track.EchoFeedback > 0f)
        {
            Echo(samples, dry, (int)MathF.Round(track.EchoBeats * spb * sampleRate), track.EchoFeedback, score.Loop);
        }
    }

    /// <summary>The note number as played: in a minor score, the major 3rd, 6th and 7th come down a semitone.</summary>
    public static int Shift(Score score, int note)
    {
        if (score.MinorKey is not { } key)
        {
            return note;
        }
        var degree = ((note - key) % 12 + 12) % 12;
        return degree is 4 or 9 or 11 ? note - 1 : note;
    }

    private static Instrument Find(Score score, IReadOnlyDictionary<string, Instrument> shared, string name) =>
        score.Instruments.TryGetValue(name, out var own) ? own : shared[name];

    /// <summary>Longest release of any instrument used (plus echoes), so a score played once is not cut off.</summary>
    private static float Tail(Score score, IReadOnlyDictionary<string, Instrument> shared)
    {
        var tail = 0f;
        foreach (var track in score.Tracks)
        {
            var names = track.Events.SelectMany(e => e.Notes).Select(n => n.Drum ?? track.Instrument!).Distinct();
            var release = names.Max(n => Find(score, shared, n).Tone.Release + Find(score, shared, n).Tone.Decay);
            var echo = track.EchoFeedback > 0f ? track.EchoBeats * score.SecondsPerBeat * 3f : 0f;
            tail = Math.Max(tail, release + echo);
        }
        return tail;
    }

    /// <summary>
    /// A feedback echo in place. In a loop the repeats of the last notes sound at the start, so the
    /// buffer is run round a few times until what comes round again is inaudible.
    /// </summary>
    private static void Echo(float[] samples, float[] dry, int delay, float feedback, bool loop)
    {
        if (delay <= 0 || delay >= samples.Length)
        {
            return;
        }
        samples.CopyTo(dry, 0);
        var passes = loop ? 1 + (int)MathF.Ceiling(MathF.Log(0.001f) / MathF.Log(feedback) * delay / samples.Length) : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                var from = i - delay;
                var echoed = from >= 0 ? samples[from] : loop && pass > 0 ? samples[from + samples.Length] : 0f;
                samples[i] = dry[i] + (feedback * echoed);
            }
        }
    }
}
