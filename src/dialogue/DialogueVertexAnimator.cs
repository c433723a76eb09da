using System.Numerics;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Progress;

namespace Toddo.Dialogue;

/// <summary>
/// Types one dialogue line into one text box, character by character. The line is laid out once;
/// every frame after that only the saved quad corners and colours are written back, grown in,
/// shaken or waved, so the layout never shifts while the line types. One animator serves one line:
/// the sequencers make a new one for each.
/// </summary>
internal sealed partial class DialogueVertexAnimator
{
    /// <summary>The colour of characters not yet revealed.</summary>
    public static readonly Color32 clear = new(0, 0, 0, 0);

    /// <summary>Written over the previous line's corners before a new line is laid out.</summary>
    public static readonly Vector3 vecZero = Vector3.Zero;

    /// <summary>Seconds a newly revealed character takes to grow to full size.</summary>
    public const float CHAR_ANIM_TIME = 0.07f;

    public const float NOISE_MAGNITUDE_ADJUSTMENT = 0.06f;

    public const float NOISE_FREQUENCY_ADJUSTMENT = 15f;

    public const float WAVE_MAGNITUDE_ADJUSTMENT = 0.06f;

    /// <summary>Characters per second before any speed tag.</summary>
    public const float DefaultCharactersPerSecond = 150f;

    /// <summary>Set while a line types; cleared when it is complete or skipped.</summary>
    public bool textAnimating;

    /// <summary>Skip request: the reveal routine shows the rest of the line on its next step.</summary>
    public bool stopAnimating;

    /// <summary>Set once the line is complete, typed out or skipped; never cleared.</summary>
    public bool FinishedAnimating;

    public readonly IDialogueTextBox textBox;

    /// <summary>The box's font size when the animator was made (the motion reads the current size).</summary>
    public readonly float textAnimationScale;

    public readonly AudioSourceGroup? audioSourceGroup;

    /// <summary>The current shortest gap between two typing sounds, in seconds.</summary>
    public float timeUntilNextDialogueSound;

    /// <summary>Unscaled time of the last typing sound.</summary>
    public float lastDialogueSound;

    public DialogueVertexAnimator(IDialogueTextBox _textBox, AudioSourceGroup? _audioSourceGroup)
    {
        textBox = _textBox;
        audioSourceGroup = _audioSourceGroup;
        textAnimationScale = _textBox.FontSize;
    }

    /// <summary>Asks a line that is still typing to show the rest at once.</summary>
    public void SkipToEndOfCurrentMessage()
    {
        if (textAnimating)
        {
            stopAnimating = true;
        }
    }

    /// <summary>
    /// The reveal routine of one line, not yet started. Start it on a behaviour and keep the handle:
    /// the routine never ends by itself, because shaking and waving text has to keep moving after
    /// the line is complete, so the owner stops it when the next line takes the box.
    /// </summary>
    /// <param name="commands">The parsed commands of the line; the routine takes them out as they run.</param>
    /// <param name="onFinish">Called once, when the line is complete; a later skip request finishes again without calling it.</param>
    public IEnumerator<Wait> AnimateTextIn(List<DialogueCommand> commands, string processedMessage, AudioClip? voice_sound, Action? onFinish)
    {
        textAnimating = true;
        // Instant text is a skip asked for before the first step: the whole line shows at once,
        // and the line still finishes the way a typed one does.
        stopAnimating = GameSettings.TextSpeed == TextSpeed.Instant;
        var secondsPerCharacter = 1f / (DefaultCharactersPerSecond * GameSettings.TextSpeedFactor);
        var timeOfLastCharacter = 0f;
        var line = StartLine(commands, processedMessage);

        while (true)
        {
            var now = Time.UnscaledTime;
            // A skip shows everything left at once; it all grows in together and stays silent.
            if (stopAnimating)
            {
                for (var i = line.VisibleCount; i < line.CharCount; i++)
                {
                    line.RevealTimes[i] = now;
                }
                line.VisibleCount = line.CharCount;
                FinishAnimating(onFinish);
                onFinish = null;
            }
            // Typing: the commands at this index first, then at most one character per frame.
            if (ShouldShowNextCharacter(secondsPerCharacter, timeOfLastCharacter) && line.VisibleCount <= line.CharCount)
            {
                ExecuteCommandsForCurrentIndex(commands, line.VisibleCount, ref secondsPerCharacter, ref timeOfLastCharacter);
                if (line.VisibleCount < line.CharCount && ShouldShowNextCharacter(secondsPerCharacter, timeOfLastCharacter))
                {
                    line.RevealTimes[line.VisibleCount] = now;
                    PlayDialogueSound(voice_sound);
                    line.VisibleCount++;
                    timeOfLastCharacter = now;
                    if (line.VisibleCount == line.CharCount)
                    {
                        FinishAnimating(onFinish);
                        onFinish = null;
                    }
                }
            }
            Draw(line, now);
            yield return Wait.NextFrame;
        }
    }
}
