using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Platform.Ui;

public class ImageTests
{
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmountIsKeptBetweenZeroAndOne(float given, float kept)
    {
        var image = new SceneObject("Fill").AddComponent<Image>();
        image.FillAmount = given;
        Assert.Equal(kept, image.FillAmount);
    }

    [Fact]
    public void AnImageBringsItsRectangle()
    {
        var o = new SceneObject("Picture");
        var image = o.AddComponent<Image>();
        Assert.Same(o.GetComponent<UiRect>(), image.Rect);
        Assert.True(image.RaycastTarget);
    }
}
