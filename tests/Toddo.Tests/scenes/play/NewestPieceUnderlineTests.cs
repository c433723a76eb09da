/*
 * Checks where the underline bar sits below the newest piece of the term line, and when it is
 * hidden. The scene holds just a canvas, a text box and a bar, joined by the behaviour under test,
 * so no level is loaded. The test changes the text or the setting, runs one frame for the
 * behaviour to react, and compares the bar with the glyph positions of the laid-out text.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Scenes.Play;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Scenes.Play;

public sealed class NewestPieceUnderlineTests
{
    /// <summary>
    /// The locals are filled inside the scene callback, so they are usable once TestScenes.Run has
    /// returned.
    /// </summary>
    private static (Engine Engine, TextBox Term, Image Bar) TermLineScene()
    {
        TextBox term = null!;
        Image bar = null!;
        var engine = TestScenes.Run(scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var line = scene.Create("Term", canvas);
            term = line.AddComponent<TextBox>();
            term.Rect.SizeDelta = new Vector2(800f, 100f);
            term.FontSize = 40f;
            term.WordWrap = false;
            var under = scene.Create("Underline", line);
            under.AddComponent<UiRect>();
            bar = under.AddComponent<Image>();
            var behaviour = line.AddComponent<NewestPieceUnderline>();
            behaviour.Term = term;
            behaviour.Bar = bar;
        });
        return (engine, term, bar);
    }

    [Fact]
    public void OnlyTheNewestColouredPieceIsUnderlinedAndOnlyWithTheColourSafeCues()
    {
        GameSettings.ColourSafe = true;
        var (engine, term, bar) = TermLineScene();
        term.Text = Term.Empty.With(new(TileKind.Number, "3", false)).With(new(TileKind.Number, "12", true)).Text;
        engine.Frames(1);

        Assert.True(bar.Owner.ActiveSelf);
        var info = term.ForceLayout();
        var mesh = info.Meshes[0];
        // "+(3)" is four characters; the newest piece "-(12)" starts at the fifth.
        var pieceLeft = term.BoxOrigin.X + mesh.Vertices[info.Characters[4].VertexIndex].X;
        // "-(12)" fills characters 4 to 8, so 8 is its closing bracket; vertex + 2 lies on the
        // right side of that glyph's quad.
        var pieceRight = term.BoxOrigin.X + mesh.Vertices[info.Characters[8].VertexIndex + 2].X;
        Assert.Equal(pieceRight - pieceLeft, bar.Rect.SizeDelta.X, 3);
        Assert.Equal((pieceLeft + pieceRight) / 2f, bar.Rect.AnchoredPosition.X, 3);

        // Without its colour no piece counts as the newest, so the bar hides although the cues are
        // still on.
        term.Text = TermLine.ResetColours(term.Text);
        engine.Frames(1);
        Assert.False(bar.Owner.ActiveSelf);

        // A freshly coloured piece is added first, so that only the switched-off setting can
        // explain the hidden bar.
        term.Text = Term.StartingWith(term.Text).With(new(TileKind.Number, "5", false)).Text;
        GameSettings.ColourSafe = false;
        engine.Frames(1);
        Assert.False(bar.Owner.ActiveSelf);
    }
}
