namespace Toddo.Platform.Audio.Synthesis;

/// <summary>Turns a score into a clip: every track rendered on its own (with its echo), then mixed.</summary>
public static class ScoreRenderer
{
    /// <summary>
    /// The score as a clip. A looping score is exactly its bars long and its note tails and echoes
    /// wrap round to the start; a score played once gets its last tail added at the end.
    /// </summary>
    public static AudioClip Render(Score score, IReadOnlyDictionary<string, Instrument> shared, int sampleRate)
    {
        var spb = score.SecondsPerBeat;
        var bars = score.LengthInBeats * spb;
        var tail = score.Loop ? 0f : Tail(score, shared);
        var length = (int)MathF.Round((bars + tail) * sampleRate);
        var mix = new float[length];
        var seed = 0x2545F491u;
        foreach (var track in score.Tracks)
        {
            var samples = new float[length];
            var level = Decibels.ToGain(track.Gain);
            foreach (var e in track.Events)
            {
                foreach (var (drum, number) in e.Notes)
                {
                    seed = (seed * 1664525u) + 1013904223u;
                    var instrument = Find(score, shared, drum ?? track.Instrument!);
                    var hold = drum is null ? e.Beats * spb * track.Legato : instrument.Tone.Attack + instrument.Tone.Decay;
                    var frequency = drum is null ? Pitches.Frequency(Shift(score, number) + track.Transpose) : instrument.Frequency;
                    NoteRenderer.Add(samples, instrument.Tone, new Note(e.Start * spb, frequency, hold, e.Level * level), sampleRate, score.Loop, seed);
                }
            }
            if (track.EchoBeats > 0f && track.EchoFeedback > 0f)
            {
                Echo(samples, (int)MathF.Round(track.EchoBeats * spb * sampleRate), track.EchoFeedback, score.Loop);
            }
            for (var i = 0; i < length; i++)
            {
                mix[i] += samples[i];
            }
        }
        Levels.Normalize(mix, score.Peak);
        return new AudioClip(score.Name, mix, sampleRate);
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
    private static void Echo(float[] samples, int delay, float feedback, bool loop)
    {
        if (delay <= 0 || delay >= samples.Length)
        {
            return;
        }
        var dry = (float[])samples.Clone();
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
