using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;
using Toddo.Puzzle;

namespace Toddo.LevelObjects;

/// <summary>
/// A floor button tied to a blue and a red group of walls. Stepping on it opens the blue walls and
/// closes the red ones; a toggle switch swaps them back on the next step, a single switch only ever
/// sets that first arrangement.
/// </summary>
internal partial class WallSwitch : Behaviour, IUndoable
{
    public Sprite? ButtonPressed;
    public Sprite? ButtonNotPressed;
    public Sprite? RedWallOn;
    public Sprite? RedWallOff;
    public Sprite? BlueWallOn;
    public Sprite? BlueWallOff;
    public SpriteRenderer? ButtonRenderer;
    public SceneObject[]? blueWalls;
    public SceneObject[]? redWalls;
    public bool SingleSwitch;
    public bool pressed;

    protected override void OnTriggerEntry(Collider other)
    {
        if (other.Owner.Tag != HeroNames.Tag)
        {
            return;
        }
        Show(ButtonRenderer, ButtonPressed);
        pressed = SingleSwitch || !pressed;
        SetGroup(blueWalls, closed: !pressed, BlueWallOn, BlueWallOff);
        SetGroup(redWalls, closed: pressed, RedWallOn, RedWallOff);
        LevelSound.Play("switch");
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == HeroNames.Tag && !SingleSwitch)
        {
            Show(ButtonRenderer, ButtonNotPressed);
        }
    }

    /// <summary>Undo keeps whether the switch is pressed and the picture its button shows (the walls keep their own).</summary>
    public UndoMoment Capture() => new(Flags: pressed ? 1 : 0, Reference: ButtonRenderer?.Sprite);

    public void Restore(in UndoMoment moment)
    {
        pressed = moment.Flags != 0;
        if (ButtonRenderer is { } button)
        {
            button.Sprite = moment.Reference as Sprite;
        }
    }

    private static void SetGroup(SceneObject[]? walls, bool closed, Sprite? closedPicture, Sprite? openPicture)
    {
        if (walls is null)
        {
            return;
        }
        foreach (var wall in walls)
        {
            Show(wall.GetComponent<SpriteRenderer>(), closed ? closedPicture : openPicture);
            if (wall.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = closed;
            }
        }
    }

    private static void Show(SpriteRenderer? renderer, Sprite? picture)
    {
        if (renderer is not null && picture is not null)
        {
            renderer.Sprite = picture;
        }
    }
}
