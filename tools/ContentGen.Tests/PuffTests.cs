using ContentGen.Art;

namespace ContentGen.Tests;

/// <summary>A puff (a cloud, a bush, a heap) is one shape: circles that fall apart would draw separate blobs.</summary>
public class PuffTests
{
    public static TheoryData<string, (float X, float Y, float R)[], bool> Puffs => new()
    {
        // The circles, and whether they make one puff.
        { "three in a row, each overlapping the next", [(0, 0, 50), (80, 0, 50), (160, 0, 50)], true },
        { "two that only touch, held together by a third over both", [(0, 0, 14), (28, 0, 14), (14, -14, 16)], true },
        { "a heap of three with gaps between them", [(0, 0, 90), (230, 20, 120), (460, 0, 90)], false },
        { "a pair and a stray one far away", [(0, 0, 50), (60, 0, 50), (400, 0, 30)], false },
    };

    [Theory]
    [MemberData(nameof(Puffs))]
    public void Circles_that_do_not_all_hang_together_are_refused(string what, (float X, float Y, float R)[] circles, bool one)
    {
        Exception? refused = Record.Exception(() => Paths.Puff(circles).Dispose());

        Assert.True(one == (refused == null), $"{what}: {refused?.Message}");
    }
}
