using Engine.Objects;

namespace Quorvel.UI.Screens;

/// <summary>A tab bar: one of its tabs is current; clicking another makes that one current and raises <see cref="OnChangeTab"/>.</summary>
public sealed class TabController : Component
{
    public TabButton[] tabs = [];
    public int startingTab;

    public int CurrentTab { get; private set; }

    /// <summary>Raised with the index of the tab that became current.</summary>
    public event Action<int>? OnChangeTab;

    public void Click(int index)
    {
        if (index == CurrentTab || index < 0 || index >= tabs.Length)
        {
            return;
        }
        tabs[CurrentTab].SetActive(false);
        CurrentTab = index;
        tabs[index].SetActive(true);
        OnChangeTab?.Invoke(index);
    }

    protected override void Awake()
    {
        CurrentTab = startingTab;
        for (int i = 0; i < tabs.Length; i++)
        {
            int index = i;
            tabs[i].button?.OnClick.AddListener(() => Click(index));
        }
    }
}
