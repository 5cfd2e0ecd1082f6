namespace Engine.Rendering;

/// <summary>
/// A fragment program that the backend compiles on first use: GLSL <c>#version 330</c> that reads the image being
/// drawn from <c>texture0</c> at <c>fragTexCoord</c> and writes <c>finalColor</c>; its other uniforms are the
/// properties of the <see cref="ImageMaterial"/> that uses it. One instance per program, so the backend can cache by it.
/// </summary>
/// <param name="Name">The name that logs give when the program does not compile.</param>
/// <param name="FragmentSource">The program text.</param>
public sealed record FragmentShader(string Name, string FragmentSource);
