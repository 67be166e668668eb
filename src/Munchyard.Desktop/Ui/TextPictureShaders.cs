using Munchyard.Desktop.Rendering;
using Raylib_cs;

namespace Munchyard.Desktop.Ui;

/// <summary>
/// The two shaders of text pictures: <see cref="Cover"/> writes how much the glyphs cover each pixel
/// while a picture is made, <see cref="Paint"/> turns that cover into the colours of the outlined
/// text when it is drawn. Painting takes the fill colour, at its opacity, from the vertex colour, and
/// the outline colour, at its own, packed in the vertex normal (see <see cref="TextPictures.OutlineCode"/>),
/// so texts of any colours go out in one batch.
/// </summary>
public sealed class TextPictureShaders : IDisposable
{
    // The outline colour is unpacked once a corner rather than once a pixel.
    private const string PaintVertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec4 fragOutline;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            // raylib scales the normal to unit length on the way: the packed numbers are its ratios to z.
            vec2 code = floor((vertexNormal.xy / vertexNormal.z) + 0.5);
            fragOutline = vec4(floor(code.x / 256.0), mod(code.x, 256.0), floor(code.y / 256.0), mod(code.y, 256.0)) / 255.0;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A glyph's cover c, sent to the channels the vertex colour picks: red gets c, green c, blue c².
    private const string CoverSource =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            float c = texture(texture0, fragTexCoord).a;
            finalColor = vec4(fragColor.r * c, fragColor.g * c, fragColor.b * c * c, c);
        }
        """;

    // A picture holds, per pixel, the sum of the eight outline copies' cover, the fill's cover, the
    // sum of the copies' squared cover, and what the copies let through at full strength: the
    // product of (1 - c). Faded to a, the copies let through the product of (1 - a c); that is
    // rebuilt as copies of one equal cover with the same sum and sum of squares (exact where the
    // copies cover wholly, or alike, as along a straight edge), nudged to the exact value at full strength.
    private const string PaintSource =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 fragOutline;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 cover = texture(texture0, fragTexCoord);
            // Most of a picture is the clear margin round the outline.
            if (cover.r + cover.g <= 0.0)
            {
                discard;
            }

            vec3 outline = fragOutline.rgb;
            float a = fragOutline.a;
            float through = 1.0;
            if (a >= 1.0)
            {
                through = cover.a;
            }
            else if (cover.b > 1e-6)
            {
                float share = cover.b / cover.r;
                float copies = cover.r * cover.r / cover.b;
                float whole = pow(max(1.0 - share, 0.0), copies);
                through = clamp(pow(max(1.0 - (a * share), 0.0), copies) + (a * a * a * (cover.a - whole)), 0.0, 1.0);
            }
            else
            {
                through = clamp(1.0 - (a * cover.r), 0.0, 1.0);
            }

            float fillAlpha = fragColor.a * cover.g;
            float outlineAlpha = 1.0 - through;
            // Premultiplied: the fill over the outline, as the copies and the fill were once drawn one by one.
            finalColor = vec4((fragColor.rgb * fillAlpha) + ((1.0 - fillAlpha) * outlineAlpha * outline), fillAlpha + ((1.0 - fillAlpha) * outlineAlpha));
        }
        """;

    private Shader m_Cover;
    private Shader m_Paint;

    /// <summary>Needs the window's GL context.</summary>
    public TextPictureShaders()
    {
        // Cover needs nothing of its vertices beyond what raylib's own vertex shader passes on.
        m_Cover = load(null, CoverSource);
        m_Paint = load(PaintVertexSource, PaintSource);
    }

    /// <summary>Writes glyph cover into a picture being made.</summary>
    public Shader Cover => m_Cover;

    /// <summary>Draws pictures, with premultiplied blending.</summary>
    public Shader Paint => m_Paint;

    public void Dispose()
    {
        unload(m_Cover);
        unload(m_Paint);
        m_Cover = default;
        m_Paint = default;
    }

    private static Shader load(string? vertex, string fragment)
    {
        return Shaders.Load(vertex, fragment, "a text picture shader");
    }

    private static void unload(Shader shader)
    {
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault())
        {
            Raylib.UnloadShader(shader);
        }
    }
}
