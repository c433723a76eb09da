using Toddo.Platform.Core;

namespace Toddo.Platform.Audio;

/// <summary>
/// A mixer: named outputs (<see cref="AudioMixerGroup"/>) whose loudness is set through exposed
/// parameters in decibels. A parameter exists once a group names it; it starts at 0 dB.
/// </summary>
public sealed class AudioMixer(string name)
{
    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);
    private readonly List<AudioMixerGroup> groups = [];

    public string Name { get; } = name;

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>Raised after a parameter changed; sources routed here refresh their volume then.</summary>
    public event Action<AudioMixer>? Changed;

    /// <summary>Adds an output whose volume follows the parameter <paramref name="volumeParameter"/>.</summary>
    public AudioMixerGroup AddGroup(string groupName, string volumeParameter)
    {
        var group = new AudioMixerGroup(this, groupName, volumeParameter);
        groups.Add(group);
        parameters.TryAdd(volumeParameter, 0f);
        return group;
    }

    /// <summary>Finds an output by name; null when the mixer has none of that name.</summary>
    public AudioMixerGroup? FindGroup(string groupName) => groups.Find(g => g.Name == groupName);

    /// <summary>
    /// Sets an exposed parameter in decibels (minus infinity is silence). Returns false, logs and
    /// changes nothing when the mixer exposes no parameter of that name.
    /// </summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!parameters.ContainsKey(parameter))
        {
            Log.Error($"Audio mixer '{Name}' has no parameter '{parameter}'");
            return false;
        }
        parameters[parameter] = decibels;
        Changed?.Invoke(this);
        return true;
    }

    /// <summary>Reads an exposed parameter as last set; false (and 0 dB) when there is none.</summary>
    public bool GetFloat(string parameter, out float decibels) => parameters.TryGetValue(parameter, out decibels);
}
