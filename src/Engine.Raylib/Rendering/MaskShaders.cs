namespace Engine.Raylib.Rendering;

/// <summary>
/// The GLSL of the two mask passes. Masks are painted white into a texture the size of the camera's target wherever
/// their picture is more opaque than the cutoff; masked sprites then look up that texture at their own pixel
/// (gl_FragCoord counts from the bottom left in both framebuffers alike) and keep their alpha inside or outside it.
/// </summary>
internal static class MaskShaders
{
    public const string Write = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float cutoff;
        out vec4 finalColor;
        void main()
        {
            if (texture(texture0, fragTexCoord).a <= cutoff) discard;
            finalColor = vec4(1.0);
        }
        """;

    public const string Apply = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        uniform vec2 maskSize;
        uniform float outside;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float inside = texture(texture1, gl_FragCoord.xy / maskSize).r;
            color.a *= mix(inside, 1.0 - inside, outside);
            finalColor = color;
        }
        """;
}
