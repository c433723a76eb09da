namespace Toddo.Platform.Audio.Synthesis;

/// <summary>Renders notes of a tone and adds them into a clip's samples.</summary>
internal static class NoteRenderer
{
    /// <summary>
    /// Adds <paramref name="note"/> into <paramref name="target"/>. Past the end, the note is cut
    /// off, or with <paramref name="wrap"/> (a looping clip) goes on from the start.
    /// </summary>
    public static void Add(float[] target, Tone tone, Note note, int sampleRate, bool wrap, uint seed) =>
        AddRendered(target, Render(tone, note, sampleRate, seed), note.Start, note.Level, sampleRate, wrap);

    /// <summary>The note on its own, filtered, at the tone's gain (its start and level are not applied).</summary>
    public static float[] Render(Tone tone, Note note, int sampleRate, uint seed)
    {
        var envelope = new Envelope(tone, note.Hold);
        var count = (int)MathF.Ceiling(envelope.Length * sampleRate) + 1;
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
        var gain = Decibels.ToGain(tone.Gain);
        foreach (ref var sample in buffer.AsSpan())
        {
            sample *= gain;
        }
        return buffer;
    }

    /// <summary>Adds a note made by <see cref="Render"/> at <paramref name="start"/> seconds, scaled by <paramref name="level"/>.</summary>
    public static void AddRendered(float[] target, float[] rendered, float start, float level, int sampleRate, bool wrap)
    {
        var first = (int)MathF.Round(start * sampleRate);
        if (target.Length == 0)
        {
            return;
        }
        for (var i = 0; i < rendered.Length; i++)
        {
            var at = first + i;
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
                target[at] += rendered[i] * level;
            }
        }
    }

    private static void Synthesize(Span<float> buffer, Tone tone, Note note, Envelope envelope, int sampleRate, uint seed)
    {
        var phase = 0.0;
        var noise = seed | 1u;
        var glideRatio = note.GlideTo > 0f ? note.GlideTo / note.Frequency : 1f;
        var dt = 1f / sampleRate;
        // Vibrato and tremolo are slow sine waves: turned on by a fixed rotation each sample
        // instead of calling sine and cosine every time.
        var vibrato = new Rotation(tone.VibratoRate, sampleRate);
        var tremolo = new Rotation(tone.TremoloRate, sampleRate);
        var vibratoDepth = tone.VibratoCents / 1200f * MathF.Log(2f);
        var dropEnd = tone.DropSemitones > 0f ? tone.DropTime * MathF.Log(tone.DropSemitones * 1000f) : 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * dt;
            var frequency = note.Frequency;
            if (glideRatio != 1f)
            {
                var x = note.GlideSeconds > 0f ? Math.Min(t / note.GlideSeconds, 1f) : 1f;
                frequency *= MathF.Pow(glideRatio, x);
            }
            if (t < dropEnd)
            {
                frequency *= Pitches.Ratio(tone.DropSemitones * MathF.Exp(-t / tone.DropTime));
            }
            if (vibratoDepth > 0f)
            {
                // 2^(cents/1200 × sin) by its series: the depth is small, three terms are exact enough.
                var y = vibratoDepth * vibrato.Sine;
                frequency *= 1f + y + (0.5f * y * y);
                vibrato.Advance();
            }
            var step = Math.Min(frequency * dt, 0.49f);
            var p = (float)phase;
            float value;
            switch (tone.Wave)
            {
                case Waveform.Sine:
                    value = SineTable.At(p);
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
                level *= 1f - (tone.TremoloDepth * (0.5f - (0.5f * tremolo.Cosine)));
                tremolo.Advance();
            }
            buffer[i] = value * level;
            phase += step;
            if (phase >= 1.0)
            {
                phase -= 1.0;
            }
        }
    }

    /// <summary>A slow sine and cosine stepped one sample at a time.</summary>
    private struct Rotation(float rate, int sampleRate)
    {
        private readonly double stepSine = Math.Sin(2.0 * Math.PI * rate / sampleRate);
        private readonly double stepCosine = Math.Cos(2.0 * Math.PI * rate / sampleRate);
        private double sine;
        private double cosine = 1.0;

        public readonly float Sine => (float)sine;

        public readonly float Cosine => (float)cosine;

        public void Advance()
        {
            var s = (sine * stepCosine) + (cosine * stepSine);
            cosine = (cosine * stepCosine) - (sine * stepSine);
            sine = s;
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
