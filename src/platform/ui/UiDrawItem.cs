using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>
/// One element to draw: an <see cref="Image"/> or a <see cref="TextBox"/>, where it stands on the
/// screen, how opaque its canvas groups make it and the screen rectangle its masks clip it to.
/// An image is drawn over <see cref="Image.GetDrawRect"/> (or its fill fan) in colour
/// <see cref="Image.Color"/> × <see cref="Image.Tint"/> × <see cref="Alpha"/>; a text box draws
/// its mesh quads, each vertex at <see cref="TextBox.BoxOrigin"/> + its position, with its vertex
/// colour × <see cref="Alpha"/>.
/// </summary>
/// <param name="Element">The image or text box.</param>
/// <param name="LocalToScreen">Maps the element's own space (pivot at the origin, y up, canvas units) to screen pixels (y down).</param>
/// <param name="LocalRect">The element's rectangle in its own space.</param>
/// <param name="Alpha">The product of the alphas of the canvas groups above it; multiply it into the colour.</param>
/// <param name="Clip">The screen rectangle to clip to (y down), or null when no mask is above it.</param>
public readonly record struct UiDrawItem(Component Element, Matrix3x2 LocalToScreen, Rect LocalRect, float Alpha, Rect? Clip);
