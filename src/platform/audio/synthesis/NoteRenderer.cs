using System.Buffers;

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
        // Stage by stage, each a plain loop: pitch, oscillator, envelope, tremolo.
        var rented = ArrayPool<float>.Shared.Rent(buffer.Length);
        var steps = rented.AsSpan(0, buffer.Length);
        Steps(steps, tone, note, sampleRate);
        Oscillate(buffer, steps, tone.Wave, seed);
        ArrayPool<float>.Shared.Return(rented);
        envelope.Apply(buffer, sampleRate);
        if (tone.TremoloDepth > 0f)
        {
            // The flutter is a slow wave: turned on by a fixed rotation each sample instead of a cosine call.
            var tremolo = new Rotation(tone.TremoloRate, sampleRate);
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= 1f - (tone.TremoloDepth * (0.5f - (0.5f * tremolo.Cosine)));
                tremolo.Advance();
            }
        }
    }

    /// <summary>The phase step of every sample (cycles per sample): the note's pitch with glide, drop and vibrato.</summary>
    private static void Steps(Span<float> steps, Tone tone, Note note, int sampleRate)
    {
        var dt = 1f / sampleRate;
        steps.Fill(note.Frequency * dt);
        if (note.GlideTo > 0f)
        {
            var ratio = note.GlideTo / note.Frequency;
            for (var i = 0; i < steps.Length; i++)
            {
                var x = note.GlideSeconds > 0f ? Math.Min(i * dt / note.GlideSeconds, 1f) : 1f;
                steps[i] *= MathF.Pow(ratio, x);
            }
        }
        if (tone.DropSemitones > 0f)
        {
            // Past this point the drop is under a thousandth of a semitone.
            var end = Math.Min(steps.Length, (int)(tone.DropTime * MathF.Log(tone.DropSemitones * 1000f) * sampleRate));
            for (var i = 0; i < end; i++)
            {
                steps[i] *= Pitches.Ratio(tone.DropSemitones * MathF.Exp(-i * dt / tone.DropTime));
            }
        }
        if (tone.VibratoCents > 0f)
        {
            var depth = tone.VibratoCents / 1200f * MathF.Log(2f);
            var vibrato = new Rotation(tone.VibratoRate, sampleRate);
            for (var i = 0; i < steps.Length; i++)
            {
                // 2^(cents/1200 × sin) by its series: the depth is small, three terms are exact enough.
                var y = depth * vibrato.Sine;
                steps[i] *= 1f + y + (0.5f * y * y);
                vibrato.Advance();
            }
        }
        foreach (ref var step in steps)
        {
            step = Math.Min(step, 0.49f);
        }
    }

    private static void Oscillate(Span<float> buffer, ReadOnlySpan<float> steps, Waveform wave, uint seed)
    {
        var phase = 0f;
        switch (wave)
        {
            case Waveform.Sine:
                for (var i = 0; i < buffer.Length; i++)
                {
                    buffer[i] = SineTable.At(phase);
                    phase = Wrap(phase + steps[i]);
                }
                break;
            case Waveform.Triangle:
                for (var i = 0; i < buffer.Length; i++)
                {
                    var p = phase;
                    buffer[i] = p < 0.25f ? 4f * p : p < 0.75f ? 2f - (4f * p) : (4f * p) - 4f;
                    phase = Wrap(phase + steps[i]);
                }
                break;
            case Waveform.Square:
                for (var i = 0; i < buffer.Length; i++)
                {
                    var p = phase;
                    var half = p < 0.5f ? p + 0.5f : p - 0.5f;
                    buffer[i] = (p < 0.5f ? 1f : -1f) + PolyBlep(p, steps[i]) - PolyBlep(half, steps[i]);
                    phase = Wrap(phase + steps[i]);
                }
                break;
            case Waveform.Saw:
                for (var i = 0; i < buffer.Length; i++)
                {
                    buffer[i] = (2f * phase) - 1f - PolyBlep(phase, steps[i]);
                    phase = Wrap(phase + steps[i]);
                }
                break;
            default:
                var noise = seed | 1u;
                for (var i = 0; i < buffer.Length; i++)
                {
                    noise ^= noise << 13;
                    noise ^= noise >> 17;
                    noise ^= noise << 5;
                    buffer[i] = (noise / (float)uint.MaxValue * 2f) - 1f;
                }
                break;
        }
    }

    private static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;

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
