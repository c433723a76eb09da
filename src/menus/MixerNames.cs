namespace Toddo.Menus;

/// <summary>
/// The mixer, its groups and its volume parameters as content/audio/mixers.txt names them: the
/// builders route sources into the groups, the volume sliders set the parameters.
/// </summary>
internal static class MixerNames
{
    public const string Master = "Master";

    /// <summary>The group every sound effect plays through.</summary>
    public const string Effects = "Effects";

    public const string Music = "Music";

    /// <summary>The effects volume in decibels.</summary>
    public const string EffectsVolume = "EffektVol";

    /// <summary>The music volume in decibels.</summary>
    public const string MusicVolume = "MusikVol";
}
