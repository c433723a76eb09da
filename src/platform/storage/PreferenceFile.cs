namespace Toddo.Platform.Storage;

/// <summary>The preferences file on disk: {"ints":{key:value,...},"floats":{key:value,...}}.</summary>
internal sealed class PreferenceFile
{
    public SortedDictionary<string, int>? ints;
    public SortedDictionary<string, float>? floats;
}
