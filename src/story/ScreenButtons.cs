using Toddo.Platform.Core;

namespace Toddo.Story;

/// <summary>Which text box's finished flag offers which screen's next-screen button.</summary>
/// <param name="Box">The box of the screen's last line.</param>
/// <param name="Button">The screen's index in the button arrays.</param>
internal readonly record struct ScreenWatch(int Box, int Button)
{
    /// <summary>Shows the next-screen button and hides the speed-up button of screen <paramref name="index"/>; a missing entry is skipped.</summary>
    public static void Offer(SceneObject?[] next, SceneObject?[] speedUp, int index)
    {
        if (index < next.Length)
        {
            next[index]?.SetActive(true);
        }
        if (index < speedUp.Length)
        {
            speedUp[index]?.SetActive(false);
        }
    }

    /// <summary>Offers the button of every watch whose box has finished.</summary>
    public static void OfferFinished(ReadOnlySpan<ScreenWatch> watches, bool[] finished, SceneObject?[] next, SceneObject?[] speedUp)
    {
        foreach (var watch in watches)
        {
            if (watch.Box < finished.Length && finished[watch.Box])
            {
                Offer(next, speedUp, watch.Button);
            }
        }
    }
}
