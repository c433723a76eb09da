using System.Numerics;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Progress;

namespace Toddo.Dialogue;

internal sealed partial class DialogueVertexAnimator
{
    /// <summary>Shortest and longest gap drawn between two typing sounds, in seconds.</summary>
    private const float MinSoundGap = 0.02f;
    private const float MaxSoundGap = 0.08f;

    /// <summary>
    /// Carries out, once each, the pauses and speed changes anchored at this index, in list order;
    /// commands at other indices stay for later. A speed of 0 stops the typing until a skip; a
    /// negative one lets every frame reveal a character.
    /// </summary>
    public static void ExecuteCommandsForCurrentIndex(
        List<DialogueCommand> commands,
        int visableCharacterIndex,
        ref float secondsPerCharacter,
        ref float timeOfLastCharacter)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.position != visableCharacterIndex)
            {
                continue;
            }
            switch (command.type)
            {
                case DialogueCommandType.TextSpeedChange:
                    secondsPerCharacter = 1f / (command.floatValue * GameSettings.TextSpeedFactor);
                    break;
                case DialogueCommandType.Pause:
                    timeOfLastCharacter = Time.UnscaledTime + (command.floatValue / GameSettings.TextSpeedFactor);
                    break;
                default:
                    break;
            }
            commands.RemoveAt(i);
            i--;
        }
    }

    /// <summary>Whether more than one character's time has passed since the last one (or the pause's end).</summary>
    public static bool ShouldShowNextCharacter(float secondsPerCharacter, float timeOfLastCharacter) =>
        Time.UnscaledTime - timeOfLastCharacter > secondsPerCharacter;

    /// <summary>Marks the line complete and calls the completion callback; safe to run again.</summary>
    public void FinishAnimating(Action? onFinish)
    {
        textAnimating = false;
        stopAnimating = false;
        FinishedAnimating = true;
        onFinish?.Invoke();
    }

    /// <summary>
    /// Plays a typing blip unless the last one was too recent; each blip draws a new random gap,
    /// so fast text chatters unevenly instead of buzzing.
    /// </summary>
    public void PlayDialogueSound(AudioClip? voice_sound)
    {
        var now = Time.UnscaledTime;
        if (now - lastDialogueSound <= timeUntilNextDialogueSound)
        {
            return;
        }
        timeUntilNextDialogueSound = Rand.Range(MinSoundGap, MaxSoundGap);
        lastDialogueSound = now;
        audioSourceGroup?.PlayFromNextSource(voice_sound);
    }

    /// <summary>
    /// How far the ranges over a character move it at this time: a wave lifts neighbours in turn,
    /// a shake jitters each character on its own. Ranges that overlap add up. Nothing moves while
    /// the player asked for reduced motion.
    /// </summary>
    public static Vector3 GetAnimPosAdjustment(TextAnimInfo[] textAnimInfo, int charIndex, float fontSize, float time)
    {
        if (GameSettings.ReduceMotion)
        {
            return Vector3.Zero;
        }
        var x = 0f;
        var y = 0f;
        var s = MathF.Sin((1.5f * charIndex) + (6f * time));
        for (var i = 0; i < textAnimInfo.Length; i++)
        {
            var range = textAnimInfo[i];
            if (charIndex < range.startIndex || charIndex >= range.endIndex)
            {
                continue;
            }
            switch (range.type)
            {
                case TextAnimationType.wave:
                    y += s * fontSize * WAVE_MAGNITUDE_ADJUSTMENT;
                    break;
                case TextAnimationType.shake:
                    var n = (charIndex + time) * NOISE_FREQUENCY_ADJUSTMENT;
                    x += fontSize * NOISE_MAGNITUDE_ADJUSTMENT * (PerlinNoise.At(n, 0f) - 0.5f);
                    y += fontSize * NOISE_MAGNITUDE_ADJUSTMENT * (PerlinNoise.At(n, 1000f) - 0.5f);
                    break;
                default:
                    break;
            }
        }
        return new Vector3(x, y, 0f);
    }
}
