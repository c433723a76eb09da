using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Ui;

/// <summary>
/// Places a rectangle one way on a wide window and another on a tall one, and follows the window
/// when it is resized from one shape to the other.
/// </summary>
internal class ShapePlacement : Behaviour
{
    public Placement Wide;
    public Placement Tall;

    private UiRect? rect;
    private bool? tall;

    /// <summary>Adds the two placements to the rectangle <paramref name="obj"/> and applies the one for the window now.</summary>
    public static ShapePlacement Add(SceneObject obj, Placement wide, Placement tall)
    {
        var placement = obj.AddComponent<ShapePlacement>();
        placement.Wide = wide;
        placement.Tall = tall;
        placement.Apply(force: true);
        return placement;
    }

    protected override void OnActivate() => Apply(force: true);

    protected override void OnFrame() => Apply(force: false);

    private void Apply(bool force)
    {
        rect ??= Owner.GetComponent<UiRect>();
        var isTall = ScreenShape.IsTall;
        if (rect is null || (!force && tall == isTall))
        {
            return;
        }
        tall = isTall;
        (isTall ? Tall : Wide).ApplyTo(rect);
    }
}
