using System.Numerics;
using Raylib_cs;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Desktop.Post;

/// <summary>
/// The full-screen glitch effect: while any of <see cref="GlitchSettings"/> is above 0 the frame
/// is drawn into a texture and then onto the screen through the glitch shader. With all of them
/// at 0 the frame is drawn straight to the screen and the effect costs nothing. A shader that
/// does not compile is logged once and the effect stays off.
/// </summary>
internal sealed class GlitchPass : IDisposable
{
    private readonly Shader shader;
    private readonly bool valid;
    private readonly int resolution, time, jitter, jumpTime, jump, shake, drift, digital;
    private RenderTexture2D target;
    private float jumpClock;
    private bool capturing;

    public GlitchPass()
    {
        shader = Raylib.LoadShaderFromMemory(null, GlitchShaderSource.Fragment);
        valid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!valid)
        {
            Log.Error("The glitch shader did not compile; the glitch effect is off");
            return;
        }
        resolution = Raylib.GetShaderLocation(shader, "resolution");
        time = Raylib.GetShaderLocation(shader, "time");
        jitter = Raylib.GetShaderLocation(shader, "scanLineJitter");
        jumpTime = Raylib.GetShaderLocation(shader, "verticalJumpTime");
        jump = Raylib.GetShaderLocation(shader, "verticalJump");
        shake = Raylib.GetShaderLocation(shader, "horizontalShake");
        drift = Raylib.GetShaderLocation(shader, "colorDrift");
        digital = Raylib.GetShaderLocation(shader, "digitalIntensity");
    }

    /// <summary>True while this frame is drawn into the effect's texture.</summary>
    public bool IsCapturing => capturing;

    /// <summary>Starts the frame: into the effect's texture when the effect is on. Returns whether it is.</summary>
    public bool Begin(int width, int height, float deltaSeconds)
    {
        capturing = valid && !GlitchSettings.IsOff;
        if (!capturing)
        {
            return false;
        }
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0)
            {
                Raylib.UnloadRenderTexture(target);
            }
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        jumpClock = (jumpClock + (deltaSeconds * GlitchSettings.Clean(GlitchSettings.VerticalJump) * 11.3f)) % 1f;
        Raylib.BeginTextureMode(target);
        return true;
    }

    /// <summary>Ends the frame's drawing and puts the texture on the screen through the shader.</summary>
    public unsafe void End(float gameTime)
    {
        if (!capturing)
        {
            return;
        }
        capturing = false;
        Raylib.EndTextureMode();
        var size = new Vector2(target.Texture.Width, target.Texture.Height);
        Raylib.SetShaderValue(shader, resolution, &size, ShaderUniformDataType.Vec2);
        Set(time, gameTime);
        Set(jitter, GlitchSettings.Clean(GlitchSettings.ScanLineJitter));
        Set(jumpTime, jumpClock);
        Set(jump, GlitchSettings.Clean(GlitchSettings.VerticalJump));
        Set(shake, GlitchSettings.Clean(GlitchSettings.HorizontalShake));
        Set(drift, GlitchSettings.Clean(GlitchSettings.ColorDrift));
        Set(digital, GlitchSettings.Clean(GlitchSettings.DigitalIntensity));
        Raylib.BeginShaderMode(shader);
        // Render textures are stored bottom-up: a negative source height turns them the right way.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, size.X, -size.Y), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
        if (valid)
        {
            Raylib.UnloadShader(shader);
        }
    }

    private unsafe void Set(int location, float value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Float);
}
