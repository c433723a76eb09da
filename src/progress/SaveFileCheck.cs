using System.Globalization;
using System.Text.Json;
using Toddo.Platform.Storage;

namespace Toddo.Progress;

/// <summary>
/// The one check every read of the save file goes through. A file the game wrote passes as it is,
/// byte for byte. Records that make no sense are mended: a level outside the three worlds of seven
/// and a second record of the same level are left out, a score outside 0 to 3 (0 to 1 by night)
/// and an achievement flag outside its steps are brought into range. A text that is not a save
/// file (not JSON, another shape, or an object with neither "Items" nor "Progress") is damaged.
/// </summary>
internal static class SaveFileCheck
{
    /// <summary>The verdict on a save file's text.</summary>
    public sealed record Result(string Text, string? Mended)
    {
        /// <summary>Some records were left out or brought into range; <see cref="Mended"/> says which.</summary>
        public bool WasMended => Mended is not null;

        /// <summary>
        /// What the text holds that this version of the game does not know (a newer version's
        /// keys, most likely), to be put back into every rewrite; null when there is nothing.
        /// </summary>
        public SaveExtras? Extras { get; init; }
    }

    /// <summary>
    /// Checks <paramref name="json"/>: the same text when it is sound, or the mended text with a
    /// note of what was changed.
    /// </summary>
    /// <exception cref="JsonRecordException">The text is not a save file.</exception>
    public static Result Check(string json)
    {
        var extras = RequireAKnownKey(json);
        var levels = JsonHelper.FromJson<PlayerData>(json);
        var flags = JsonHelper.FromJsonP<PlayerData>(json);
        var notes = new List<string>();
        var kept = new List<PlayerData>();
        var seen = new HashSet<(int, int, bool)>();
        foreach (var record in levels)
        {
            var name = $"world {record.world} level {record.level}{(record.shadow ? " (night)" : "")}";
            if (record.world is < 1 or > GameSize.Worlds || record.level is < 1 or > GameSize.LevelsPerWorld)
            {
                notes.Add($"left out {name}: no such level");
                continue;
            }
            if (!seen.Add((record.world, record.level, record.shadow)))
            {
                notes.Add($"left out a second record of {name}");
                continue;
            }
            var best = GameSize.MostStars(record.shadow);
            var score = Math.Clamp(record.score, 0, best);
            if (score != record.score)
            {
                notes.Add($"{name}: score {record.score.ToString(CultureInfo.InvariantCulture)} read as {score.ToString(CultureInfo.InvariantCulture)}");
                record.score = score;
            }
            kept.Add(record);
        }
        foreach (var flag in flags)
        {
            var mended = new GameDatas(Math.Clamp(flag.OneLevelSuccess, 0, 2), Math.Clamp(flag.FirstThreeStars, 0, 4), Math.Clamp(flag.GameFinished, 0, 2), Math.Clamp(flag.GameComplete, 0, 2));
            if ((mended.OneLevelSuccess, mended.FirstThreeStars, mended.GameFinished, mended.GameComplete) != (flag.OneLevelSuccess, flag.FirstThreeStars, flag.GameFinished, flag.GameComplete))
            {
                notes.Add("achievement flags brought into range");
                (flag.OneLevelSuccess, flag.FirstThreeStars, flag.GameFinished, flag.GameComplete) = (mended.OneLevelSuccess, mended.FirstThreeStars, mended.GameFinished, mended.GameComplete);
            }
        }
        return notes.Count == 0
            ? new Result(json, null) { Extras = extras }
            : new Result(JsonHelper.ToJsonP(kept.ToArray(), flags), string.Join("; ", notes)) { Extras = extras };
    }

    // An object whose keys are all unknown (a hand-edited "items", another program's file) holds
    // something: it must not be taken for an empty save and overwritten at the next win.
    // Returns what it does not know, or null.
    private static SaveExtras? RequireAKnownKey(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null; // the record reader says what is wrong with it
            }
            var keys = root.EnumerateObject().Select(p => p.Name).ToList();
            if (keys.Count > 0 && !keys.Contains("Items") && !keys.Contains("Progress"))
            {
                throw new JsonRecordException($"Not a save file: it has neither \"Items\" nor \"Progress\" (keys: {string.Join(", ", keys)}).");
            }
            return SaveExtras.Of(root);
        }
        catch (JsonException)
        {
            // Not JSON at all: the record reader reports it with its position.
            return null;
        }
    }
}
