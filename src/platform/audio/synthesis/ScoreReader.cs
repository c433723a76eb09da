/*
 * Builds an immutable Score from text, one line at a time. Read splits the text and passes each
 * line to a State, which keeps the score so far and at most one open block, an instrument or a
 * track. A new header, a 'level' line or Finish calls Close, which stores the open block in the
 * score. Bars become events with absolute beats in ReadBars, which checks them against the meter
 * known at that point. Order therefore matters: a meter must come before its bars, and an
 * instrument before the tracks that name it.
 */
namespace Toddo.Platform.Audio.Synthesis;

/// <summary>
/// Reads music scores (the .score files of content/audio/music; the format is described in the
/// README there). A mistake throws an <see cref="AudioFormatException"/> naming file, line and column.
/// </summary>
public static class ScoreReader
{
    /// <summary>Level of a note written with a trailing ' (a soft note).</summary>
    public const float SoftLevel = 0.55f;

    /// <param name="shared">Instruments every score can use.</param>
    /// <param name="findScore">Gives the score a 'based-on' line names, or null when there is none.</param>
    public static Score Read(string file, string name, string text, IReadOnlyDictionary<string, Instrument> shared, int sampleRate, Func<string, Score?> findScore)
    {
        var reader = new State(name, shared, sampleRate);
        var first = true;
        var lines = RecipeLine.Split(file, text);
        foreach (var line in lines)
        {
            if (line.Key == "based-on")
            {
                // The base replaces the whole score in the state, so settings read before this
                // line would be lost.
                if (!first)
                {
                    throw line.Error(0, "'based-on' must be the first line of a score");
                }
                line.ExpectArguments(1, 1, "the name of another score");
                var baseName = ScoreWords.ReadName(line, 1);
                // A score that names itself counts as not found, without asking findScore, since
                // it would have to be read before it is finished.
                var found = baseName == name ? null : findScore(baseName);
                reader.Score = (found ?? throw line.Error(1, $"there is no score named '{baseName}' to build on")) with { Name = name };
            }
            else
            {
                reader.Apply(line);
            }
            first = false;
        }
        var score = reader.Finish();
        // Inherited tracks count too, so a score with only a 'based-on' line and a new tempo
        // passes.
        if (score.Tracks.Count == 0)
        {
            throw new AudioFormatException(file, lines.Count > 0 ? lines[^1].Number : 1, 1, "the score has no track: add 'track NAME INSTRUMENT' and a line of bars");
        }
        return score;
    }

    private sealed class State(string name, IReadOnlyDictionary<string, Instrument> shared, int sampleRate)
    {
        /// <summary>
        /// Not null while an instrument block is open. Both block headers call Close before opening
        /// theirs, so this and the open track are not set together.
        /// </summary>
        private Instrument? instrument;
        private ScoreTrack? track;
        /// <summary>
        /// Header of the open track, kept so that the error for a track without notes points at its
        /// name and not at the line that closed it.
        /// </summary>
        private RecipeLine? trackLine;
        /// <summary>
        /// Length of the last note, rest or hold, used by words that give none. It carries over
        /// bars and lines but is reset by each track header.
        /// </summary>
        private float? lastBeats;

        public Score Score { get; set; } = new() { Name = name };

        public void Apply(RecipeLine line)
        {
            // The keys for tempo, meter, once, peak and minor return without closing the open
            // block, so they may stand between the lines of a track. They are matched before block
            // keys and would hide a block key of the same name.
            switch (line.Key)
            {
                case "tempo":
                    line.ExpectArguments(1, 1, "beats per minute");
                    Score = Score with { Tempo = line.ReadNumber(1, 30f, 300f, "the tempo") };
                    return;
                case "meter":
                    line.ExpectArguments(1, 1, "beats per bar");
                    Score = Score with { Meter = line.ReadWhole(1, 1, 16, "the meter") };
                    return;
                case "once":
                    line.ExpectArguments(0, 0, "nothing");
                    Score = Score with { Loop = false };
                    return;
                case "peak":
                    line.ExpectArguments(1, 1, "a level in dB below full scale");
                    Score = Score with { Peak = line.ReadNumber(1, -40f, 0f, "the peak level") };
                    return;
                case "minor":
                    line.ExpectArguments(1, 1, "the key's note name, such as C or F#");
                    // The parser wants an octave, so one is added to the name; the remainder by 12
                    // then drops it and leaves a pitch class.
                    if (!Pitches.TryParseNote(line.Tokens[1].Text + "4", out var key))
                    {
                        throw line.Error(1, $"a key is a note name without octave, such as C, A or F#, not '{line.Tokens[1].Text}'");
                    }
                    Score = Score with { MinorKey = key % 12 };
                    return;
                case "level":
                    line.ExpectArguments(2, 2, "a track's name and its level in dB");
                    // Closing first lets the line name the track directly above it. It also ends
                    // that block, so further track keys need a new header.
                    Close();
                    var named = Score.Tracks.FirstOrDefault(t => t.Name == line.Tokens[1].Text)
                        ?? throw line.Error(1, $"there is no track named '{line.Tokens[1].Text}' yet");
                    var changed = named with { Gain = line.ReadNumber(2, -60f, 24f, "the gain in dB") };
                    // The changed copy takes the old one's place, keeping the track order; its
                    // gain replaces the earlier gain and is not added to it.
                    Score = Score with { Tracks = [.. Score.Tracks.Select(t => t == named ? changed : t)] };
                    return;
                case "instrument":
                    Close();
                    instrument = InstrumentKeys.Begin(line);
                    return;
                case "track":
                    Close();
                    BeginTrack(line);
                    return;
            }
            if (instrument is not null)
            {
                if (!InstrumentKeys.TryApply(line, ref instrument, sampleRate))
                {
                    throw line.Error(0, $"unknown key '{line.Key}' in an instrument; use pitch or a tone key (wave, envelope, gain, lowpass, ...)");
                }
                return;
            }
            if (track is null)
            {
                throw line.Error(0, $"unknown key '{line.Key}'; a score has tempo, meter, once, peak, minor, level, instrument and track blocks");
            }
            ApplyTrackKey(line);
        }

        public Score Finish()
        {
            // The last block has no header after it to close it, so without this call it would be
            // missing from the score.
            Close();
            return Score;
        }

        private void BeginTrack(RecipeLine line)
        {
            line.ExpectArguments(2, 2, "a name and an instrument (or 'drums')");
            var trackName = ScoreWords.ReadName(line, 1);
            var instrumentName = line.Tokens[2].Text;
            // 'drums' is a reserved word here: it is not looked up as an instrument, and the
            // track's Instrument stays null, which is how ReadChord and the renderer recognise a
            // drum track.
            if (instrumentName != "drums")
            {
                var known = Find(instrumentName) ?? throw line.Error(2, $"there is no instrument named '{instrumentName}'");
                if (known.IsDrum)
                {
                    throw line.Error(2, $"'{instrumentName}' is a drum: play it in a 'drums' track");
                }
            }
            track = new ScoreTrack { Name = trackName, Instrument = instrumentName == "drums" ? null : instrumentName };
            trackLine = line;
            lastBeats = null;
        }

        private void ApplyTrackKey(RecipeLine line)
        {
            // Apply has already made sure that a track is open.
            var current = track!;
            switch (line.Key)
            {
                case "|":
                    track = current with { Events = [.. current.Events, .. ReadBars(line, current)] };
                    return;
                case "gain":
                    line.ExpectArguments(1, 1, "a level in dB");
                    track = current with { Gain = line.ReadNumber(1, -60f, 24f, "the gain in dB") };
                    return;
                case "legato":
                    line.ExpectArguments(1, 1, "the share of each note that is held, 0.05 to 1");
                    track = current with { Legato = line.ReadNumber(1, 0.05f, 1f, "the legato") };
                    return;
                case "echo":
                    line.ExpectArguments(2, 2, "a delay in beats and a feedback from 0 to 0.9");
                    track = current with
                    {
                        EchoBeats = line.ReadNumber(1, 0.01f, 8f, "the echo delay"),
                        EchoFeedback = line.ReadNumber(2, 0f, 0.9f, "the echo feedback"),
                    };
                    return;
                case "transpose":
                    line.ExpectArguments(1, 1, "semitones");
                    track = current with { Transpose = line.ReadWhole(1, -48, 48, "the transposition") };
                    return;
                default:
                    throw line.Error(0, $"unknown key '{line.Key}' in a track; use gain, legato, echo, transpose, or a line of bars starting with '|'");
            }
        }

        private List<ScoreEvent> ReadBars(RecipeLine line, ScoreTrack current)
        {
            var events = new List<ScoreEvent>();
            var lineStart = current.LengthInBeats;
            var beat = lineStart;
            var barStart = beat;
            var repeats = 1;
            // Starts true so that a line with nothing after its first '|' is accepted and adds no
            // events.
            var closed = true;
            // At the start of a line this is a note from an earlier line; it only serves to choose
            // the right message when a '~' comes first.
            var previous = current.Events.Count > 0 ? current.Events[^1] : null;
            for (var i = 1; i < line.Tokens.Count; i++)
            {
                var word = line.Tokens[i].Text;
                if (word == "|")
                {
                    // With a meter of 4, 'C5/4 D5 E5/2 |' gives 1 + 1 + 2 = 4 beats and passes. An
                    // empty bar holds 0 beats and is refused.
                    if (Math.Abs(beat - barStart - Score.Meter) > 1e-4f)
                    {
                        throw line.Error(i, $"this bar holds {RecipeLine.Format(beat - barStart)} beats; a bar of this score holds {Score.Meter}");
                    }
                    barStart = beat;
                    closed = true;
                    continue;
                }
                if (word.StartsWith('*'))
                {
                    // N is the total number of times the line sounds, so '*1' adds nothing. The
                    // word leaves the closed flag alone, so the bar before it still needs its '|'.
                    if (i != line.Tokens.Count - 1 || !int.TryParse(word[1..], out repeats) || repeats is < 1 or > 64)
                    {
                        throw line.Error(i, $"a repeat is '*N' with N from 1 to 64, last on the line, not '{word}'");
                    }
                    continue;
                }
                closed = false;
                var (pitch, beats, soft) = ScoreWords.Split(line, i);
                // In 'C5/8 D5' both notes last 0.5 beats, as D5 takes over the length before it.
                // The first word of a track without a length gets 1 beat.
                var length = beats ?? lastBeats ?? 1f;
                lastBeats = length;
                if (pitch == "~")
                {
                    if (previous is null || Math.Abs(previous.Start + previous.Beats - beat) > 1e-4f)
                    {
                        throw line.Error(i, "'~' holds on the note just before it, and there is none");
                    }
                    var held = previous with { Beats = previous.Beats + length };
                    // Records compare by value, so identity is tested to be sure the note is the
                    // one in this line's list; notes of earlier lines already belong to the track.
                    // The list and the variable then share the longer copy, so holds can be
                    // chained: 'C5/4 ~/2 ~' lasts 1 + 2 + 2 = 5 beats.
                    if (events.Count > 0 && ReferenceEquals(events[^1], previous))
                    {
                        events[^1] = held;
                    }
                    else
                    {
                        throw line.Error(i, "'~' cannot hold a note over the start of a line");
                    }
                    previous = held;
                }
                else if (pitch != "r")
                {
                    previous = new ScoreEvent(beat, length, ReadChord(line, i, pitch, current), soft ? SoftLevel : 1f);
                    events.Add(previous);
                }
                else
                {
                    // Forgetting the note makes a '~' after a rest an error.
                    previous = null;
                }
                beat += length;
            }
            if (!closed)
            {
                throw line.Error(line.Tokens.Count, "close the last bar with '|'");
            }
            var lineBeats = beat - lineStart;
            // A snapshot is needed because the list grows while the copies are made; enumerating
            // the list itself would throw.
            var once = events.ToArray();
            for (var r = 1; r < repeats; r++)
            {
                // A line of 4 beats starting at beat 8 with '*3' has its copies moved by 4 and 8
                // beats, to start at 12 and 16.
                events.AddRange(once.Select(e => e with { Start = e.Start + (r * lineBeats) }));
            }
            return events;
        }

        private List<(string? Drum, int Note)> ReadChord(RecipeLine line, int index, string pitch, ScoreTrack current)
        {
            // Notes are stored as written; the minor key and the transposition are applied on
            // rendering, so those lines may also follow the bars.
            var notes = new List<(string? Drum, int Note)>();
            foreach (var part in pitch.Split('+'))
            {
                if (current.Instrument is null)
                {
                    var drum = Find(part);
                    if (drum is null || !drum.IsDrum)
                    {
                        throw line.Error(index, $"'{part}' is not a drum; a drums track names drums (instruments with a pitch)");
                    }
                    notes.Add((part, 0));
                }
                else if (Pitches.TryParseNote(part, out var note))
                {
                    notes.Add((null, note));
                }
                else
                {
                    throw line.Error(index, $"'{part}' is not a note: write a name and octave such as C5, F#4 or Bb3, or r for a rest");
                }
            }
            return notes;
        }

        /// <summary>
        /// The score's own instruments hide shared ones, in the same order as the renderer's
        /// lookup. Null means that neither has the name.
        /// </summary>
        private Instrument? Find(string instrumentName) =>
            Score.Instruments.TryGetValue(instrumentName, out var own) ? own : shared.GetValueOrDefault(instrumentName);

        private void Close()
        {
            if (instrument is not null)
            {
                // A new dictionary is made because a score built on another still shares the
                // base's, which must not change. Tracks refer to instruments by name, so
                // redefining one also changes the inherited tracks that use it.
                var own = new Dictionary<string, Instrument>(Score.Instruments) { [instrument.Name] = instrument };
                Score = Score with { Instruments = own };
                instrument = null;
            }
            if (track is not null)
            {
                // Rests make no events, so a track of nothing but rests is refused as well.
                if (track.Events.Count == 0)
                {
                    throw trackLine!.Error(1, $"track '{track.Name}' has no notes: add a line of bars starting with '|'");
                }
                // A track of the same name is replaced, which is how a score overrides one from
                // its base; the new one goes to the end of the list.
                var tracks = Score.Tracks.Where(t => t.Name != track.Name).Append(track).ToList();
                Score = Score with { Tracks = tracks };
                track = null;
            }
        }
    }
}
