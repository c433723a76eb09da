/*
 * Checks the turning of plain objects into JSON and back by JsonRecords, which works on public
 * instance fields. Sample and its base class hold the kinds of field to be covered, with defaults
 * that differ from the type's zero where a test must tell "kept" from "cleared". Text that does
 * not fit must throw a JsonRecordException that gives the place of the error.
 */
using Toddo.Platform.Storage;

namespace Toddo.Tests.Platform.Storage;

public class JsonRecordsTests
{
    private class Base
    {
        /// <summary>
        /// The name sorts last but the field is written first, which shows that base class fields
        /// lead and that the order is not alphabetical.
        /// </summary>
        public int zulu = 1;
    }

    private sealed class Sample : Base
    {
        public string name = "default";
        public int count = 7;
        public bool flag;
        public float ratio;
        public int[] list = [];
        public Base? inner;
        /// <summary>
        /// This static field and the property below must stay out of the JSON; the exact text
        /// comparison would show them.
        /// </summary>
        public static int Shared = 99;

        public int Computed => count * 2;
    }

    [Fact]
    public void FieldsAreWrittenCompactlyInDeclarationOrder()
    {
        var sample = new Sample { name = "a b", count = 3, flag = true, ratio = 0.5f, list = [1, 2], inner = new Base { zulu = 4 } };

        var json = JsonRecords.Serialize(sample);

        Assert.Equal("{\"zulu\":1,\"name\":\"a b\",\"count\":3,\"flag\":true,\"ratio\":0.5,\"list\":[1,2],\"inner\":{\"zulu\":4}}", json);
    }

    [Fact]
    public void MissingKeysKeepDefaultsAndUnknownKeysAreIgnored()
    {
        var sample = JsonRecords.Deserialize<Sample>(
            "{\"extra\":{\"deep\":[1,{\"x\":null}]},\"count\":5,\"Flag\":true,\"more\":\"text\"}");

        Assert.Equal(5, sample.count);
        Assert.Equal("default", sample.name);
        Assert.Equal(1, sample.zulu);
        // The text has "Flag" with a capital, which counts as an unknown key because names must
        // match in case.
        Assert.False(sample.flag);
        Assert.Empty(sample.list);
    }

    [Fact]
    public void RoundTripKeepsEveryField()
    {
        var sample = new Sample { zulu = -2, name = "ß", count = int.MaxValue, flag = true, ratio = 1e-7f, list = [3] };

        var back = JsonRecords.Deserialize<Sample>(JsonRecords.Serialize(sample));

        // Comparing the written texts covers all written fields at once, including inner, which is
        // null here.
        Assert.Equal(JsonRecords.Serialize(sample), JsonRecords.Serialize(back));
        Assert.Equal(1e-7f, back.ratio);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"count\":\"five\"}")]
    [InlineData("{\"count\":1.5}")]
    [InlineData("{\"flag\":1}")]
    [InlineData("{\"count\":1")]
    [InlineData("{\"count\":1} trailing")]
    public void TextOfAnotherShapeThrowsARecordError(string text)
    {
        // The cases mix broken text with valid JSON of the wrong kind, such as null, an array or
        // 1.5 for an int; callers get the same exception type for all of them.
        var error = Assert.Throws<JsonRecordException>(() => JsonRecords.Deserialize<Sample>(text));

        Assert.StartsWith("Not a Sample record: ", error.Message, StringComparison.Ordinal);
    }
    [Theory]
    // Lines and columns count from 1, columns in characters ("ü" is two bytes of UTF-8), at the
    // character where the reader stopped: the second of "not", or just past a value of the wrong kind.
    [InlineData("not json", 1, 2)]
    [InlineData("{\"count\":\"five\"}", 1, 16)]
    [InlineData("{\n  \"name\": \"ü\",\n  \"count\": x\n}", 3, 12)]
    [InlineData("{\"name\":\"üü\",\"count\":1.5}", 1, 25)]
    public void ARecordErrorSaysTheLineAndColumnFromOne(string text, int line, int column)
    {
        var error = Assert.Throws<JsonRecordException>(() => JsonRecords.Deserialize<Sample>(text));

        // In the last case the value 1.5 takes columns 22 to 24, so the reader stops at 25.
        // Counted in bytes it would be 27, as each "ü" adds one.
        Assert.Equal((line, column), (error.Line, error.Column));
        Assert.Equal($"sample.json:{line}:{column}", error.At("sample.json"));
        // The JSON reader's own position text counts from zero and in bytes, so it must not stand
        // beside the converted one.
        Assert.DoesNotContain("BytePositionInLine", error.Message, StringComparison.Ordinal);
    }
}
