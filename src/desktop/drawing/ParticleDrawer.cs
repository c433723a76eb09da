using System.Numerics;
using Toddo.Platform.Particles;

namespace Toddo.Desktop.Drawing;

/// <summary>Draws an emitter's live particles: each its sprite (or a square of its colour) at its place, size and turn in the world.</summary>
internal sealed class ParticleDrawer(SpriteDrawer sprites)
{
    public void Draw(ParticleEmitter emitter, in Matrix4x4 worldToScreen)
    {
        var sprite = emitter.Sprite;
        foreach (var p in emitter.Particles)
        {
            if (p.Size <= 0f || p.Color.A <= 0f)
            {
                continue;
            }
            var m = Matrix4x4.CreateRotationZ(p.Rotation * MathF.PI / 180f)
                * Matrix4x4.CreateTranslation(p.Position.X, p.Position.Y, 0f)
                * worldToScreen;
            var half = new Vector2(p.Size / 2f);
            if (sprite is null)
            {
                sprites.DrawPart(null, -half, 2f * half, Vector2.Zero, Vector2.One, p.Color, m);
            }
            else
            {
                sprites.DrawInRect(sprite, -half, 2f * half, sliced: false, 1f, p.Color, m);
            }
        }
    }
}
