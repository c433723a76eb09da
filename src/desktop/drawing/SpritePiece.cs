using System.Numerics;

namespace Toddo.Desktop.Drawing;

/// <summary>
/// One rectangle of a sprite as drawn: its corners in the object's local space (units, y up) and
/// the part of the picture it shows, in pixels of the picture measured from its top-left corner.
/// </summary>
internal readonly record struct SpritePiece(Vector2 Min, Vector2 Max, float PixelLeft, float PixelTop, float PixelRight, float PixelBottom);
