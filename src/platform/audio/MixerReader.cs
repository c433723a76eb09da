/*
 * Turns the text of the mixers file into AudioMixer objects in one pass, in file order. The mixer
 * begun last is held in a local and takes each 'group' line that follows, so groups belong to the
 * nearest 'mixer' line above them. The first mistake throws and ends the read, so the caller gets
 * either the whole list or none of it.
 */
using Toddo.Platform.Audio.Synthesis;

namespace Toddo.Platform.Audio;

/// <summary>
/// Reads the mixers file: 'mixer NAME' starts a mixer, 'group NAME PARAMETER' adds an output
/// whose volume follows the decibel parameter of that name.
/// </summary>
public static class MixerReader
{
    public static List<AudioMixer> Read(string file, string text)
    {
        var mixers = new List<AudioMixer>();
        AudioMixer? mixer = null;
        foreach (var line in RecipeLine.Split(file, text))
        {
            switch (line.Key)
            {
                case "mixer":
                    line.ExpectArguments(1, 1, "a name");
                    var name = line.Tokens[1].Text;
                    // Compared case-sensitively, as SoundBank does; it keys mixers by name, so a
                    // second one would replace the first there.
                    if (mixers.Any(m => m.Name == name))
                    {
                        throw line.Error(1, $"there is already a mixer named '{name}'");
                    }
                    mixer = new AudioMixer(name);
                    mixers.Add(mixer);
                    break;
                case "group":
                    line.ExpectArguments(2, 2, "a name and the name of its volume parameter");
                    if (mixer is null)
                    {
                        throw line.Error(0, "'group' must follow a 'mixer NAME' line");
                    }
                    // Group names need to be unique only within their mixer.
                    if (mixer.FindGroup(line.Tokens[1].Text) is not null)
                    {
                        throw line.Error(1, $"mixer '{mixer.Name}' already has a group named '{line.Tokens[1].Text}'");
                    }
                    mixer.AddGroup(line.Tokens[1].Text, line.Tokens[2].Text);
                    break;
                default:
                    throw line.Error(0, $"unknown key '{line.Key}'; the mixers file has 'mixer NAME' and 'group NAME PARAMETER' lines");
            }
        }
        return mixers;
    }
}
