/*
 * Checks a button that fires only after being held for a while, together with its label and fill
 * picture. Fixture builds the button on a canvas, counts the clicks in Fired and exposes the parts
 * to read. The test runs in steps of 0.1 s against a hold time of 1 s, going from untouched
 * through press and long hold to release.
 */
using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Hero;

public class LongClickButtonTests
{
    private sealed class Fixture
    {
        public ScriptedInput Input { get; } = new();

        public Engine Engine { get; private set; } = null!;

        public LongClickButton Button { get; private set; } = null!;

        public TextBox Label { get; private set; } = null!;

        public Image Fill { get; private set; } = null!;

        public int Fired { get; set; }

        public static Fixture Build()
        {
            var f = new Fixture();
            var catalog = new SceneCatalog();
            catalog.Add("LongClick", s =>
            {
                var canvas = s.Create("Canvas");
                canvas.AddComponent<Canvas>();
                var o = s.Create("Skip", canvas);
                o.AddComponent<UiRect>();
                f.Label = s.Create("Label", o).AddComponent<TextBox>();
                // Starts visible on purpose: the alpha of 0 after the first frame then shows that
                // the button hid the label itself.
                f.Label.Color = Color.White.WithAlpha(0.25f);
                f.Fill = s.Create("Fill", o).AddComponent<Image>();
                f.Button = o.AddComponent<LongClickButton>();
                f.Button.requiredHoldTime = 1f;
                f.Button.timeToShowText = 0.5f;
                f.Button.ButtonText = f.Label;
                f.Button.fillImage = f.Fill;
                // Counts calls instead of setting a flag, so that repeated firing during one hold
                // can be seen.
                f.Button.buttonClick.AddListener(() => f.Fired++);
            });
            f.Engine = new Engine(catalog, f.Input);
            f.Engine.LoadNow("LongClick");
            return f;
        }
    }

    [Fact]
    public void HoldingFiresOnEveryFrameFromTheHoldTimeWithTheFillFullAndTheLabelAtItsOpacity()
    {
        var f = Fixture.Build();
        f.Engine.Frames(1, 0.1f);
        Assert.Equal(0f, f.Label.Color.A);

        f.Input.Held = true;
        f.Engine.Frames(1, 0.1f);
        Assert.True(f.Button.pointerDown);
        // The frame that registers the press adds no hold time yet; counting starts with the next
        // one.
        Assert.Equal(0f, f.Fill.FillAmount);
        f.Engine.Frames(5, 0.1f);
        Assert.Equal(0.5f, f.Button.textAlpha, 4);
        // 5 × 0.1 s is half of the required second, so the fill is at 0.5. Comparing to 4 decimals
        // allows for rounding in the summed steps.
        Assert.Equal(0.5f, f.Fill.FillAmount, 4);
        Assert.Equal(0, f.Fired);
        f.Engine.Frames(5, 0.1f);
        // Ten counted frames make 1 s, and this is the first call.
        Assert.Equal(1, f.Fired);
        Assert.Equal(1f, f.Fill.FillAmount, 4);
        Assert.Equal(0.5f, f.Label.Color.A, 4);
        f.Engine.Frames(3, 0.1f);
        // Three more frames give three more calls, 1 + 3 = 4, since the button isn't reset while
        // it is held.
        Assert.Equal(4, f.Fired);
        Assert.True(f.Button.onLongClick);

        f.Input.Held = false;
        f.Engine.Frames(1, 0.1f);

        // Letting go hides the label completely instead of restoring its initial 0.25.
        Assert.Equal(0f, f.Label.Color.A);
        Assert.Equal(0f, f.Fill.FillAmount);
        Assert.False(f.Button.pointerDown);
    }
}
