using Toddo.Platform.Core;

namespace Toddo.Dialogue;

/// <summary>
/// Drives the dialogue demo: plays the sequencer's lines one after another, each once the one
/// before has been shown completely, then empties the boxes and starts over.
/// </summary>
internal sealed class DialogueDemoPlayer : Behaviour
{
    public DialogueManager? sequencer;

    /// <summary>How many numbered lines the demo plays, from line 1.</summary>
    public int lineCount = 5;

    /// <summary>Seconds between a completed line and the next.</summary>
    public float gapSeconds = 0.6f;

    /// <summary>Seconds the last line stays before the boxes empty and the demo starts over.</summary>
    public float restartSeconds = 3f;

    protected override void OnFirstFrame()
    {
        if (sequencer is null)
        {
            Services.Log.Error($"{Owner.Name}: the dialogue demo has no sequencer to play.");
            return;
        }
        // The first line starts at once, inside this call.
        StartRoutine(PlayLines(sequencer));
    }

    private IEnumerator<Wait> PlayLines(DialogueManager lines)
    {
        var count = Math.Min(lineCount, lines.textBox.Length);
        while (true)
        {
            for (var number = 1; number <= count; number++)
            {
                lines.Invoke($"PlayDialogue{number}");
                // The box's flag still holds the last round's value until the sequencer's next frame.
                yield return Wait.NextFrame;
                var box = number - 1;
                // A line that failed to start never finishes; move on instead of waiting for ever.
                yield return Wait.Until(() => lines.finishedAnimating[box] || lines.typeRoutine is null);
                yield return Wait.Seconds(gapSeconds);
            }
            yield return Wait.Seconds(restartSeconds);
            lines.EndIntro();
        }
    }
}
