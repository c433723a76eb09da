using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Puzzle;

namespace Toddo.LevelObjects;

/// <summary>
/// A single-use floor button: when the hero steps on it, every operation zone changes mode, every
/// plain number tile changes sign, and the switch is removed.
/// </summary>
internal partial class ColorSwitch : Behaviour, IUndoable
{
    /// <summary>Every zone active at the switch's first frame.</summary>
    public SceneObject[] SubAddZones = [];

    /// <summary>Every plain number tile active at the switch's first frame.</summary>
    public SceneObject[] Numbers = [];

    protected override void OnFirstFrame()
    {
        SubAddZones = SceneObject.FindObjectsWithTag(LevelObjectTags.SubAddZone);
        Numbers = SceneObject.FindObjectsWithTag(TileTags.Numbers);
        foreach (var zone in SubAddZones.Where(z => z.GetComponent<SubAddZone>() is null))
        {
            Services.Log.Error($"{zone.Name} is tagged SubAddZone but has no SubAddZone; colour switches leave it alone.");
        }
        foreach (var tile in Numbers.Where(t => t.GetComponent<aXelNumber>() is null))
        {
            Services.Log.Error($"{tile.Name} is tagged Numbers but has no aXelNumber; colour switches leave it alone.");
        }
    }

    protected override void OnTriggerEntry(Collider other)
    {
        if (other.Owner.Tag != HeroNames.Tag)
        {
            return;
        }
        foreach (var zone in SubAddZones)
        {
            if (zone.GetComponent<SubAddZone>() is { } z)
            {
                z.Subtract = !z.Subtract;
            }
        }
        foreach (var tile in Numbers)
        {
            if (tile.GetComponent<aXelNumber>() is { } number)
            {
                number.Subtract = !number.Subtract;
            }
        }
        LevelSound.Play("switch");
        // Taken away rather than destroyed, so that undo can put the switch back.
        Owner.SetActive(false);
    }

    /// <summary>Undo keeps whether the switch is still there to be stepped on.</summary>
    public UndoMoment Capture() => new(Active: Owner.ActiveSelf);

    public void Restore(in UndoMoment moment) => Owner.SetActive(moment.Active);
}
