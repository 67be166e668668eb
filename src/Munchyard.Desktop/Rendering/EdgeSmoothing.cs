using System.Numerics;
using Raylib_cs;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// Draws the 3D pass into a plain (one sample a pixel) target and copies it to the window through a
/// shader that softens the stair-steps along edges where the brightness jumps. Software GL pays for
/// every sample of a multisampled window, four per pixel each time a crowd of animals overlaps;
/// this pays for one, plus one pass over the screen. The window keeps its multisampling for the
/// interface drawn on top.
/// </summary>
public sealed class EdgeSmoothing : IDisposable
{
    private const string FragmentSource =
        """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec3 m = texture(texture0, fragTexCoord).rgb;
            float lm = luma(m);
            float nw = luma(texture(texture0, fragTexCoord + vec2(-1.0, -1.0) * texel).rgb);
            float ne = luma(texture(texture0, fragTexCoord + vec2(1.0, -1.0) * texel).rgb);
            float sw = luma(texture(texture0, fragTexCoord + vec2(-1.0, 1.0) * texel).rgb);
            float se = luma(texture(texture0, fragTexCoord + vec2(1.0, 1.0) * texel).rgb);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            // Flat areas (nearly all of the screen) keep their pixel as it is.
            if (hi - lo < max(0.04, hi * 0.125))
            {
                finalColor = vec4(m, 1.0);
                return;
            }

            // Blur along the edge, not across it: the edge runs square to the brightness gradient.
            vec2 dir = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -8.0, 8.0) * texel;
            vec3 near = 0.5 * (texture(texture0, fragTexCoord - dir / 6.0).rgb + texture(texture0, fragTexCoord + dir / 6.0).rgb);
            vec3 far = 0.5 * near + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lf = luma(far);
            // Reaching past the edge picks up another surface: keep to the near samples then.
            finalColor = vec4(lf < lo || lf > hi ? near : far, 1.0);
        }
        """;

    private readonly Shader m_Shader;
    private readonly int m_TexelLoc;
    private RenderTexture2D m_Target;

    /// <summary>Needs an open window.</summary>
    public EdgeSmoothing()
    {
        m_Shader = Shaders.Load(null, FragmentSource, "the edge smoothing shader");

        m_TexelLoc = Raylib.GetShaderLocation(m_Shader, "texel");
    }

    /// <summary>Starts drawing into the target, made (or remade) at this size.</summary>
    public void Begin(int width, int height)
    {
        if (m_Target.Id == 0 || m_Target.Texture.Width != width || m_Target.Texture.Height != height)
        {
            if (m_Target.Id != 0)
            {
                Raylib.UnloadRenderTexture(m_Target);
            }

            m_Target = Raylib.LoadRenderTexture(width, height);
            // The shader's in-between samples rely on the texture blending its neighbours.
            Raylib.SetTextureFilter(m_Target.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(m_Target);
    }

    /// <summary>Stops drawing into the target and copies it, smoothed, to the window's top left.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        var texture = m_Target.Texture;
        Raylib.SetShaderValue(m_Shader, m_TexelLoc, new Vector2(1f / texture.Width, 1f / texture.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(m_Shader);
        // Targets are stored bottom row first.
        Raylib.DrawTextureRec(texture, new Rectangle(0f, 0f, texture.Width, -texture.Height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (m_Target.Id != 0)
        {
            Raylib.UnloadRenderTexture(m_Target);
            m_Target = default;
        }

        Raylib.UnloadShader(m_Shader);
    }
}
