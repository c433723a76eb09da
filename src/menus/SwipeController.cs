using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;

namespace Toddo.Menus;

/// <summary>
/// A strip of cards driven by a scrollbar: while the pointer is held the bar follows the player;
/// once released it eases to the nearest card's snap point, and that card is the selected skin.
/// </summary>
internal class SwipeController : Behaviour
{
    public SceneObject? ScrollBar;

    /// <summary>The object whose children are the cards.</summary>
    public SceneObject? Content;

    public Scrollbar? HorizontalBar;

    /// <summary>The snap target.</summary>
    public float scroll_pos;

    /// <summary>The snap points, one per card, evenly from 0 to 1.</summary>
    public float[] pos = [];

    /// <summary>Index of the current snap point.</summary>
    public int position;

    public Transform[] children = [];

    /// <summary>The scrollbar's value, refreshed each frame.</summary>
    public float barvalue;

    public void Next()
    {
        if (position < pos.Length - 1)
        {
            position++;
            scroll_pos = pos[position];
            SkinManager.selectedSkin++;
        }
    }

    public void Back()
    {
        if (position >= 1)
        {
            position--;
            scroll_pos = pos[position];
            SkinManager.selectedSkin--;
        }
    }

    public void LoopList()
    {
    }

    protected override void OnFirstFrame() => children = new Transform[Content?.Transform.ChildCount ?? 0];

    protected override void OnFrame()
    {
        if (HorizontalBar is null || Content is null)
        {
            return;
        }
        barvalue = HorizontalBar.Value;
        var n = Content.Transform.ChildCount;
        pos = new float[n];
        var a = 1f / (n - 1f);
        if (n >= 1)
        {
            SkinManager.selectedSkin = position;
            for (var i = 0; i < n; i++)
            {
                pos[i] = a * i;
            }
        }
        if (Pointer.Held)
        {
            scroll_pos = HorizontalBar.Value;
        }
        else
        {
            for (var i = 0; i < n; i++)
            {
                if (pos[i] - (a / 2f) < scroll_pos && scroll_pos < pos[i] + (a / 2f))
                {
                    HorizontalBar.Value += (pos[i] - HorizontalBar.Value) * 0.33f;
                    position = i;
                    SkinManager.selectedSkin = i;
                }
            }
        }
        if (children.Length != n)
        {
            children = new Transform[n];
        }
        for (var k = 0; k < n; k++)
        {
            children[k] = Content.Transform.GetChild(k);
        }
    }
}
