/*
 * Checks which element the pointer reaches and which events follow from it: clicks, button states,
 * stacking order, blocking and drags. Most tests start from TwoButtons, whose click list shows
 * which button fired and in what order. PressAt, MoveTo and ReleaseAt drive the pointer, and the
 * outcome is read right after them. The two recorder behaviours log their handler calls, so that
 * order and timing can be compared as plain lists.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Platform.Ui;

public class UiPointerRoutingTests
{
    /// <summary>
    /// The first two points are the centres of the buttons made by TwoButtons, and the third lies
    /// outside both.
    /// </summary>
    private static readonly Vector2 OnA = UiTestScene.Screen(200f, 200f);
    private static readonly Vector2 OnB = UiTestScene.Screen(600f, 200f);
    private static readonly Vector2 Nowhere = UiTestScene.Screen(1500f, 900f);

    /// <summary>
    /// Logs calls in the order they arrive, with the horizontal movement for a drag, so one list
    /// shows both the sequence and the deltas.
    /// </summary>
    private sealed class DragRecorder : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events { get; } = [];

        public void OnBeginDrag(PointerData pointer) => Events.Add("begin");

        public void OnDrag(PointerData pointer) => Events.Add($"drag {pointer.Delta.X}");

        public void OnEndDrag(PointerData pointer) => Events.Add("end");

        public void OnPointerEnter(PointerData pointer) => Events.Add("enter");

        public void OnPointerExit(PointerData pointer) => Events.Add("exit");
    }

    private sealed class ClickRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPointerDown(PointerData pointer) => Calls.Add($"down {Time.FrameCount}");

        public void OnPointerUp(PointerData pointer) => Calls.Add($"up {Time.FrameCount}");

        public void OnPointerClick(PointerData pointer) => Calls.Add($"click {Time.FrameCount}");

        protected internal override void OnFrame()
        {
            // Adds one frame mark after a run of pointer calls. Frames without such calls add
            // nothing, so idle frames before or after don't disturb the expected list.
            if (Calls.Count > 0 && !Calls[^1].StartsWith("frame", StringComparison.Ordinal))
            {
                Calls.Add($"frame {Time.FrameCount}");
            }
        }
    }

    private static (UiTestScene Ui, Button A, Button B, List<string> Clicks) TwoButtons()
    {
        Button a = null!;
        Button b = null!;
        var ui = UiTestScene.Create((s, canvas) =>
        {
            a = UiTestScene.Element<Button>(s, canvas.Owner, "A", new Vector2(200f, 200f), new Vector2(200f, 100f));
            b = UiTestScene.Element<Button>(s, canvas.Owner, "B", new Vector2(600f, 200f), new Vector2(200f, 100f));
        });
        var clicks = new List<string>();
        a.OnClick.AddListener(() => clicks.Add("A"));
        b.OnClick.AddListener(() => clicks.Add("B"));
        return (ui, a, b, clicks);
    }

    [Fact]
    public void AClickIsAPressAndAReleaseOverTheSameButton()
    {
        var (ui, _, _, clicks) = TwoButtons();
        ui.PressAt(OnA);
        Assert.Empty(clicks);
        ui.ReleaseAt(OnA);
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void PressingOneButtonAndReleasingOverAnotherClicksNothing()
    {
        var (ui, _, _, clicks) = TwoButtons();
        ui.PressAt(OnA);
        ui.MoveTo(OnB);
        ui.ReleaseAt(OnB);
        // The reverse case: a press that began on empty space does not become a click by ending
        // over a button.
        ui.PressAt(Nowhere);
        ui.ReleaseAt(OnA);
        Assert.Empty(clicks);
    }

    [Fact]
    public void LeavingAndComingBackBeforeTheReleaseStillClicks()
    {
        var (ui, a, _, clicks) = TwoButtons();
        ui.PressAt(OnA);
        Assert.Equal(SelectionState.Pressed, a.State);
        ui.MoveTo(Nowhere);
        // The button stops looking pressed while the pointer is away, but the press still belongs
        // to it, so coming back and releasing counts as a click.
        Assert.Equal(SelectionState.Normal, a.State);
        ui.MoveTo(OnA);
        ui.ReleaseAt(OnA);
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void ANotInteractableButtonTakesThePointerButIsNotClickedNorPressedFromCode()
    {
        var (ui, a, _, clicks) = TwoButtons();
        a.Interactable = false;
        ui.Click(OnA);
        a.Press();
        Assert.Empty(clicks);
        // The disabled button still stops the pointer, so a click on it does not fall through to
        // whatever is behind the UI.
        Assert.True(ui.Engine.Ui.PointerOverUi);

        // The scene may still run the bound actions directly.
        a.OnClick.Invoke();
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void AButtonLockedByACanvasGroupShowsDisabledAndIgnoresClicks()
    {
        var (ui, a, _, clicks) = TwoButtons();
        // The button's own Interactable is left as it was; the group alone disables it, and the
        // target graphic takes the disabled tint.
        a.Owner.AddComponent<CanvasGroup>().Interactable = false;
        ui.Click(OnA);
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, a.State);
        Assert.Equal(a.Colors.Disabled, a.TargetGraphic!.Tint);
    }

    [Fact]
    public void TheLaterOfTwoOverlappingSiblingsWins()
    {
        var (ui, a, b, clicks) = TwoButtons();
        // B now spans x 150 to 350 and overlaps A at x 200. As the later sibling it is on top,
        // until A is made the last one.
        b.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(250f, 200f);
        ui.Click(OnA);
        Assert.Equal(["B"], clicks);
        Assert.Equal(b.Owner, ui.Engine.Ui.Hovered);

        a.Transform.SetAsLastSibling();
        ui.Click(OnA);
        Assert.Equal(["B", "A"], clicks);
    }

    [Fact]
    public void AHigherSortingOrderWinsOverHierarchyOrder()
    {
        Button top = null!;
        Button below = null!;
        var ui = UiTestScene.Create((s, canvas) =>
        {
            // Both buttons fill the same rectangle. The second canvas comes later in the hierarchy
            // but keeps the default order, so 5 beats it.
            canvas.SortingOrder = 5;
            top = UiTestScene.Element<Button>(s, canvas.Owner, "Top", new Vector2(200f, 200f), new Vector2(200f, 100f));
            var later = s.Create("LaterCanvas").AddComponent<Canvas>();
            below = UiTestScene.Element<Button>(s, later.Owner, "Below", new Vector2(200f, 200f), new Vector2(200f, 100f));
        });
        var clicks = new List<string>();
        top.OnClick.AddListener(() => clicks.Add("top"));
        below.OnClick.AddListener(() => clicks.Add("below"));
        ui.Click(OnA);
        Assert.Equal(["top"], clicks);
    }

    [Fact]
    public void InactiveElementsAndGroupsThatLetThePointerThroughTakeNothing()
    {
        var (ui, a, b, clicks) = TwoButtons();
        // B now covers A exactly, so a click that reaches A proves B let it through.
        b.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(200f, 200f);
        var group = b.Owner.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        ui.Click(OnA);
        // Blocking is switched back on so that B's being inactive is the sole reason the second
        // click reaches A.
        group.BlocksRaycasts = true;
        b.Owner.SetActive(false);
        ui.Click(OnA);
        Assert.Equal(["A", "A"], clicks);

        a.Owner.SetActive(false);
        ui.MoveTo(OnA);
        Assert.False(ui.Engine.Ui.PointerOverUi);
    }

    [Fact]
    public void AClickOnAChildImageOrOverALabelReachesTheButton()
    {
        var (ui, a, _, clicks) = TwoButtons();
        // The icon has no click handler of its own, so the click passes up to the button that is
        // its parent.
        UiTestScene.Element<Image>(ui.Engine.Scene, a.Owner, "Icon", new Vector2(10f, 10f), new Vector2(20f, 20f));
        var label = ui.Engine.Scene.Create("Label", a.Owner).AddComponent<TextBox>();
        label.Text = "Play";
        ui.Click(UiTestScene.Screen(110f, 160f)); // on the icon (its parent's bottom-left is 100, 150)
        ui.Click(OnA);                            // under the label, which takes no pointer
        Assert.Equal(["A", "A"], clicks);
    }

    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheOthersStillRun()
    {
        using var capture = Log.Capture();
        var (ui, a, _, clicks) = TwoButtons();
        // Drops the listener added by TwoButtons, so the list shows nothing but what runs after
        // the failing one.
        a.OnClick.RemoveAllListeners();
        a.OnClick.AddListener(() => throw new InvalidOperationException("broken listener"));
        a.OnClick.AddListener(() => clicks.Add("second"));
        ui.Click(OnA);
        Assert.Equal(["second"], clicks);
        Assert.Contains(capture.Errors, e => e.StartsWith("A: Button listener failed", StringComparison.Ordinal) && e.Contains("broken listener", StringComparison.Ordinal));
    }

    [Fact]
    public void ADragThatMovesFarEnoughTakesThePressFromTheButtonUnderIt()
    {
        DragRecorder strip = null!;
        Button card = null!;
        var ui = UiTestScene.Create((s, canvas) =>
        {
            var image = UiTestScene.Element<Image>(s, canvas.Owner, "Strip", new Vector2(500f, 200f), new Vector2(1000f, 300f));
            strip = image.Owner.AddComponent<DragRecorder>();
            // Placed from the strip's bottom-left corner (0, 50), the card is centred on (500,
            // 200), the point where the press starts.
            card = UiTestScene.Element<Button>(s, image.Owner, "Card", new Vector2(500f, 150f), new Vector2(200f, 200f));
        });
        var clicks = 0;
        card.OnClick.AddListener(() => clicks++);
        var start = UiTestScene.Screen(500f, 200f);
        ui.MoveTo(start);
        ui.PressAt(start);
        ui.MoveTo(start + new Vector2(4f, 0f)); // below the threshold: still a press
        // The strip is entered although the pointer is over its child, the card.
        Assert.Equal(["enter"], strip.Events);
        ui.MoveTo(start + new Vector2(40f, 0f));
        ui.MoveTo(start + new Vector2(60f, 0f));
        // At x 560 the pointer is still over the card, which reaches to 600. Had the drag not
        // taken the press, this release would count as a click.
        ui.ReleaseAt(start + new Vector2(60f, 0f));
        // Deltas are from the previous pointer position, not from the press: 40 − 4 = 36, then 60
        // − 40 = 20. The first drag comes together with the begin.
        Assert.Equal(["enter", "begin", "drag 36", "drag 20", "end"], strip.Events);
        Assert.Equal(0, clicks);
        Assert.False(card.IsPointerDown);

        ui.MoveTo(Nowhere);
        Assert.Equal("exit", strip.Events[^1]);
    }

    [Fact]
    public void ABehavioursPointerHandlersRunInTheInputPhaseBeforeItsFrameHook()
    {
        ClickRecorder recorder = null!;
        var ui = UiTestScene.Create((s, canvas) =>
            recorder = UiTestScene.Element<Image>(s, canvas.Owner, "Card", new Vector2(200f, 200f), new Vector2(100f, 100f))
                .Owner.AddComponent<ClickRecorder>());
        ui.Frame();
        // PressAt and ReleaseAt each run one frame, so the press falls in the next frame and the
        // release in the one after. In both, the pointer calls must come before the frame mark,
        // with "up" ahead of "click".
        var press = Time.FrameCount + 1;
        ui.PressAt(OnA);
        ui.ReleaseAt(OnA);
        Assert.Equal([$"down {press}", $"frame {press}", $"up {press + 1}", $"click {press + 1}", $"frame {press + 1}"], recorder.Calls);
    }
}
