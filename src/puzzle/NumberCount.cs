using System.Globalization;
using Toddo.Platform.Core;

namespace Toddo.Puzzle;

/// <summary>Shows the eaten count of a <see cref="SolutionNumbers"/> goal in its own text.</summary>
internal class NumberCount : Behaviour
{
    public int CountedNumbers;

    /// <summary>The object carrying the <see cref="SolutionNumbers"/>.</summary>
    public SceneObject? Solution;

    protected override void OnFrame()
    {
        if (Solution?.GetComponent<SolutionNumbers>() is not { } goal)
        {
            return;
        }
        CountedNumbers = goal.EatenNumberCounter;
        LevelPieces.SetText(Owner, CountedNumbers.ToString(CultureInfo.InvariantCulture));
    }
}
