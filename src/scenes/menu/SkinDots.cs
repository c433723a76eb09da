using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Menu;

/// <summary>A row of dots under the skin strip, one per card; the centred card's dot is lit.</summary>
internal class SkinDots : Behaviour
{
    public SkinScrollSnap? Snap;
    public Image[] Dots = [];
    public Color Lit = Color.White;
    public Color Unlit = Color.White;

    protected override void OnFrame()
    {
        if (Snap is null)
        {
            return;
        }
        for (var i = 0; i < Dots.Length; i++)
        {
            var colour = i == Snap.minContentNum ? Lit : Unlit;
            if (Dots[i].Color != colour)
            {
                Dots[i].Color = colour;
            }
        }
    }
}
