/*
 * Holds the GLSL that GlitchPass compiles in its constructor and draws the captured frame through
 * in End. The two are tied by uniform names: GlitchPass looks them up as strings, and raylib
 * answers an unknown name with location -1 instead of failing, so a rename must be made in both.
 * The shader first works out a shifted texture coordinate, then samples the frame twice and
 * recolours the result.
 */
namespace Toddo.Desktop.Post;

/// <summary>The glitch effect's fragment shader (raylib's default vertex shader feeds it).</summary>
internal static class GlitchShaderSource
{
    /// <summary>
    /// Offsets are fractions of the picture, and fract wraps what leaves one edge round to the
    /// other. With scanLineJitter 0.5 the threshold is 0.4 and the displacement 0.00825, so rows
    /// whose random value is at least 0.4 from zero slide by up to 0.8% of the width. With
    /// digitalIntensity 1, blocks hashing to 0.35 or less break, re-drawn twelve times per second
    /// of time.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        uniform float time;
        uniform float scanLineJitter;
        uniform float verticalJumpTime;
        uniform float verticalJump;
        uniform float horizontalShake;
        uniform float colorDrift;
        uniform float digitalIntensity;
        out vec4 finalColor;

        float hash(vec2 p) { return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453); }

        void main()
        {
            vec2 uv = fragTexCoord;

            // Digital: blocks of the picture jump sideways for a moment.
            vec2 block = floor(uv * vec2(24.0, 14.0));
            float tick = floor(time * 12.0);
            float broken = step(hash(block + tick), digitalIntensity * 0.35);
            uv.x += broken * (hash(block * 1.7 + tick) - 0.5) * 0.25 * digitalIntensity;

            // Scan-line jitter: rows slide when their random value passes the threshold.
            float threshold = clamp(1.0 - scanLineJitter * 1.2, 0.0, 1.0);
            float displacement = 0.002 + pow(scanLineJitter, 3.0) * 0.05;
            float jitter = hash(vec2(floor(uv.y * resolution.y), time)) * 2.0 - 1.0;
            jitter *= step(threshold, abs(jitter)) * displacement * step(0.0001, scanLineJitter);

            // Vertical jump: the picture rolls by a wrapped offset.
            float v = mix(uv.y, fract(uv.y + verticalJumpTime), clamp(verticalJump, 0.0, 1.0));

            // Horizontal shake: one random offset for the whole frame.
            float shake = (hash(vec2(time, 2.0)) - 0.5) * horizontalShake * 0.2;

            // Colour drift: green is read a little to the side of red and blue.
            float drift = sin(v + time * 606.11) * colorDrift * 0.04;

            float u = uv.x + jitter + shake;
            vec4 a = texture(texture0, vec2(fract(u), v));
            vec4 b = texture(texture0, vec2(fract(u + drift), v));
            vec3 rgb = vec3(a.r, b.g, a.b);

            // Broken blocks also lose their colours now and then.
            float inverted = broken * step(0.5, hash(block + tick + 3.1));
            rgb = mix(rgb, vec3(1.0) - rgb.gbr, inverted);
            finalColor = vec4(rgb, 1.0) * fragColor;
        }
        """;
}
