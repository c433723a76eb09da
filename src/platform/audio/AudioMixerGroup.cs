namespace Toddo.Platform.Audio;

/// <summary>
/// One output of a mixer. Every source routed to it is scaled by 10^(dB/20) of the mixer's
/// parameter named <see cref="VolumeParameter"/>, read at the moment the source's volume is applied.
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, string volumeParameter)
    {
        Mixer = mixer;
        Name = name;
        VolumeParameter = volumeParameter;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public string VolumeParameter { get; }

    /// <summary>The linear factor this output applies now.</summary>
    public float Gain => Mixer.GetFloat(VolumeParameter, out var decibels) ? Decibels.ToGain(decibels) : 1f;

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
