using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextMeshTests
{
    [Theory]
    [InlineData("", null, null)]
    [InlineData("abc", 3, 1)]
    [InlineData("ab\ncdef\ng", 4, 3)]
    [InlineData("abcde\n", 5, 2)]
    [InlineData("\n\nxy", 2, 3)]
    public void TheCullingBoxHoldsTheLongestLineAndEveryLine(string text, int? longest, int? lines)
    {
        var host = TestHost.Create();
        var node = new SceneObject("Label", host);
        node.Transform.Position = new Vector3(10f, 20f, 0f);
        TextMesh mesh = node.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.FontSize = 50;
        mesh.CharacterSize = 2f;

        Rect? box = mesh.WorldBounds;

        // A line is 1 unit high here, and a character is taken as wide as a line is high, on each side of the anchor.
        Assert.Equal(longest == null ? null : new Rect(10f - longest.Value, 20f - lines!.Value, 2f * longest.Value, 2f * lines.Value), box);
    }
}
