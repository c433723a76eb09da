using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Menu;

/// <summary>
/// aXel standing on the map beside the level to play next: the first open level not yet won, or
/// the last open one once all open levels are won. It idles in place, as it does in a level.
/// </summary>
internal class TrailMarker : Behaviour
{
    /// <summary>The map's level buttons in level order.</summary>
    public LoadStars[] Levels = [];

    /// <summary>Where aXel stands, from the chosen button's centre, in canvas units.</summary>
    public Vector2 Offset = new(-92f, 40f);

    /// <summary>The idle frames, shown in turn.</summary>
    public Sprite?[] Frames = [];

    public float FramesPerSecond = 4f;

    private Image? image;
    private UiRect? rect;
    private float clock;

    protected override void OnCreate()
    {
        image = Owner.GetComponent<Image>();
        rect = Owner.GetComponent<UiRect>();
    }

    protected override void OnFrame()
    {
        var target = Target();
        if (rect is not null && target?.Owner.Transform.Parent?.Owner.GetComponent<UiRect>() is { } spot)
        {
            rect.AnchorMin = spot.AnchorMin;
            rect.AnchorMax = spot.AnchorMax;
            rect.AnchoredPosition = spot.AnchoredPosition + Offset;
        }
        if (image is not null && Frames.Length > 0)
        {
            clock += Time.DeltaTime;
            image.Sprite = Frames[(int)(clock * FramesPerSecond) % Frames.Length];
        }
        if (image is not null)
        {
            // Where no level is open yet (a night map before any three-star result) aXel is not there.
            image.Color = Color.White.WithAlpha(target is null ? 0f : 1f);
        }
    }

    private LoadStars? Target()
    {
        LoadStars? lastOpen = null;
        foreach (var level in Levels)
        {
            if (level.Owner.GetComponent<Button>() is not { Interactable: true })
            {
                continue;
            }
            if (!(level.Shadow ? level.Shadowsuccess : level.complete))
            {
                return level;
            }
            lastOpen = level;
        }
        return lastOpen;
    }
}
