using Engine.Objects;
using Engine.UI;

namespace Quorvel;

/// <summary>The mechanic banner: one cover image per kind of level, exactly one of them shown.</summary>
public sealed class ProgressbarGameView : Component
{
    public const int EraseCover = 0;
    public const int DrawCover = 1;
    public const int OtherCover = 2;
    public const int ScanCover = 3;

    /// <summary>The covers by kind: erase, draw, every other mechanic, scan.</summary>
    public Image?[] ListCover = [];

    /// <summary>The cover that stands for <paramref name="mechanic"/>; names not listed, and none, share one.</summary>
    public static int CoverIndex(string? mechanic) => mechanic switch
    {
        LevelMechanics.Erase => EraseCover,
        LevelMechanics.Draw => DrawCover,
        LevelMechanics.Scan => ScanCover,
        _ => OtherCover,
    };

    /// <summary>Enables the cover of <paramref name="mechanic"/> and disables the others.</summary>
    public void Show(string? mechanic)
    {
        int shown = CoverIndex(mechanic);
        for (int i = 0; i < ListCover.Length; i++)
        {
            if (ListCover[i] is { } cover)
            {
                cover.Enabled = i == shown;
            }
        }
    }
}
