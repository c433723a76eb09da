namespace Toddo.Platform.Audio.Synthesis;

/// <summary>
/// Reads 'instrument NAME' blocks, shared by the instrument file and by scores that bring their
/// own: tone keys, and 'pitch' for a drum.
/// </summary>
internal static class InstrumentKeys
{
    /// <summary>Reads the block's name from its 'instrument' line.</summary>
    public static Instrument Begin(RecipeLine line)
    {
        line.ExpectArguments(1, 1, "a name");
        return new Instrument(ScoreWords.ReadName(line, 1), new Tone(), 0f);
    }

    /// <summary>Applies a line inside an instrument block; false when the key is not an instrument key.</summary>
    public static bool TryApply(RecipeLine line, ref Instrument instrument, int sampleRate)
    {
        if (line.Key == "pitch")
        {
            line.ExpectArguments(1, 1, "a note or a frequency (the pitch a drum always plays at)");
            instrument = instrument with { Frequency = Pitches.ReadPitch(line, 1, "the pitch") };
            return true;
        }
        var tone = instrument.Tone;
        if (!ToneKeys.TryApply(line, ref tone, sampleRate))
        {
            return false;
        }
        instrument = instrument with { Tone = tone };
        return true;
    }

    /// <summary>Reads an instrument file: nothing but instrument blocks.</summary>
    public static Dictionary<string, Instrument> ReadFile(string file, string text, int sampleRate)
    {
        var instruments = new Dictionary<string, Instrument>(StringComparer.Ordinal);
        Instrument? current = null;
        foreach (var line in RecipeLine.Split(file, text))
        {
            if (line.Key == "instrument")
            {
                Store(instruments, current);
                current = Begin(line);
                if (instruments.ContainsKey(current.Name))
                {
                    throw line.Error(1, $"there is already an instrument named '{current.Name}'");
                }
                continue;
            }
            if (current is null)
            {
                throw line.Error(0, $"'{line.Key}' must follow an 'instrument NAME' line");
            }
            if (!TryApply(line, ref current, sampleRate))
            {
                throw line.Error(0, $"unknown key '{line.Key}' in an instrument; use pitch or a tone key (wave, envelope, gain, lowpass, ...)");
            }
        }
        Store(instruments, current);
        return instruments;
    }

    private static void Store(Dictionary<string, Instrument> instruments, Instrument? instrument)
    {
        if (instrument is not null)
        {
            instruments[instrument.Name] = instrument;
        }
    }
}
