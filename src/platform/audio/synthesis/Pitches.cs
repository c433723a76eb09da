using System.Globalization;

namespace Toddo.Platform.Audio.Synthesis;

/// <summary>
/// Note names and frequencies: "A4" is 440 Hz, "C4" middle C; '#' raises and 'b' lowers a
/// semitone ("F#3", "Bb4"). Octaves run from 0 to 9.
/// </summary>
public static class Pitches
{
    /// <summary>The frequency of a note number (60 = C4, 69 = A4).</summary>
    public static float Frequency(float noteNumber) => 440f * MathF.Pow(2f, (noteNumber - 69f) / 12f);

    /// <summary>The factor that moves a pitch by <paramref name="semitones"/>.</summary>
    public static float Ratio(float semitones) => MathF.Pow(2f, semitones / 12f);

    /// <summary>Reads a note name as a note number; false when the text is not one.</summary>
    public static bool TryParseNote(string text, out int noteNumber)
    {
        noteNumber = 0;
        if (text.Length < 2)
        {
            return false;
        }
        var step = char.ToUpperInvariant(text[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -1,
        };
        if (step < 0)
        {
            return false;
        }
        var i = 1;
        if (text[i] == '#')
        {
            step++;
            i++;
        }
        else if (text[i] == 'b')
        {
            step--;
            i++;
        }
        if (i != text.Length - 1 || text[i] < '0' || text[i] > '9')
        {
            return false;
        }
        noteNumber = ((text[i] - '0' + 1) * 12) + step;
        return true;
    }

    /// <summary>
    /// Reads a pitch word of a recipe: a note name or a frequency in Hz (20 to 20000).
    /// </summary>
    public static float ReadPitch(RecipeLine line, int index, string what)
    {
        var text = line.Tokens[index].Text;
        if (TryParseNote(text, out var note))
        {
            return Frequency(note);
        }
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        {
            return line.ReadNumber(index, 20f, 20000f, what);
        }
        throw line.Error(index, $"{what} must be a note such as C5 or F#4, or a frequency in Hz, not '{text}'");
    }
}
