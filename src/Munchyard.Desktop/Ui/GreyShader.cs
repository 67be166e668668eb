using Munchyard.Desktop.Rendering;
using Raylib_cs;

namespace Munchyard.Desktop.Ui;

/// <summary>Draws textures in shades of grey (their luminance): the look of pictures on controls that cannot be used.</summary>
public sealed class GreyShader : IDisposable
{
    private const string FragmentSource =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            // The tint (the fade included) comes in the vertex colour.
            vec4 texel = texture(texture0, fragTexCoord) * fragColor;
            float grey = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(grey, grey, grey, texel.a);
        }
        """;

    private Shader m_Shader;

    /// <summary>Needs the window's GL context.</summary>
    public GreyShader()
    {
        // raylib's own vertex shader passes on the texture coordinates and the tint.
        m_Shader = Shaders.Load(null, FragmentSource, "the grey shader");
    }

    public Shader Shader => m_Shader;

    public void Dispose()
    {
        if (m_Shader.Id != 0 && m_Shader.Id != Rlgl.GetShaderIdDefault())
        {
            Raylib.UnloadShader(m_Shader);
        }

        m_Shader = default;
    }
}
