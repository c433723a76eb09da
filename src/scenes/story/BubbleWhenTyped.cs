using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Story;

namespace Toddo.Scenes.Story;

/// <summary>A speech bubble that no screen pops: it pops in by itself once its line starts typing, and goes when the line is emptied.</summary>
internal sealed class BubbleWhenTyped : Behaviour
{
    public TextBox? Text;

    private bool shown;

    protected override void OnFrame()
    {
        var typed = Text is { Text.Length: > 0 };
        if (typed && !shown)
        {
            StoryTweens.Pop(Owner, 1f);
        }
        else if (!typed && shown)
        {
            Transform.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        }
        shown = typed;
    }
}
