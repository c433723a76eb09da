/*
 * Turns one recipe line into a change to a Tone. TryApply switches on the line's key, checks the
 * argument count, reads each argument within its range and replaces the caller's tone with a copy
 * in which just the settings of that key differ. Lines applied to the same tone therefore
 * accumulate, and a later line overwrites what an earlier one set. No state is kept between calls.
 */
namespace Toddo.Platform.Audio.Synthesis;

/// <summary>The recipe keys that describe a <see cref="Tone"/>, read the same way in recipes and scores.</summary>
internal static class ToneKeys
{
    /// <summary>
    /// Upper limit for attack, decay and release, whether given singly or through "envelope"; the
    /// drop time has its own, shorter limit.
    /// </summary>
    public const float MaxSeconds = 30f;

    /// <summary>Applies the line to the tone when its key is a tone key; false for any other key.</summary>
    public static bool TryApply(RecipeLine line, ref Tone tone, int sampleRate)
    {
        // Half the sample rate is the highest frequency the samples can carry, so it caps both
        // filter cut-offs: 22050 Hz at a rate of 44100.
        var nyquist = sampleRate / 2f;
        switch (line.Key)
        {
            case "wave":
                // The count check comes first because ParseWave indexes the argument token
                // directly.
                line.ExpectArguments(1, 1, "one of sine, triangle, square, saw, noise");
                tone = tone with { Wave = ParseWave(line) };
                return true;
            case "attack":
                tone = tone with { Attack = Seconds(line) };
                return true;
            case "decay":
                tone = tone with { Decay = Seconds(line) };
                return true;
            case "sustain":
                line.ExpectArguments(1, 1, "a level from 0 to 1");
                tone = tone with { Sustain = line.ReadNumber(1, 0f, 1f, "the sustain level") };
                return true;
            case "release":
                tone = tone with { Release = Seconds(line) };
                return true;
            case "envelope":
                line.ExpectArguments(4, 4, "attack, decay, sustain and release");
                // The tone is assigned after all four reads, so an exception from any of them
                // leaves it as it was.
                tone = tone with
                {
                    Attack = line.ReadNumber(1, 0f, MaxSeconds, "the attack"),
                    Decay = line.ReadNumber(2, 0f, MaxSeconds, "the decay"),
                    Sustain = line.ReadNumber(3, 0f, 1f, "the sustain level"),
                    Release = line.ReadNumber(4, 0f, MaxSeconds, "the release"),
                };
                return true;
            case "gain":
                line.ExpectArguments(1, 1, "a level in dB");
                // Kept in dB, not converted here; the range runs from a factor of 0.001 in
                // amplitude to about 15.8.
                tone = tone with { Gain = line.ReadNumber(1, -60f, 24f, "the gain in dB") };
                return true;
            case "lowpass":
                line.ExpectArguments(1, 1, "a cut-off in Hz");
                tone = tone with { Lowpass = line.ReadNumber(1, 10f, nyquist, "the low-pass cut-off") };
                return true;
            case "highpass":
                line.ExpectArguments(1, 1, "a cut-off in Hz");
                tone = tone with { Highpass = line.ReadNumber(1, 10f, nyquist, "the high-pass cut-off") };
                return true;
            case "vibrato":
                line.ExpectArguments(2, 2, "a rate in Hz and a depth in cents");
                // 1200 cents are one octave.
                tone = tone with
                {
                    VibratoRate = line.ReadNumber(1, 0f, 40f, "the vibrato rate"),
                    VibratoCents = line.ReadNumber(2, 0f, 1200f, "the vibrato depth"),
                };
                return true;
            case "tremolo":
                line.ExpectArguments(2, 2, "a rate in Hz and a depth from 0 to 1");
                tone = tone with
                {
                    TremoloRate = line.ReadNumber(1, 0f, 80f, "the tremolo rate"),
                    TremoloDepth = line.ReadNumber(2, 0f, 1f, "the tremolo depth"),
                };
                return true;
            case "drop":
                line.ExpectArguments(2, 2, "semitones and a time in seconds");
                // Up to four octaves; the time starts at 0.001, which keeps zero out of DropTime.
                tone = tone with
                {
                    DropSemitones = line.ReadNumber(1, 0f, 48f, "the pitch drop"),
                    DropTime = line.ReadNumber(2, 0.001f, 2f, "the drop time"),
                };
                return true;
            default:
                // The tone is untouched here, so the caller can still try the key as something
                // else.
                return false;
        }
    }

    private static float Seconds(RecipeLine line)
    {
        line.ExpectArguments(1, 1, "a time in seconds");
        // The key doubles as the value's name, giving "the attack" just as "envelope" words it.
        return line.ReadNumber(1, 0f, MaxSeconds, $"the {line.Key}");
    }

    /// <summary>
    /// The match is case-sensitive: "Sine" ends in the error, which is raised for token 1, the
    /// argument.
    /// </summary>
    private static Waveform ParseWave(RecipeLine line) => line.Tokens[1].Text switch
    {
        "sine" => Waveform.Sine,
        "triangle" => Waveform.Triangle,
        "square" => Waveform.Square,
        "saw" => Waveform.Saw,
        "noise" => Waveform.Noise,
        var other => throw line.Error(1, $"unknown wave '{other}': use sine, triangle, square, saw or noise"),
    };
}
