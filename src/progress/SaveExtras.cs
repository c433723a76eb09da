using System.Collections.Frozen;
using System.Text;
using System.Text.Json;

namespace Toddo.Progress;

/// <summary>
/// What a save file holds that this version of the game does not know (a newer version's keys, at
/// the top or in a record), kept as written and put back into every rewrite: a level record's own
/// keys go back into the record of the same level (world, level, day or night), an achievement
/// record's into the record at the same place, the others at the end of the file.
/// </summary>
internal sealed class SaveExtras
{
    private static readonly FrozenSet<string> TopKeys = new[] { "Items", "Progress" }.ToFrozenSet();
    private static readonly FrozenSet<string> LevelKeys = typeof(PlayerData).GetFields().Where(f => !f.IsStatic).Select(f => f.Name).ToFrozenSet();
    private static readonly FrozenSet<string> FlagKeys = typeof(GameDatas).GetFields().Where(f => !f.IsStatic).Select(f => f.Name).ToFrozenSet();

    private readonly List<(string Name, string Raw)> top = [];
    private readonly Dictionary<(int, int, bool), List<(string Name, string Raw)>> levels = [];
    private readonly Dictionary<int, List<(string Name, string Raw)>> flags = [];
    private readonly List<string> names = [];

    private SaveExtras()
    {
    }

    /// <summary>The unknown keys, as "Skins, Items[0].time", for the log.</summary>
    public string Names => string.Join(", ", names);

    /// <summary>The unknown parts of a save file's top-level object; null when it has none.</summary>
    public static SaveExtras? Of(JsonElement root)
    {
        var extras = new SaveExtras();
        foreach (var p in root.EnumerateObject())
        {
            if (!TopKeys.Contains(p.Name))
            {
                extras.top.Add((p.Name, p.Value.GetRawText()));
                extras.names.Add(p.Name);
            }
        }
        var i = 0;
        foreach (var record in Records(root, "Items"))
        {
            if (Unknown(record, LevelKeys, $"Items[{i}]", extras.names) is { } own && LevelOf(record) is { } level)
            {
                extras.levels.TryAdd(level, own);
            }
            i++;
        }
        i = 0;
        foreach (var record in Records(root, "Progress"))
        {
            if (Unknown(record, FlagKeys, $"Progress[{i}]", extras.names) is { } own)
            {
                extras.flags[i] = own;
            }
            i++;
        }
        return extras.names.Count == 0 ? null : extras;
    }

    /// <summary>The save file's text as this version wrote it, with the unknown parts put back.</summary>
    public string Into(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            foreach (var p in root.EnumerateObject())
            {
                w.WritePropertyName(p.Name);
                if (p.Name is "Items" or "Progress" && p.Value.ValueKind == JsonValueKind.Array)
                {
                    w.WriteStartArray();
                    var i = 0;
                    foreach (var record in p.Value.EnumerateArray())
                    {
                        var own = p.Name == "Items"
                            ? LevelOf(record) is { } level ? levels.GetValueOrDefault(level) : null
                            : flags.GetValueOrDefault(i);
                        WriteWith(w, record, own);
                        i++;
                    }
                    w.WriteEndArray();
                }
                else
                {
                    p.Value.WriteTo(w);
                }
            }
            foreach (var (name, raw) in top)
            {
                if (!root.TryGetProperty(name, out _))
                {
                    w.WritePropertyName(name);
                    w.WriteRawValue(raw, skipInputValidation: true);
                }
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteWith(Utf8JsonWriter w, JsonElement record, List<(string Name, string Raw)>? own)
    {
        if (own is null || record.ValueKind != JsonValueKind.Object)
        {
            record.WriteTo(w);
            return;
        }
        w.WriteStartObject();
        foreach (var p in record.EnumerateObject())
        {
            p.WriteTo(w);
        }
        foreach (var (name, raw) in own)
        {
            if (!record.TryGetProperty(name, out _))
            {
                w.WritePropertyName(name);
                w.WriteRawValue(raw, skipInputValidation: true);
            }
        }
        w.WriteEndObject();
    }

    private static IEnumerable<JsonElement> Records(JsonElement root, string list) =>
        root.TryGetProperty(list, out var records) && records.ValueKind == JsonValueKind.Array ? records.EnumerateArray() : [];

    private static List<(string Name, string Raw)>? Unknown(JsonElement record, FrozenSet<string> known, string at, List<string> names)
    {
        if (record.ValueKind != JsonValueKind.Object)
        {
            return null;
        }
        List<(string Name, string Raw)>? own = null;
        foreach (var p in record.EnumerateObject())
        {
            if (!known.Contains(p.Name))
            {
                (own ??= []).Add((p.Name, p.Value.GetRawText()));
                if (!names.Any(n => n.EndsWith("]." + p.Name, StringComparison.Ordinal) && n.StartsWith(at[..at.IndexOf('[', StringComparison.Ordinal)], StringComparison.Ordinal)))
                {
                    names.Add($"{at}.{p.Name}");
                }
            }
        }
        return own;
    }

    // The level a record is of, when it says so plainly.
    private static (int, int, bool)? LevelOf(JsonElement record) =>
        record.ValueKind == JsonValueKind.Object
        && record.TryGetProperty("world", out var world) && world.ValueKind == JsonValueKind.Number && world.TryGetInt32(out var w)
        && record.TryGetProperty("level", out var level) && level.ValueKind == JsonValueKind.Number && level.TryGetInt32(out var l)
        && record.TryGetProperty("shadow", out var shadow) && shadow.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? (w, l, shadow.GetBoolean())
            : null;
}
