using System.Globalization;
using Toddo.Platform.Core;

namespace Toddo.Dialogue;

internal sealed partial class DialogueVertexAnimator
{
    /// <summary>
    /// Takes the animation commands out of <paramref name="commands"/> (pauses and speed changes
    /// stay) and pairs the i-th start with the i-th end into a range. Ranges do not nest; they may
    /// overlap. With unequal numbers of starts and ends nothing is animated and the mismatch is logged.
    /// </summary>
    public static TextAnimInfo[] SeparateOutTextAnimInfo(List<DialogueCommand> commands)
    {
        var starts = new List<DialogueCommand>();
        var ends = new List<DialogueCommand>();
        commands.RemoveAll(command =>
        {
            var list = command.type switch
            {
                DialogueCommandType.AnimStart => starts,
                DialogueCommandType.AnimEnd => ends,
                _ => null,
            };
            list?.Add(command);
            return list is not null;
        });
        if (starts.Count != ends.Count)
        {
            Log.Error("Unequal number of start and end animation commands. Start Commands: "
                + starts.Count.ToString(CultureInfo.InvariantCulture)
                + " End Commands: " + ends.Count.ToString(CultureInfo.InvariantCulture));
            return [];
        }
        var ranges = new TextAnimInfo[starts.Count];
        for (var i = 0; i < ranges.Length; i++)
        {
            ranges[i] = new TextAnimInfo(starts[i].position, ends[i].position, starts[i].textAnimValue);
        }
        return ranges;
    }
}
