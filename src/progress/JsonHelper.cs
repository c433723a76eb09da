using Toddo.Platform.Storage;

namespace Toddo.Progress;

/// <summary>
/// The save file's text: one object {"Items":[...],"Progress":[...]} in compact JSON, keys and
/// record fields in declaration order.
/// </summary>
internal static class JsonHelper
{
    /// <summary>The save file's top-level object: the level records and the achievement records.</summary>
    [Serializable]
    public sealed class Wrapper<T>
    {
        public T[] Items = [];
        public GameDatas[] Progress = [];
    }

    /// <summary>The <c>Items</c> array of <paramref name="json"/>; empty when the key is missing.</summary>
    /// <exception cref="JsonRecordException">The text is not a save file.</exception>
    public static T[] FromJson<T>(string json) => Read<T>(json).Items;

    /// <summary>The <c>Progress</c> array of <paramref name="json"/>; empty when the key is missing.</summary>
    /// <exception cref="JsonRecordException">The text is not a save file.</exception>
    public static GameDatas[] FromJsonP<T>(string json) => Read<T>(json).Progress;

    /// <summary>The compact JSON of a <see cref="Wrapper{T}"/> holding both arrays.</summary>
    public static string ToJsonP<T>(T[] array, GameDatas[] array2)
    {
        var wrapper = new Wrapper<T> { Items = array, Progress = array2 };
        return JsonRecords.Serialize(wrapper);
    }

    // A null array reads as empty; a null entry is not a record, so the text is not a save file.
    private static Wrapper<T> Read<T>(string json)
    {
        var wrapper = JsonRecords.Deserialize<Wrapper<T>>(json);
        wrapper.Items ??= [];
        wrapper.Progress ??= [];
        if (wrapper.Items.Any(item => item is null) || wrapper.Progress.Any(item => item is null))
        {
            throw new JsonRecordException("Not a save file: an entry of \"Items\" or \"Progress\" is null.");
        }
        return wrapper;
    }
}
