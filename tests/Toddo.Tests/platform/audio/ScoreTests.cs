/*
 * Checks how score text becomes tracks of timed events and how those become a clip. The tests go
 * through the private Read helper, which gives the text to ScoreReader under the file name
 * s.score, and then look at the Score itself or pass it to ScoreRenderer. Expected sample counts
 * come from beats times seconds per beat times the rate. Bad scores must fail in Read, before any
 * rendering, with a message that starts with file, line and column.
 */
using Toddo.Platform.Audio.Synthesis;

namespace Toddo.Tests.Platform.Audio;

public sealed class ScoreTests
{
    /// <summary>
    /// At this rate one beat at tempo 120 is exactly 22050 samples, so the expected positions are
    /// whole numbers.
    /// </summary>
    private const int Rate = 44100;

    /// <summary>
    /// One instrument for notes and one for drums: the mistake cases rely on kick being refused in
    /// an ordinary track. The short attack and release keep the edges of a note within a few
    /// hundred samples of its beat.
    /// </summary>
    private static readonly Dictionary<string, Instrument> Instruments = new()
    {
        ["lead"] = new Instrument("lead", new Tone { Attack = 0.001f, Decay = 0.01f, Sustain = 0.8f, Release = 0.01f }, 0f),
        ["kick"] = new Instrument("kick", new Tone { Attack = 0.001f, Decay = 0.05f, Sustain = 0f, Release = 0.01f }, 60f),
    };

    /// <summary>
    /// The expected count is beats * 60 / tempo * Rate. In the last case three rounds of a 4-beat
    /// bar make 12 beats, at half a second each 6 s, so 264600 samples.
    /// </summary>
    [Theory]
    [InlineData(120, 4, "| C4/1 |", 88200)] // four beats of half a second
    [InlineData(90, 3, "| C4/2. |", 88200)] // three beats of two thirds of a second
    [InlineData(100, 4, "| C4/4 r/4 r/2 | r/8 r/8 r/4 r/2 |", 105840)]
    [InlineData(120, 4, "| C4/4 C4/4 C4/2 | *3", 264600)]
    public void BarsAtATempoHaveTheExpectedNumberOfSamples(float tempo, int meter, string bars, int samples)
    {
        // Without a 'once' line the clip is a loop, so the release of the last note doesn't
        // lengthen it and the count can be exact.
        var clip = ScoreRenderer.Render(Read($"tempo {tempo}\nmeter {meter}\ntrack t lead\n{bars}"), Instruments, Rate);

        Assert.Equal(samples, clip.SampleCount);
    }

    [Fact]
    public void ANoteSoundsAtItsBeatAndARestIsSilent()
    {
        var clip = ScoreRenderer.Render(Read("tempo 120\ntrack t lead\n| r/4 A4/4 r/2 |"), Instruments, Rate);

        // The threshold skips the first, nearly silent samples of the attack, which lasts about 44
        // samples; that is why the range below allows 20 samples of delay.
        var firstSound = Array.FindIndex(clip.ToFloats(), s => Math.Abs(s) > 1e-4f);
        Assert.InRange(firstSound, 22050, 22050 + 20); // beat 2 at 120 bpm: half a second in
        // The note ends at beat 3, sample 44100, and its release of 0.01 s takes 441 more, so 2000
        // samples further on nothing may be left.
        Assert.True(Levels.Peak(clip.ToFloats().AsSpan(44100 + 2000)) < 1e-6f); // after the note and its release
    }

    [Fact]
    public void DrumsChordsTiesRepeatsAndSoftNotesReadAsWritten()
    {
        // The rest after kick/8 has no length of its own and takes over the /8. The bar is then
        // 0.5 + 0.5 + 1 + 2 = 4 beats, with kicks at 0 and 1, and the repeat moves them on by 4
        // beats each round.
        var score = Read("""
            track t lead
            | C4+E4+G4/2 ~/4 A4'/4 |
            track d drums
            | kick/8 r kick'/4 r/2 | *3
            """);

        // The tie adds its beat to the chord instead of making an event: 2 + 1 = 3 beats, which
        // leaves two events in the bar.
        var tune = score.Tracks[0].Events;
        Assert.Equal(2, tune.Count);
        Assert.Equal((0f, 3f), (tune[0].Start, tune[0].Beats));
        Assert.Equal([60, 64, 67], tune[0].Notes.Select(n => n.Note));
        Assert.Equal(ScoreReader.SoftLevel, tune[1].Level);
        var beat = score.Tracks[1].Events;
        Assert.Equal([0f, 1f, 4f, 5f, 8f, 9f], beat.Select(e => e.Start));
        // The longest track sets the length: three rounds of 4 beats for the drums against a
        // single bar of the tune.
        Assert.Equal(12f, score.LengthInBeats);
    }

    [Theory]
    [InlineData(60, 60)] // C stays
    [InlineData(64, 63)] // E becomes E flat
    [InlineData(67, 67)] // G stays
    [InlineData(69, 68)] // A becomes A flat
    [InlineData(71, 70)] // B becomes B flat
    [InlineData(52, 51)] // in every octave
    public void AMinorScoreLowersTheThirdSixthAndSeventh(int written, int played)
    {
        var score = Read("minor C\ntrack t lead\n| C4/1 |");

        // Shift is asked directly, so the C4 in the score merely makes it valid. Written 64 lies 4
        // semitones above a C and drops to 63; 52 is the same step an octave lower and drops to
        // 51.
        Assert.Equal(played, ScoreRenderer.Shift(score, written));
    }

    [Fact]
    public void AScoreBasedOnAnotherKeepsItsTracksAndChangesTempoAndLevels()
    {
        var day = Read("tempo 120\ntrack t lead\n| C4/1 |\ntrack d drums\n| kick/1 |");

        // The last argument looks up the base score by name. The new text has no track of its own,
        // which is accepted because the tracks come from day.
        var night = ScoreReader.Read("night.score", "night", "based-on day\ntempo 60\nminor C\nlevel d -10", Instruments, Rate, n => n == "day" ? day : null);

        Assert.Equal(["t", "d"], night.Tracks.Select(t => t.Name));
        Assert.Equal(-10f, night.Tracks[1].Gain);
        // The bar taken over has 4 beats, at tempo 60 one second each: 4 * 44100 = 176400 samples.
        Assert.Equal(176400, ScoreRenderer.Render(night, Instruments, Rate).SampleCount);
    }

    [Fact]
    public void ALoopWrapsItsLastTailRoundToTheStartAndAPiecePlayedOnceLetsItRing()
    {
        // The release of half a second is long enough to reach well past the end of the bar.
        var ringing = new Dictionary<string, Instrument>
        {
            ["long"] = new Instrument("long", new Tone { Attack = 0.001f, Decay = 0.01f, Sustain = 0.8f, Release = 0.5f }, 0f),
        };
        // The note fills the last beat, from 1.5 s to 2 s, and its release runs to 2.5 s. The bar
        // opens with rests, so any sound in the first 4410 samples must be the wrapped tail.
        const string bars = "tempo 120\ntrack t long\n| r/2 r/4 A4/4 |";

        var loop = ScoreRenderer.Render(Read(bars, ringing), ringing, Rate);
        var once = ScoreRenderer.Render(Read("once\n" + bars, ringing), ringing, Rate);

        Assert.Equal(88200, loop.SampleCount);
        Assert.True(Levels.Peak(loop.ToFloats().AsSpan(0, 4410)) > 0.05f); // the release sounds at the start
        // 88200 samples for the bar plus 22050 for the half second of release.
        Assert.True(once.SampleCount > 88200 + 22050);
        Assert.True(Levels.Peak(once.ToFloats().AsSpan(0, 4410)) < 1e-6f);
    }

    [Theory]
    [InlineData("track t lead\n| C4/4 C4/4 C4/4 |", "s.score:2:18:", "holds 3 beats")]
    [InlineData("track t lead\n| C4/4 C4/4 C4/4 C4/4", "s.score:2:22:", "close the last bar")]
    [InlineData("track t lead\n| H4/1 |", "s.score:2:3:", "'H4' is not a note")]
    [InlineData("track t lead\n| C4/3 |", "s.score:2:3:", "a length is /1, /2")]
    [InlineData("track t lead\n| ~/4 C4/2. |", "s.score:2:3:", "'~' holds on the note just before it")]
    [InlineData("track t lead\n| C4/1 | *0", "s.score:2:10:", "a repeat is '*N'")]
    [InlineData("track t flute\n| C4/1 |", "s.score:1:9:", "no instrument named 'flute'")]
    [InlineData("track t kick\n| C4/1 |", "s.score:1:9:", "play it in a 'drums' track")]
    [InlineData("track d drums\n| C4/1 |", "s.score:2:3:", "'C4' is not a drum")]
    [InlineData("track t lead\ngain loud", "s.score:2:6:", "must be a number")]
    [InlineData("track t lead\ntempo 100\nlegato 2", "s.score:3:8:", "between 0.05 and 1, not 2")]
    [InlineData("track t lead\nvolume 3", "s.score:2:1:", "unknown key 'volume' in a track")]
    [InlineData("track t lead\ntrack u lead\n| C4/1 |", "s.score:1:7:", "track 't' has no notes")]
    [InlineData("| C4/1 |", "s.score:1:1:", "unknown key '|'")]
    [InlineData("tempo 100\nbased-on day", "s.score:2:1:", "must be the first line")]
    [InlineData("based-on dusk", "s.score:1:10:", "no score named 'dusk'")]
    [InlineData("minor H", "s.score:1:7:", "a key is a note name")]
    [InlineData("meter 3.5", "s.score:1:7:", "must be a whole number")]
    [InlineData("tempo 100\n# nothing else", "s.score:1:1:", "the score has no track")]
    public void AMistakeNamesFileLineAndColumn(string text, string place, string problem)
    {
        var error = Assert.Throws<AudioFormatException>(() => Read(text));

        // The place must open the message, while the problem may stand anywhere after it, so the
        // rest of the wording can change.
        Assert.StartsWith(place, error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The lookup finds no score, so a based-on line read through here fails; a test that needs a
    /// base score calls ScoreReader itself.
    /// </summary>
    private static Score Read(string text, Dictionary<string, Instrument>? instruments = null) =>
        ScoreReader.Read("s.score", "s", text, instruments ?? Instruments, Rate, _ => null);
}
