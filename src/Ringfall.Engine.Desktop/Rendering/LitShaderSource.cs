namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// GLSL of the lit surface shader: one body, with a prelude for GLSL 330 (desktop GL 3.3) or for
/// GLSL 100 (GL ES 2 and old GL). Soft wrapped Lambert under a sky/ground ambient, a gentle
/// highlight and a rim light, then distance fog toward the background. Surfaces without a picture
/// get the same body without the texture read (white, it changes nothing), and surfaces the fog
/// hides wholly just the fog colour.
/// </summary>
internal static class LitShaderSource
{
    private const string Vertex330 = """
        #version 330
        #define ATTRIBUTE in
        #define VARYING out
        """;

    private const string Fragment330 = """
        #version 330
        #define VARYING in
        #define TEXTURE texture
        out vec4 finalColor;
        #define FRAG_COLOR finalColor
        """;

    private const string Vertex100 = """
        #version 100
        #define ATTRIBUTE attribute
        #define VARYING varying
        """;

    private const string Fragment100 = """
        #version 100
        precision mediump float;
        #define VARYING varying
        #define TEXTURE texture2D
        #define FRAG_COLOR gl_FragColor
        """;

    private const string VertexBody = """

        ATTRIBUTE vec3 vertexPosition;
        ATTRIBUTE vec2 vertexTexCoord;
        ATTRIBUTE vec3 vertexNormal;
        ATTRIBUTE vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        VARYING vec3 fragPosition;
        VARYING vec2 fragTexCoord;
        VARYING vec3 fragNormal;
        VARYING vec4 fragColor;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """

        VARYING vec3 fragPosition;
        VARYING vec2 fragTexCoord;
        VARYING vec3 fragNormal;
        VARYING vec4 fragColor;
        #ifdef PLAIN
        #define SURFACE colDiffuse * fragColor
        #else
        uniform sampler2D texture0;
        #define SURFACE TEXTURE(texture0, fragTexCoord) * colDiffuse * fragColor
        #endif
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 fogColor;
        uniform vec2 fogRange;

        void main()
        {
            vec4 base = SURFACE;
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDirection;
            vec3 toEye = normalize(viewPosition - fragPosition);
            float wrapped = max((dot(n, toLight) + 0.35) / 1.35, 0.0);
            vec3 ambient = mix(ambientColor * 0.55, ambientColor, n.y * 0.5 + 0.5);
            float h = max(dot(n, normalize(toLight + toEye)), 0.0);
            h *= h;
            h *= h;
            h *= h;
            h *= h;
            h *= h;
            float highlight = h * 0.35;
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rim = edge * edge * edge * 0.28;
            vec3 lit = base.rgb * (ambient + lightColor * wrapped) + lightColor * highlight + (lightColor + ambient) * rim * base.rgb;
            vec3 color = mix(lit, base.rgb, unlit) + emission;
            float fog = clamp((length(viewPosition - fragPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            FRAG_COLOR = vec4(mix(color, fogColor, fog), base.a);
        }
        """;

    private const string Plain = """

        #define PLAIN
        """;

    // A plain surface wholly past the end of the fog comes out of the body above as the fog colour at
    // the surface's own alpha; this gives the same pixels without the lighting.
    private const string FoggedFragmentBody = """

        VARYING vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;

        void main()
        {
            FRAG_COLOR = vec4(fogColor, colDiffuse.a * fragColor.a);
        }
        """;

    public static string Vertex(bool modern) => (modern ? Vertex330 : Vertex100) + VertexBody;

    public static string Fragment(bool modern) => (modern ? Fragment330 : Fragment100) + FragmentBody;

    /// <summary>The fragment shader for surfaces without a picture.</summary>
    public static string PlainFragment(bool modern) => (modern ? Fragment330 : Fragment100) + Plain + FragmentBody;

    /// <summary>The fragment shader for surfaces without a picture wholly past the end of the fog.</summary>
    public static string FoggedFragment(bool modern) => (modern ? Fragment330 : Fragment100) + FoggedFragmentBody;
}
