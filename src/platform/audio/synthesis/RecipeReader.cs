/*
 * Turns recipe text into a list of sounds in one pass over its lines, keeping the sound and layer
 * being built as state between them. Each line is tried first as the start of a sound or layer,
 * then as a setting of the whole sound, and last as a key of the open layer, which ApplyLayerKey
 * answers with an updated copy. A sound enters the result when the next 'sound' line or the end of
 * the text closes it. The first mistake throws, so no partial list is returned.
 */
namespace Toddo.Platform.Audio.Synthesis;

/// <summary>
/// Reads sound recipes (the .sound files of content/audio; the format is described in the
/// README there). A mistake throws an <see cref="AudioFormatException"/> naming file, line and column.
/// </summary>
public static class RecipeReader
{
    /// <summary>
    /// Wording for the unknown-key error; no key is looked up here, so a key added to ApplyLayerKey
    /// has to be added by hand.
    /// </summary>
    private const string LayerKeys = "at, pitch, glide, hold, notes, wave, envelope, attack, decay, sustain, release, gain, lowpass, highpass, vibrato, tremolo, drop";

    /// <summary>
    /// Sounds come back in the order of the text, and a text of blank lines and comments gives an
    /// empty list.
    /// </summary>
    public static List<SoundRecipe> Read(string file, string text, int sampleRate)
    {
        var recipes = new List<SoundRecipe>();
        SoundRecipe? sound = null;
        // Kept so that a missing layer, noticed only when the sound is closed, is still reported
        // at the sound's own name.
        RecipeLine? soundLine = null;
        List<SoundLayer> layers = [];
        SoundLayer? layer = null;

        void Finish()
        {
            if (sound is null || soundLine is null)
            {
                return;
            }
            // The open layer is not in the list yet; it is added when another layer starts or, for
            // the last one, here.
            if (layer is not null)
            {
                layers.Add(layer);
            }
            if (layers.Count == 0)
            {
                throw soundLine.Error(1, $"sound '{sound.Name}' has no layer: start one with 'layer'");
            }
            recipes.Add(sound with { Layers = [.. layers] });
            layers = [];
            layer = null;
        }

        foreach (var line in RecipeLine.Split(file, text))
        {
            switch (line.Key)
            {
                case "sound":
                    line.ExpectArguments(1, 1, "a name");
                    // Runs before the name check because it puts the previous sound into recipes,
                    // where the check looks; otherwise two neighbouring sounds could share a name.
                    Finish();
                    var name = ReadName(line, 1);
                    if (recipes.Any(r => r.Name == name || r.Variants.Any(v => v.Name == name)))
                    {
                        throw line.Error(1, $"there is already a sound named '{name}' in this file");
                    }
                    sound = new SoundRecipe { Name = name, Origin = $"{file}:{line.Number}" };
                    soundLine = line;
                    continue;
                case "layer":
                    line.ExpectArguments(0, 0, "nothing");
                    if (sound is null)
                    {
                        throw line.Error(0, "'layer' must follow a 'sound' line");
                    }
                    if (layer is not null)
                    {
                        layers.Add(layer);
                    }
                    layer = new SoundLayer();
                    continue;
            }
            if (sound is null)
            {
                throw line.Error(0, $"'{line.Key}' must follow a 'sound' line; a file starts with 'sound NAME'");
            }
            // These keys change the sound and leave the open layer alone, so they may stand
            // before, between or after its layer lines.
            switch (line.Key)
            {
                case "peak":
                    line.ExpectArguments(1, 1, "a level in dB below full scale");
                    sound = sound with { Peak = line.ReadNumber(1, -40f, 0f, "the peak level") };
                    continue;
                case "loop":
                    line.ExpectArguments(1, 1, "the length of the loop in seconds");
                    sound = sound with { LoopSeconds = line.ReadNumber(1, 0.05f, ToneKeys.MaxSeconds, "the loop length") };
                    continue;
                case "variant":
                    line.ExpectArguments(2, 2, "a name and a shift in semitones");
                    var variant = ReadName(line, 1);
                    if (variant == sound.Name || sound.Variants.Any(v => v.Name == variant) || recipes.Any(r => r.Name == variant))
                    {
                        throw line.Error(1, $"there is already a sound named '{variant}' in this file");
                    }
                    sound = sound with { Variants = [.. sound.Variants, (variant, line.ReadNumber(2, -36f, 36f, "the shift"))] };
                    continue;
            }
            if (layer is null)
            {
                throw line.Error(0, $"'{line.Key}' belongs to a layer: put 'layer' before it");
            }
            layer = ApplyLayerKey(line, layer, sampleRate);
        }
        // No 'sound' line follows the last sound, so it is closed here.
        Finish();
        return recipes;
    }

    private static SoundLayer ApplyLayerKey(RecipeLine line, SoundLayer layer, int sampleRate)
    {
        switch (line.Key)
        {
            case "at":
                line.ExpectArguments(1, 1, "a time in seconds");
                return layer with { Start = line.ReadNumber(1, 0f, ToneKeys.MaxSeconds, "the start time") };
            case "pitch":
                line.ExpectArguments(1, 1, "a note or a frequency");
                // Clears the sequence, as 'notes' sets the frequency in turn: whichever of the two
                // comes later in a layer wins.
                return layer with { Frequency = Pitches.ReadPitch(line, 1, "the pitch"), Sequence = [] };
            case "glide":
                line.ExpectArguments(2, 2, "a target note or frequency and a time in seconds");
                return layer with
                {
                    GlideTo = Pitches.ReadPitch(line, 1, "the glide target"),
                    GlideSeconds = line.ReadNumber(2, 0f, ToneKeys.MaxSeconds, "the glide time"),
                };
            case "hold":
                line.ExpectArguments(1, 1, "a time in seconds");
                return layer with { Hold = line.ReadNumber(1, 0f, ToneKeys.MaxSeconds, "the hold time") };
            case "notes":
                // The step counts as an argument, so 64 leaves room for 63 notes.
                line.ExpectArguments(2, 64, "a step in seconds and one or more notes");
                var step = line.ReadNumber(1, 0.001f, 10f, "the step");
                var sequence = new List<float>();
                for (var i = 2; i < line.Tokens.Count; i++)
                {
                    sequence.Add(Pitches.ReadPitch(line, i, "a note"));
                }
                // 'notes 0.1 A4 A5' gives step 0.1, sequence 440 and 880, and frequency 440.
                return layer with { Sequence = sequence, Step = step, Frequency = sequence[0] };
        }
        // Tone keys are tried last, on a local variable because a property cannot be passed by
        // ref; the result goes into a new layer.
        var tone = layer.Tone;
        if (ToneKeys.TryApply(line, ref tone, sampleRate))
        {
            return layer with { Tone = tone };
        }
        throw line.Error(0, $"unknown key '{line.Key}' in a layer; use one of {LayerKeys}");
    }

    private static string ReadName(RecipeLine line, int index)
    {
        var text = line.Tokens[index].Text;
        if (!text.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '_'))
        {
            throw line.Error(index, $"a name is made of small letters, digits and '_', not '{text}'");
        }
        return text;
    }
}
