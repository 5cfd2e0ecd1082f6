/*
 * Checks the two numeric rules of Image: how DrawRect fits a sprite into the rectangle, and the
 * range that FillAmount keeps.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ImageTests
{
    [Theory]
    [InlineData(200, 100, 100, 100, -50, -50, 100, 100)]
    [InlineData(100, 200, 100, 100, -50, -50, 100, 100)]
    [InlineData(100, 200, 200, 100, -50, -25, 100, 50)]
    public void PreserveAspectFitsTheSpriteCentred(float w, float h, int spriteW, int spriteH, float x, float y, float dw, float dh)
    {
        TestHost.Create();
        Image image = new SceneObject("Image").AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(w, h);
        image.Sprite = new Sprite("s", new RenderTexture(spriteW, spriteH));

        Assert.Equal(new Rect(-w / 2, -h / 2, w, h), image.DrawRect);
        // The scale is the smaller of the two side ratios: a 200 by 100 sprite in a 100 by 200
        // rectangle gets min(0.5, 2) = 0.5, so it draws 100 by 50 from (-50, -25).
        image.PreserveAspect = true;
        Assert.Equal(new Rect(x, y, dw, dh), image.DrawRect);
    }

    [Fact]
    public void FillAmountStaysBetweenNothingAndWhole()
    {
        TestHost.Create();
        Image image = new SceneObject("Image").AddComponent<Image>();

        image.FillAmount = 1.5f;
        Assert.Equal(1f, image.FillAmount);
        // The subtraction starts from the clamped 1, giving about -0.33 and then 0; from an
        // unclamped 1.5 it would leave about 0.17.
        image.FillAmount -= 0.33333334f * 4;
        Assert.Equal(0f, image.FillAmount);
    }
}
