/*
 * Checks when a TextBox lays its text out again and when it keeps the mesh it has. Reading Info
 * brings the layout up to date, and MeshVersion goes up by one when that rebuilds the mesh. The
 * tests therefore read Info first, note the version, change something, read Info again and
 * compare.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Platform.Ui;

public class TextBoxTests
{
    private static TextBox Box()
    {
        TextBox box = null!;
        UiTestScene.Create((s, canvas) =>
        {
            box = s.Create("Line", canvas.Owner).AddComponent<TextBox>();
            box.Rect.SizeDelta = new Vector2(400f, 100f);
            box.FontSize = 20f;
            box.Text = "Hello there";
        });
        return box;
    }

    [Fact]
    public void ReadingTheInfoLaysOutOnceUntilSomethingChanges()
    {
        var box = Box();
        var info = box.Info;
        var version = box.MeshVersion;
        Assert.Equal(11, info.CharacterCount);
        // The origin is the box's top-left corner measured from its centre: half of 400 to the
        // left, half of 100 up.
        Assert.Equal(new Vector2(-200f, 50f), box.BoxOrigin);
        Assert.Same(info, box.Info);

        // Assigning the values already held must not count as a change, or the version would move.
        box.Text = "Hello there";
        box.Color = Color.White;
        box.FontSize = 20f;
        _ = box.Info;
        Assert.Equal(version, box.MeshVersion);

        box.Text = "Bye";
        Assert.Equal(3, box.Info.CharacterCount);
        _ = box.Info;
        Assert.Equal(version + 1, box.MeshVersion);
    }

    [Fact]
    public void QuadsRewrittenByAnAnimatorSurviveUntilTheTextChanges()
    {
        // Edits the mesh in place, as an animator would. Reading Info afterwards must not lay out
        // again, since that would overwrite the edits.
        var box = Box();
        var mesh = box.Info.Meshes[TextInfo.FontMesh];
        mesh.Colors[0] = Color32.Clear;
        mesh.Vertices[0] = new Vector3(7f, 7f, 0f);
        box.MarkMeshChanged();
        Assert.Equal(Color32.Clear, box.Info.Meshes[TextInfo.FontMesh].Colors[0]);
        Assert.Equal(new Vector3(7f, 7f, 0f), box.Info.Meshes[TextInfo.FontMesh].Vertices[0]);

        box.ForceLayout();
        // Read through the reference taken before the layout, so ForceLayout has to refill that
        // same mesh.
        Assert.Equal(Color32.White, mesh.Colors[0]);
    }

    [Theory]
    [InlineData("size")]
    [InlineData("wrap")]
    [InlineData("align")]
    [InlineData("metrics")]
    public void ARectangleSettingOrFontChangeLaysOutAgain(string change)
    {
        var box = Box();
        var version = box.MeshVersion;
        switch (change)
        {
            case "size":
                box.Rect.SizeDelta = new Vector2(60f, 100f);
                break;
            case "wrap":
                box.Rect.SizeDelta = new Vector2(60f, 100f);
                // Narrowing the box causes a layout of its own. It is settled here and the version
                // taken again, so that the final +1 comes from WordWrap alone.
                _ = box.Info;
                version = box.MeshVersion;
                box.WordWrap = false;
                break;
            case "align":
                box.HorizontalAlignment = HorizontalAlignment.Right;
                break;
            case "metrics":
                TextBox.FontMetrics = new FixedWidthMetrics(advanceRatio: 1f);
                break;
        }
        _ = box.Info;
        Assert.Equal(version + 1, box.MeshVersion);
    }
}
