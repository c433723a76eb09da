using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Play;

/// <summary>
/// The "0" standing at the start of an empty term line. It steps aside as soon as the term line
/// holds anything, so the expression on screen always reads true ("0 = 0", then "+(3) = 3").
/// </summary>
internal class ZeroPlaceholder : Behaviour
{
    public TextBox? Term;

    protected override void OnFrame()
    {
        if (Term is { Text.Length: > 0 })
        {
            Owner.SetActive(false);
        }
    }
}
