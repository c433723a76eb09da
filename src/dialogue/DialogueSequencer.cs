using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Dialogue;

/// <summary>
/// The shape all three dialogue sequencers share: it owns the text boxes and numbered lines of one
/// story sequence, plays line N into box N − 1 on request, and keeps one finished flag per box for
/// the story screens to watch.
/// </summary>
internal abstract partial class DialogueSequencer : Behaviour
{
    /// <summary>Box i receives line i + 1.</summary>
    public TextBox[] textBox = [];

    public AudioClip? typingClip;

    public AudioSourceGroup? audioSourceGroup;

    /// <summary>Per box: its line has been shown completely. Made on creation, one clear flag per box.</summary>
    public bool[] finishedAnimating = [];

    /// <summary>Set by <see cref="SpeedUp"/>, cleared whenever a line starts.</summary>
    public bool Speedup;

    /// <summary>The sequence's story behaviour; the sequencer itself never reads it.</summary>
    public Behaviour? intromanager;

    /// <summary>The animator of the line played last; empty until the first line.</summary>
    public DialogueVertexAnimator? dialogueVertexAnimator;

    /// <summary>The reveal routine of the line played last; empty when none runs.</summary>
    public Routine? typeRoutine;

    // The boxes as the animator sees them, one per entry of textBox, made when first needed.
    private UiDialogueBox[] animatedBoxes = [];

    protected override void OnCreate() => finishedAnimating = new bool[textBox.Length];

    /// <summary>Copies the latest line's finished flag into its box's slot; earlier boxes keep theirs.</summary>
    protected override void OnFrame()
    {
        var animator = dialogueVertexAnimator;
        if (animator is null)
        {
            return;
        }
        for (var i = 0; i < textBox.Length && i < finishedAnimating.Length; i++)
        {
            if (animator.textBox is UiDialogueBox box && ReferenceEquals(box.Box, textBox[i]))
            {
                finishedAnimating[i] = animator.FinishedAnimating;
            }
        }
    }

    /// <summary>Shows the rest of the current line at the reveal routine's next step. Without a line it does nothing.</summary>
    public void SpeedUp()
    {
        if (dialogueVertexAnimator is null)
        {
            return;
        }
        dialogueVertexAnimator.stopAnimating = true;
        Speedup = true;
    }

    /// <summary>
    /// Plays a line in the current animator's box, stopping the line that was typing (its box stays
    /// as last drawn). A pause tag with an unknown name throws before anything starts: the box
    /// keeps its old text and its finished flag stays clear.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The line names a pause that does not exist.</exception>
    public void PlayDialogue(string message)
    {
        Speedup = false;
        HeldRoutine.Stop(this, ref typeRoutine);
        if (dialogueVertexAnimator is null)
        {
            Services.Log.Error($"{Owner.Name}: {GetType().Name} has no box to play a line in; play a numbered line first.");
            return;
        }
        dialogueVertexAnimator.textAnimating = false;
        StartReveal(message);
    }

    /// <summary>Parses the line and starts its reveal routine in the current animator; its first step runs at once.</summary>
    protected void StartReveal(string message)
    {
        var commands = DialogueUtility.ProcessInputString(message, out var processed);
        typeRoutine = StartRoutine(dialogueVertexAnimator!.AnimateTextIn(commands, processed, typingClip, null));
    }

    /// <summary>Empties every box. The finished flags and the routines are left alone.</summary>
    protected void ClearBoxes()
    {
        foreach (var box in textBox)
        {
            box.Text = "";
        }
    }

    /// <summary>Makes a new animator for the line's box and plays the line there.</summary>
    protected void PlayLine(int number, string message)
    {
        if (!TakeBox(number))
        {
            return;
        }
        PlayDialogue(message);
    }

    /// <summary>Makes the animator for line <paramref name="number"/>; false (and logged) when the scene has no box for it.</summary>
    protected bool TakeBox(int number)
    {
        if (number < 1 || number > textBox.Length)
        {
            Services.Log.Error($"{Owner.Name}: {GetType().Name} has {textBox.Length} text boxes, none for line {number}.");
            return false;
        }
        dialogueVertexAnimator = new DialogueVertexAnimator(AnimatedBox(number - 1), audioSourceGroup);
        return true;
    }

    /// <summary>The animator's view of box <paramref name="index"/>; the same one every time, so lines in it stay comparable.</summary>
    private UiDialogueBox AnimatedBox(int index)
    {
        if (animatedBoxes.Length != textBox.Length)
        {
            Array.Resize(ref animatedBoxes, textBox.Length);
        }
        if (animatedBoxes[index] is not { } view || !ReferenceEquals(view.Box, textBox[index]))
        {
            animatedBoxes[index] = view = new UiDialogueBox(textBox[index]);
        }
        return view;
    }
}
