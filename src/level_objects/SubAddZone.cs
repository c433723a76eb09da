using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;
using Toddo.Puzzle;

namespace Toddo.LevelObjects;

/// <summary>
/// A floor area that gives every plain number tile lying in it the zone's sign. The sign follows the
/// colour the zone shows, so a mode flipped by a colour switch reaches the tiles once it is painted.
/// </summary>
internal partial class SubAddZone : Behaviour, IUndoable
{
    // The zone pictures carry their own colours and patterns; the tints only need to differ, since
    // the tiles' sign follows the tint shown.
    public Color SubtractColor = Color.FromHex("#FFF0F0");
    public SpriteRenderer? ZoneRenderer;
    public Color AdditionColor = Color.FromHex("#F0FFF0");

    /// <summary>Kept with the zone for the level data; no rule reads it.</summary>
    public SceneObject[] Numbers = [];

    /// <summary>Subtract mode; every colour switch the hero steps on inverts it.</summary>
    public bool Subtract;

    /// <summary>The pattern shown in subtract mode ("−" marks), so colour is not the only cue.</summary>
    public Sprite? SubtractSprite;

    /// <summary>The pattern shown in add mode ("+" marks).</summary>
    public Sprite? AdditionSprite;

    protected override void OnFirstFrame()
    {
        ZoneRenderer = GetComponent<SpriteRenderer>();
        Paint();
    }

    protected override void OnTriggerEntry(Collider other) => TakeSign(other);

    protected override void OnTriggerStay(Collider other) => TakeSign(other);

    protected override void OnTriggerExit(Collider other)
    {
        // A tile hidden after being eaten ends its contact too; it keeps the sign it was eaten with.
        if (Tile(other) is not { } tile || ZoneRenderer is null || !other.Owner.ActiveInHierarchy)
        {
            return;
        }
        // A tile leaving a subtracting zone adds, one leaving an adding zone subtracts.
        if (Approx.Equal(ZoneRenderer.Color, SubtractColor))
        {
            tile.Subtract = false;
        }
        if (Approx.Equal(ZoneRenderer.Color, AdditionColor))
        {
            tile.Subtract = true;
        }
    }

    protected override void OnFrame() => Paint();

    private void TakeSign(Collider other)
    {
        if (Tile(other) is not { } tile || ZoneRenderer is null)
        {
            return;
        }
        if (Approx.Equal(ZoneRenderer.Color, SubtractColor))
        {
            tile.Subtract = true;
        }
        if (Approx.Equal(ZoneRenderer.Color, AdditionColor))
        {
            tile.Subtract = false;
        }
    }

    /// <summary>Shows the zone's mode: its colour and its pattern.</summary>
    public void Paint()
    {
        if (ZoneRenderer is null)
        {
            return;
        }
        ZoneRenderer.Color = Subtract ? SubtractColor : AdditionColor;
        if ((Subtract ? SubtractSprite : AdditionSprite) is { } pattern)
        {
            ZoneRenderer.Sprite = pattern;
        }
    }

    /// <summary>Undo keeps the zone's mode.</summary>
    public UndoMoment Capture() => new(Flags: Subtract ? 1 : 0);

    public void Restore(in UndoMoment moment)
    {
        Subtract = moment.Flags != 0;
        Paint();
    }

    private static aXelNumber? Tile(Collider other) =>
        other.Owner.Tag == TileTags.Numbers ? other.Owner.GetComponent<aXelNumber>() : null;
}
