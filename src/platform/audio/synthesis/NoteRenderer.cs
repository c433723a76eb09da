namespace Toddo.Platform.Audio.Synthesis;

/// <summary>Renders notes of a tone and adds them into a clip's samples.</summary>
internal static class NoteRenderer
{
    /// <summary>
    /// Adds <paramref name="note"/> into <paramref name="target"/>. Past the end, the note is cut
    /// off, or with <paramref name="wrap"/> (a looping clip) goes on from the start.
    /// </summary>
    public static void Add(float[] target, Tone tone, Note note, int sampleRate, bool wrap, uint seed)
    {
        var envelope = new Envelope(tone, note.Hold);
        var count = (int)MathF.Ceiling(envelope.Length * sampleRate) + 1;
        var start = (int)MathF.Round(note.Start * sampleRate);
        if (count <= 1 || target.Length == 0)
        {
            return;
        }
        var buffer = new float[count];
        Synthesize(buffer, tone, note, envelope, sampleRate, seed);
        if (tone.Lowpass > 0f)
        {
            Filters.Lowpass(buffer, tone.Lowpass, sampleRate);
        }
        if (tone.Highpass > 0f)
        {
            Filters.Highpass(buffer, tone.Highpass, sampleRate);
        }
        var level = note.Level * Decibels.ToGain(tone.Gain);
        for (var i = 0; i < count; i++)
        {
            var at = start + i;
            if (at >= target.Length)
            {
                if (!wrap)
                {
                    break;
                }
                at %= target.Length;
            }
            if (at >= 0)
            {
                target[at] += buffer[i] * level;
            }
        }
    }

    private static void Synthesize(Span<float> buffer, Tone tone, Note note, Envelope envelope, int sampleRate, uint seed)
    {
        var phase = 0.0;
        var noise = seed | 1u;
        var glideRatio = note.GlideTo > 0f ? note.GlideTo / note.Frequency : 1f;
        var dt = 1f / sampleRate;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * dt;
            var frequency = note.Frequency;
            if (glideRatio != 1f)
            {
                var x = note.GlideSeconds > 0f ? Math.Min(t / note.GlideSeconds, 1f) : 1f;
                frequency *= MathF.Pow(glideRatio, x);
            }
            if (tone.DropSemitones > 0f)
            {
                frequency *= Pitches.Ratio(tone.DropSemitones * MathF.Exp(-t / tone.DropTime));
            }
            if (tone.VibratoCents > 0f)
            {
                frequency *= MathF.Pow(2f, tone.VibratoCents / 1200f * MathF.Sin(2f * MathF.PI * tone.VibratoRate * t));
            }
            var step = Math.Min(frequency * dt, 0.49f);
            var p = (float)phase;
            float value;
            switch (tone.Wave)
            {
                case Waveform.Sine:
                    value = MathF.Sin(2f * MathF.PI * p);
                    break;
                case Waveform.Triangle:
                    value = p < 0.25f ? 4f * p : p < 0.75f ? 2f - (4f * p) : (4f * p) - 4f;
                    break;
                case Waveform.Square:
                    value = (p < 0.5f ? 1f : -1f) + PolyBlep(p, step) - PolyBlep((p + 0.5f) % 1f, step);
                    break;
                case Waveform.Saw:
                    value = (2f * p) - 1f - PolyBlep(p, step);
                    break;
                default:
                    noise ^= noise << 13;
                    noise ^= noise >> 17;
                    noise ^= noise << 5;
                    value = (noise / (float)uint.MaxValue * 2f) - 1f;
                    break;
            }
            var level = envelope.At(t);
            if (tone.TremoloDepth > 0f)
            {
                level *= 1f - (tone.TremoloDepth * (0.5f - (0.5f * MathF.Cos(2f * MathF.PI * tone.TremoloRate * t))));
            }
            buffer[i] = value * level;
            phase += step;
            if (phase >= 1.0)
            {
                phase -= 1.0;
            }
        }
    }

    /// <summary>Rounds the jump of a square or saw edge over one sample, so it does not alias.</summary>
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            var x = t / dt;
            return x + x - (x * x) - 1f;
        }
        if (t > 1f - dt)
        {
            var x = (t - 1f) / dt;
            return (x * x) + x + x + 1f;
        }
        return 0f;
    }
}
