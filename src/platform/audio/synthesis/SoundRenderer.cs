/*
 * Mixes every note of a recipe's layers into one buffer, then sets its peak. Render does this
 * afresh for the main clip and each variant, lazily, as the caller enumerates.
 */
namespace Toddo.Platform.Audio.Synthesis;

/// <summary>Turns sound recipes into clips.</summary>
public static class SoundRenderer
{
    /// <summary>Seconds of fade at the very end, so a cut-off tail never clicks.</summary>
    private const float EndFade = 0.004f;

    /// <summary>The recipe's clip and one clip per variant.</summary>
    public static IEnumerable<AudioClip> Render(SoundRecipe recipe, int sampleRate)
    {
        yield return new AudioClip(recipe.Name, Samples(recipe, 0f, sampleRate), sampleRate);
        foreach (var (name, semitones) in recipe.Variants)
        {
            yield return new AudioClip(name, Samples(recipe, semitones, sampleRate), sampleRate);
        }
    }

    public static float[] Samples(SoundRecipe recipe, float semitones, int sampleRate)
    {
        var loop = recipe.LoopSeconds > 0f;
        // A looping clip's length comes from the recipe alone; otherwise the layer that ends last
        // decides, so at least one layer is needed.
        var samples = loop
            ? new float[(int)MathF.Round(recipe.LoopSeconds * sampleRate)]
            : new float[(int)MathF.Ceiling(recipe.Layers.Max(l => l.End) * sampleRate) + 1];
        var ratio = Pitches.Ratio(semitones);
        // The same start on each call gives the same seeds every time, while each note gets its
        // own step.
        var seed = 0x9E3779B9u;
        foreach (var layer in recipe.Layers)
        {
            foreach (var note in layer.Notes(ratio))
            {
                seed = (seed * 1664525u) + 1013904223u;
                NoteRenderer.Add(samples, layer.Tone, note, sampleRate, loop, seed);
            }
        }
        if (!loop)
        {
            FadeEnd(samples, sampleRate);
        }
        // Comes after the fade, so the peak is measured on the final shape.
        Levels.Normalize(samples, recipe.Peak);
        return samples;
    }

    private static void FadeEnd(float[] samples, int sampleRate)
    {
        // At 44100 Hz this is 176 samples; the last one is multiplied by 0.
        var fade = Math.Min(samples.Length, (int)(EndFade * sampleRate));
        for (var i = 0; i < fade; i++)
        {
            samples[samples.Length - 1 - i] *= (float)i / fade;
        }
    }
}
