using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Puzzle;

namespace Toddo.Scenes.Play;

/// <summary>
/// With the colour-safe cues on, underlines the term line's newest piece (the one part of it still
/// in green or red), so it stands out without its colour. Worked out again only when the text or
/// its size changes.
/// </summary>
internal class NewestPieceUnderline : Behaviour
{
    /// <summary>The term line's text box.</summary>
    public TextBox? Term;

    /// <summary>The bar drawn under the piece: a child of the term line.</summary>
    public Image? Bar;

    private const float Thickness = 6f;
    private const float Gap = 2f;

    private static readonly Color32 GreenInk = Color32.FromRgba(Convert.ToUInt32(TermLine.Green + "FF", 16));
    private static readonly Color32 RedInk = Color32.FromRgba(Convert.ToUInt32(TermLine.Red + "FF", 16));

    private string? placedFor;
    private float placedSize;
    private bool placedSafe;

    protected override void OnFrame()
    {
        if (Term is null || Bar is null)
        {
            return;
        }
        var safe = this.Game().Settings.ColourSafe;
        if (ReferenceEquals(Term.Text, placedFor) && Term.FontSize == placedSize && safe == placedSafe)
        {
            return;
        }
        placedFor = Term.Text;
        placedSize = Term.FontSize;
        placedSafe = safe;
        Place(safe);
    }

    private void Place(bool safe)
    {
        var info = Term!.ForceLayout();
        var left = float.MaxValue;
        var right = float.MinValue;
        var bottom = float.MaxValue;
        var ink = Color32.Clear;
        for (var i = 0; i < info.CharacterCount; i++)
        {
            var c = info.Characters[i];
            if (!c.IsVisible)
            {
                continue;
            }
            var mesh = info.Meshes[c.MeshIndex];
            var colour = mesh.Colors[c.VertexIndex];
            if (colour != GreenInk && colour != RedInk)
            {
                continue;
            }
            ink = colour;
            left = MathF.Min(left, mesh.Vertices[c.VertexIndex].X);
            right = MathF.Max(right, mesh.Vertices[c.VertexIndex + 2].X);
            bottom = MathF.Min(bottom, mesh.Vertices[c.VertexIndex + 1].Y);
        }
        var show = safe && right > left;
        Bar!.Owner.SetActive(show);
        if (!show)
        {
            return;
        }
        var origin = Term.BoxOrigin;
        var rect = Bar.Rect;
        rect.AnchoredPosition = new Vector2(origin.X + ((left + right) * 0.5f), origin.Y + bottom - Gap);
        rect.SizeDelta = new Vector2(right - left, Thickness);
        Bar.Color = new Color(ink.R / 255f, ink.G / 255f, ink.B / 255f, 1f);
    }
}
