using Engine.Rendering;

namespace Quorvel.Mechanics.Cameras;

/// <summary>
/// The program of <see cref="ClearFlagsImageEffect"/>: where the new frame left the view clear (transparent), the
/// previous frame shows through, at most by "_MaxTransparency"; what the camera drew itself stays as drawn. With 1
/// the camera keeps everything it drew before, as if it never cleared; with 0 it shows only the new frame.
/// </summary>
internal static class ClearFlagsShader
{
    public const string Name = "Hidden/ClearFlagsImageEffect";

    public static FragmentShader Shader { get; } = new(Name, """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D _PrevFrame;
        uniform float _MaxTransparency;
        out vec4 finalColor;

        void main()
        {
            vec4 current = texture(texture0, fragTexCoord);
            vec4 previous = texture(_PrevFrame, fragTexCoord);
            float keep = (1.0 - current.a) * clamp(_MaxTransparency, 0.0, 1.0);
            finalColor = mix(current, previous, keep);
        }
        """);
}
