/*
 * Checks the clips that SoundRenderer makes from recipe text: their length, level, pitch, layer
 * timing and loop seam. Each test reads one recipe through the Read helper, renders it at a fixed
 * rate and measures windows of the samples, with seconds turned into sample positions by that
 * rate. Pitch is judged by counting sign changes in a window.
 */
using Toddo.Platform.Audio;
using Toddo.Platform.Audio.Synthesis;

namespace Toddo.Tests.Platform.Audio;

public sealed class SoundRendererTests
{
    private const int Rate = 44100;

    /// <summary>
    /// The envelope is attack, decay, sustain level and release. The two tests that share this
    /// recipe depend on its numbers.
    /// </summary>
    private const string Blip = """
        sound blip
        peak -6
        variant blip_up 12
        layer
          wave triangle
          pitch A4
          envelope 0.01 0.1 0.5 0.1
          hold 0.2
        """;

    [Fact]
    public void AClipLastsUntilItsReleaseEndsPeaksWhereAskedAndStartsAndEndsSilent()
    {
        var clip = SoundRenderer.Render(Read(Blip), Rate).First();

        Assert.Equal(0.3f, clip.Length, 2); // held 0.2 s, released over 0.1 s
        Assert.Equal(Decibels.ToGain(-6f), Levels.Peak(clip.ToFloats()), 4);
        Assert.Equal(0f, clip.ToFloats()[0]);
        // A tenth of the attack reaches about a tenth of the peak: 0.1 * 0.5 = 0.05, just under
        // the limit.
        Assert.True(Levels.Peak(clip.ToFloats().AsSpan(0, 44)) < 0.06f); // a tenth into the 10 ms attack
        Assert.True(Levels.Peak(clip.ToFloats().AsSpan(clip.SampleCount - 20)) < 0.001f);
        // The window runs from 0.1 s to 0.15 s. The decay ends at 0.11 s, so the level may start a
        // little above the sustain of 0.25.
        Assert.InRange(Levels.Peak(clip.ToFloats().AsSpan(Rate / 10, Rate / 20)), 0.2f, 0.3f); // sustain at half of the peak
    }

    [Fact]
    public void AVariantPlaysTheRecipeAnOctaveUp()
    {
        var clips = SoundRenderer.Render(Read(Blip), Rate).ToList();

        Assert.Equal(["blip", "blip_up"], clips.Select(c => c.Name));
        Assert.InRange(Crossings(clips[0].ToFloats(), 0.1f), 87, 89); // 440 Hz over 0.1 s while it sounds: 44 periods
        // Twice the frequency gives twice the crossings: 880 Hz over 0.1 s is 88 periods with two
        // sign changes each, so 176, give or take one at the edges.
        Assert.InRange(Crossings(clips[1].ToFloats(), 0.1f), 175, 177);
    }

    [Fact]
    public void ALaterLayerStartsAtItsTime()
    {
        var clip = SoundRenderer.Render(Read("""
            sound two
            layer
              pitch C5
              envelope 0.001 0.05 0 0.01
            layer
              at 0.2
              pitch C5
              envelope 0.001 0.05 0 0.01
            """), Rate).First();

        // The second argument is a length, so this covers 0.08 s to 0.18 s: after the first layer
        // has died away and before the second begins at 0.2 s.
        Assert.True(Levels.Peak(clip.ToFloats().AsSpan((int)(0.08f * Rate), (int)(0.1f * Rate))) < 1e-6f); // silent between
        Assert.True(Levels.Peak(clip.ToFloats().AsSpan((int)(0.2f * Rate), (int)(0.02f * Rate))) > 0.1f);
    }

    [Fact]
    public void ALoopingSoundIsExactlyItsLengthAndHasNoSeam()
    {
        // 220 Hz for 0.5 s is 110 whole periods, so the wave ends where it began, and the flat
        // envelope adds no fade at either end.
        var clip = SoundRenderer.Render(Read("""
            sound hum
            loop 0.5
            layer
              wave sine
              pitch 220
              envelope 0 0 1 0
              hold 0.5
            """), Rate).First();

        Assert.Equal(Rate / 2, clip.SampleCount);
        var seam = Math.Abs(clip.ToFloats()[^1] - clip.ToFloats()[0]);
        // Neighbouring samples of a full-scale 220 Hz sine differ by up to about 0.031, so 0.05
        // lets an ordinary step pass but not a click.
        Assert.True(seam < 0.05f, $"jump of {seam} where the loop wraps");
    }

    private static SoundRecipe Read(string text) => RecipeReader.Read("t.sound", text, Rate).Single();

    /// <summary>Sign changes within the given seconds from the start of the clip's second tenth.</summary>
    private static int Crossings(float[] samples, float from)
    {
        var count = 0;
        // The window starts at the given second and is a tenth of a second long, 4410 samples; the
        // clip must reach that far or the index runs out of range.
        var start = (int)(from * Rate);
        for (var i = start + 1; i < start + (Rate / 10); i++)
        {
            // Zero counts as positive, so a wave that touches zero from above and turns back adds
            // nothing.
            if (samples[i - 1] < 0f != samples[i] < 0f)
            {
                count++;
            }
        }
        return count;
    }
}
