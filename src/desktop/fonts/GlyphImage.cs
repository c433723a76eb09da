namespace Toddo.Desktop.Fonts;

/// <summary>
/// Where one glyph's picture is in its strike's atlas, and how it sits on the line: offsets from
/// the pen position and the line's top (its ascender), all in pixels of that strike.
/// </summary>
internal readonly record struct GlyphImage(float X, float Y, float Width, float Height, float OffsetX, float OffsetY, float Advance);
