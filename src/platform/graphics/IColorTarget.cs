using Toddo.Platform.Core;

namespace Toddo.Platform.Graphics;

/// <summary>Something tinted by one colour that animators and tweens may change (a sprite renderer, a UI image or text).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
