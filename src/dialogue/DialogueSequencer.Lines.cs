/*
 * Holds the text of a sequencer's numbered lines and offers two routes to it: by number, through
 * Line and SetLine, or through the parameterless PlayDialogue operations. Each of those passes its
 * own number and the current text of its field to PlayLine, which makes an animator for the
 * matching box and then starts the reveal routine. The fields are plain storage, so a text has to
 * be set before its line is played. A new line needs a field, a higher LineCount and a case in
 * both Line and SetLine.
 */
namespace Toddo.Dialogue;

internal abstract partial class DialogueSequencer
{
    /// <summary>How many numbered line fields a sequencer has.</summary>
    public const int LineCount = 26;

    // The lines, in the dialogue markup; line N types into box N - 1. No numbered operation plays
    // line 26: it is the scene's to use.
    public string dialogue1 = "";

    /// <summary>
    /// Goes to textBox[1]. The markup is parsed each time the line is played, not when the field is
    /// set, so an unknown pause name only shows up as an exception from PlayDialogue2.
    /// </summary>
    public string dialogue2 = "";

    public string dialogue3 = "";

    public string dialogue4 = "";

    public string dialogue5 = "";

    public string dialogue6 = "";

    public string dialogue7 = "";

    public string dialogue8 = "";

    public string dialogue9 = "";

    public string dialogue10 = "";

    public string dialogue11 = "";

    public string dialogue12 = "";

    public string dialogue13 = "";

    public string dialogue14 = "";

    public string dialogue15 = "";

    public string dialogue16 = "";

    public string dialogue17 = "";

    public string dialogue18 = "";

    public string dialogue19 = "";

    public string dialogue20 = "";

    public string dialogue21 = "";

    public string dialogue22 = "";

    public string dialogue23 = "";

    public string dialogue24 = "";

    public string dialogue25 = "";

    /// <summary>
    /// Counted by LineCount and reached by Line(26) and SetLine(26, text), which is why the count
    /// is one more than the highest numbered play operation.
    /// </summary>
    public string dialogue26 = "";

    // Each plays its line in its box with a new animator, replacing whatever was typing. The story
    // behaviours call them from their routines; the ones they do not call are free for buttons
    // and animation events.
    public virtual void PlayDialogue1() => PlayLine(1, dialogue1);

    /// <summary>
    /// TakeBox checks the number first. With a single text box this call logs an error and returns
    /// before PlayDialogue, so a line already typing carries on undisturbed.
    /// </summary>
    public virtual void PlayDialogue2() => PlayLine(2, dialogue2);

    public virtual void PlayDialogue3() => PlayLine(3, dialogue3);

    public virtual void PlayDialogue4() => PlayLine(4, dialogue4);

    public virtual void PlayDialogue5() => PlayLine(5, dialogue5);

    public virtual void PlayDialogue6() => PlayLine(6, dialogue6);

    public virtual void PlayDialogue7() => PlayLine(7, dialogue7);

    public virtual void PlayDialogue8() => PlayLine(8, dialogue8);

    public virtual void PlayDialogue9() => PlayLine(9, dialogue9);

    public virtual void PlayDialogue10() => PlayLine(10, dialogue10);

    public virtual void PlayDialogue11() => PlayLine(11, dialogue11);

    public virtual void PlayDialogue12() => PlayLine(12, dialogue12);

    public virtual void PlayDialogue13() => PlayLine(13, dialogue13);

    public virtual void PlayDialogue14() => PlayLine(14, dialogue14);

    public virtual void PlayDialogue15() => PlayLine(15, dialogue15);

    public virtual void PlayDialogue16() => PlayLine(16, dialogue16);

    public virtual void PlayDialogue17() => PlayLine(17, dialogue17);

    public virtual void PlayDialogue18() => PlayLine(18, dialogue18);

    public virtual void PlayDialogue19() => PlayLine(19, dialogue19);

    public virtual void PlayDialogue20() => PlayLine(20, dialogue20);

    public virtual void PlayDialogue21() => PlayLine(21, dialogue21);

    public virtual void PlayDialogue22() => PlayLine(22, dialogue22);

    public virtual void PlayDialogue23() => PlayLine(23, dialogue23);

    public virtual void PlayDialogue24() => PlayLine(24, dialogue24);

    /// <summary>
    /// Needs at least 25 text boxes, as it types into textBox[24]. Playing the same number again
    /// starts over with a new animator, but the box's finished flag is only refreshed in the next
    /// OnFrame, so until then it still holds the earlier result.
    /// </summary>
    public virtual void PlayDialogue25() => PlayLine(25, dialogue25);

    /// <summary>Line <paramref name="number"/> as set; the empty text for a number that has no line.</summary>
    public string Line(int number) => number switch
    {
        1 => dialogue1, 2 => dialogue2, 3 => dialogue3, 4 => dialogue4, 5 => dialogue5, 6 => dialogue6, 7 => dialogue7, 8 => dialogue8, 9 => dialogue9, 10 => dialogue10, 11 => dialogue11, 12 => dialogue12, 13 => dialogue13, 14 => dialogue14, 15 => dialogue15, 16 => dialogue16, 17 => dialogue17, 18 => dialogue18, 19 => dialogue19, 20 => dialogue20, 21 => dialogue21, 22 => dialogue22, 23 => dialogue23, 24 => dialogue24, 25 => dialogue25, 26 => dialogue26,
        _ => "",
    };

    /// <summary>Sets line <paramref name="number"/> (1 to <see cref="LineCount"/>).</summary>
    public void SetLine(int number, string text)
    {
        // Only stores the text: a line already typing works from its own processed copy and does
        // not change. The text is not checked here, and a null would throw in the tag parsing when
        // the line is played.
        switch (number)
        {
            // For example, with "Hi", a short pause tag and "!" stored here, PlayDialogue1 shows
            // "Hi!" and holds for 0.25 seconds, divided by the text speed factor, once two
            // characters are visible.
            case 1:
                dialogue1 = text;
                break;
            case 2:
                dialogue2 = text;
                break;
            case 3:
                dialogue3 = text;
                break;
            case 4:
                dialogue4 = text;
                break;
            case 5:
                dialogue5 = text;
                break;
            case 6:
                dialogue6 = text;
                break;
            case 7:
                dialogue7 = text;
                break;
            case 8:
                dialogue8 = text;
                break;
            case 9:
                dialogue9 = text;
                break;
            case 10:
                dialogue10 = text;
                break;
            case 11:
                dialogue11 = text;
                break;
            case 12:
                dialogue12 = text;
                break;
            case 13:
                dialogue13 = text;
                break;
            case 14:
                dialogue14 = text;
                break;
            case 15:
                dialogue15 = text;
                break;
            case 16:
                dialogue16 = text;
                break;
            case 17:
                dialogue17 = text;
                break;
            case 18:
                dialogue18 = text;
                break;
            case 19:
                dialogue19 = text;
                break;
            case 20:
                dialogue20 = text;
                break;
            case 21:
                dialogue21 = text;
                break;
            case 22:
                dialogue22 = text;
                break;
            case 23:
                dialogue23 = text;
                break;
            case 24:
                dialogue24 = text;
                break;
            case 25:
                dialogue25 = text;
                break;
            case 26:
                dialogue26 = text;
                break;
            // Numbers such as 0 or 27 throw before any field changes, whereas Line answers them
            // with the empty text.
            default:
                throw new ArgumentOutOfRangeException(nameof(number), number, $"Lines are numbered 1 to {LineCount}.");
        }
    }
}
