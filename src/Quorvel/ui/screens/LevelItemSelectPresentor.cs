namespace Quorvel.UI.Screens;

/// <summary>Binds a level cell to a click callback; a toolkit piece the home screen itself does without.</summary>
public sealed class LevelItemSelectPresentor
{
    public LevelItemSelectPresentor(LevelItemSelect item, Action<int> onClick)
    {
        Item = item;
        Item.OnClickLevel = onClick;
    }

    public LevelItemSelect Item { get; }
}
