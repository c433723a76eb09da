using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Toddo.Platform.Storage;

/// <summary>
/// JSON for plain records: classes whose state is their public instance fields. Output is compact
/// (no spaces, no line breaks) with the fields in declaration order, base class fields first;
/// properties are not part of a record. Reading is forgiving about keys (missing keys keep the
/// record's defaults, unknown keys are skipped) and strict about values (a value of the wrong kind
/// is an error). Key names are compared case-sensitively.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsInDeclarationOrder } },
    };

    /// <summary>The compact JSON text of <paramref name="record"/>.</summary>
    public static string Serialize<T>(T record) => JsonSerializer.Serialize(record, options);

    /// <summary>
    /// Reads a record of type <typeparamref name="T"/> from <paramref name="json"/>.
    /// </summary>
    /// <exception cref="JsonRecordException">The text is not JSON, or not JSON of this shape
    /// (a value of the wrong kind, or null where a record is expected).</exception>
    public static T Deserialize<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(json, options);
        }
        catch (JsonException e)
        {
            var reason = $"Not a {NameOf(typeof(T))} record: {WithoutPlace(e)}";
            if (e.LineNumber is { } line && e.BytePositionInLine is { } bytes)
            {
                throw new JsonRecordException(reason, (int)line + 1, ColumnOf(json, (int)line, (int)bytes), e);
            }
            throw new JsonRecordException(reason, e);
        }
        return record ?? throw new JsonRecordException($"Not a {NameOf(typeof(T))} record: the text is null.");
    }

    // The parser's message ends with its own place, counted from 0 and in bytes: "... Path: $.count |
    // LineNumber: 0 | BytePositionInLine: 9."; the field's path stays, the numbers go.
    private static string WithoutPlace(JsonException e)
    {
        var message = e.Message;
        var at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (at >= 0)
        {
            message = message[..at].TrimEnd(' ', '|');
        }
        return message.Replace(" Path: ", " (at ", StringComparison.Ordinal) + (message.Contains(" Path: ", StringComparison.Ordinal) ? ")" : "");
    }

    // The column, in characters from 1, of a byte offset on a line (both from 0) of the text.
    private static int ColumnOf(string text, int line, int bytes)
    {
        var start = 0;
        for (var i = 0; i < line; i++)
        {
            var next = text.IndexOf('\n', start);
            if (next < 0)
            {
                return bytes + 1;
            }
            start = next + 1;
        }
        var column = 0;
        for (var i = start; i < text.Length && bytes > 0 && text[i] != '\n'; i++)
        {
            var width = char.IsHighSurrogate(text[i]) ? 4 : text[i] < 0x80 ? 1 : text[i] < 0x800 ? 2 : char.IsLowSurrogate(text[i]) ? 0 : 3;
            bytes -= width;
            column += 1;
        }
        return column + 1;
    }

    // "Wrapper<PlayerData>" rather than "Wrapper`1".
    private static string NameOf(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }
        var name = type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)];
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(NameOf))}>";
    }

    // Reflection does not promise an order, but metadata tokens of a type's fields follow their
    // declaration; a deeper base class comes first.
    private static void FieldsInDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        var fields = info.Properties
            .Where(p => p.AttributeProvider is FieldInfo)
            .OrderBy(p => Depth(((FieldInfo)p.AttributeProvider!).DeclaringType))
            .ThenBy(p => ((FieldInfo)p.AttributeProvider!).MetadataToken)
            .ToList();
        info.Properties.Clear();
        for (var i = 0; i < fields.Count; i++)
        {
            fields[i].Order = i;
            info.Properties.Add(fields[i]);
        }
    }

    private static int Depth(Type? type)
    {
        var depth = 0;
        for (var t = type; t?.BaseType is not null; t = t.BaseType)
        {
            depth++;
        }
        return depth;
    }
}
