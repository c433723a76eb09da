using System.Numerics;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Platform.Ui;

public class SliderTests
{
    [Theory]
    [InlineData(0.0001f, 1f, false, 0f, 0.0001f)] // an absent volume preference reads 0 and is limited to the minimum
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0f, 10f, true, -3f, 0f)]
    [InlineData(1f, 0f, false, 2f, 1f)]         // a range given the wrong way round is still a range
    [InlineData(0.2f, 0.8f, true, 0.5f, 0.5f)]  // no whole number fits: the value stays limited, nothing throws
    public void TheValueIsAlwaysWithinTheRange(float min, float max, bool whole, float given, float expected)
    {
        var ui = UiTestScene.Create();
        var slider = ui.Canvas.Owner.AddComponent<Slider>();
        slider.Min = min;
        slider.Max = max;
        slider.WholeNumbers = whole;
        slider.Value = given;
        Assert.Equal(expected, slider.Value, 5);
    }

    [Fact]
    public void ValueChangedFiresOnlyWhenTheValueChanges()
    {
        var ui = UiTestScene.Create();
        var slider = ui.Canvas.Owner.AddComponent<Slider>();
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.Value = 7f;
        slider.SetValueWithoutNotify(0.25f);
        Assert.Equal([0.5f, 1f], seen);
        Assert.Equal(0.25f, slider.Value);
    }

    [Fact]
    public void PressingAndDraggingSetsTheValueFromThePointerAlongTheSlider()
    {
        Slider slider = null!;
        UiRect fill = null!;
        var ui = UiTestScene.Create((s, canvas) =>
        {
            slider = UiTestScene.Element<Slider>(s, canvas.Owner, "Volume", new Vector2(500f, 100f), new Vector2(400f, 40f));
            fill = s.Create("Fill", slider.Owner).AddComponent<UiRect>();
            fill.AnchorMin = new Vector2(0f, 0.25f); // across the slider the fill keeps its own anchors
            fill.AnchorMax = new Vector2(0f, 0.75f);
            slider.FillRect = fill;
            slider.Min = 0f;
            slider.Max = 2f;
        });
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // The slider spans x 300..700; a press at 400 is a quarter of the way.
        ui.PressAt(UiTestScene.Screen(400f, 100f));
        Assert.Equal(0.5f, slider.Value, 4);
        ui.MoveTo(UiTestScene.Screen(600f, 130f)); // off the slider's height: dragging goes on
        Assert.Equal(1.5f, slider.Value, 4);
        ui.MoveTo(UiTestScene.Screen(900f, 100f));
        Assert.Equal(2f, slider.Value);
        ui.ReleaseAt(UiTestScene.Screen(900f, 100f));
        ui.MoveTo(UiTestScene.Screen(300f, 100f)); // no longer held: nothing changes
        Assert.Equal(2f, slider.Value);
        Assert.Equal(3, seen.Count);
        Assert.Equal(new Vector2(0f, 0.25f), fill.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.75f), fill.AnchorMax);
    }

    [Fact]
    public void ANotInteractableSliderIgnoresThePointer()
    {
        Slider slider = null!;
        var ui = UiTestScene.Create((s, canvas) =>
            slider = UiTestScene.Element<Slider>(s, canvas.Owner, "Volume", new Vector2(500f, 100f), new Vector2(400f, 40f)));
        slider.Interactable = false;
        ui.PressAt(UiTestScene.Screen(600f, 100f));
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void PressingTheHandleOffCentreDoesNotMakeItJump()
    {
        Slider slider = null!;
        var ui = UiTestScene.Create((s, canvas) =>
        {
            slider = UiTestScene.Element<Slider>(s, canvas.Owner, "Volume", new Vector2(500f, 100f), new Vector2(400f, 40f));
            var area = s.Create("HandleArea", slider.Owner).AddComponent<UiRect>();
            area.AnchorMin = Vector2.Zero;
            area.AnchorMax = Vector2.One;
            area.SizeDelta = Vector2.Zero;
            var knob = UiTestScene.Element<Image>(s, area.Owner, "Knob", Vector2.Zero, new Vector2(40f, 40f)).Rect;
            knob.AnchorMin = knob.AnchorMax = new Vector2(0f, 0.5f);
            knob.AnchoredPosition = Vector2.Zero;
            slider.HandleRect = knob;
        });
        slider.Value = 0.5f;

        // The knob is centred on x 500; pressed 15 to the right of its centre, it stays put, then follows.
        ui.PressAt(UiTestScene.Screen(515f, 100f));
        Assert.Equal(0.5f, slider.Value, 4);
        ui.MoveTo(UiTestScene.Screen(615f, 100f));
        Assert.Equal(0.75f, slider.Value, 4);
    }
}
