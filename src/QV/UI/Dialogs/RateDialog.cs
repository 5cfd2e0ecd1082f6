using Engine.Objects;
using Engine.UI;

namespace QV.UI;

/// <summary>
/// Asks for a rating of one to five stars. Submitting closes the dialog and, for four or five stars, opens the
/// game's store page. However it is closed, the game is marked as rated under <see cref="RatedKey"/> in the stored
/// settings. It has no hide animation: closing gives its object back to the pool at once.
/// </summary>
public sealed class RateDialog : BaseModalDialog
{
    /// <summary>The stored-settings key set to 1 once the dialog has been closed.</summary>
    public const string RatedKey = "isAppRated";

    private Button[] starButton = [];
    private Button? submitBut;
    private Button? laterBut;
    private int ratedApp;

    /// <summary>The star buttons, one per star, first star first; each shows its children when filled.</summary>
    public Button[] StarButton
    {
        get => starButton;
        set => starButton = value ?? [];
    }

    public Button? SubmitBut
    {
        get => submitBut;
        set => submitBut = value;
    }

    public Button? LaterBut
    {
        get => laterBut;
        set => laterBut = value;
    }

    /// <summary>The chosen number of stars.</summary>
    public int RatedApp => ratedApp;

    /// <summary>The game's page in the store, opened for a good rating.</summary>
    public string StoreAddress { get; set; } = "";

    /// <summary>Opens a web address; by default the host's URL opener.</summary>
    public Func<string, bool>? OpenUrl { get; set; }

    public override void Show()
    {
        base.Show();
        ratedApp = 0;
        RateApplication(0);
        if (submitBut != null)
        {
            submitBut.Interactable = false;
        }
    }

    /// <summary>Selects <paramref name="rate"/> stars: the first <paramref name="rate"/> star buttons show as filled.</summary>
    public void RateApplication(int rate)
    {
        ratedApp = rate;
        if (rate >= 1 && submitBut != null)
        {
            submitBut.Interactable = true;
        }
        for (int i = 0; i < starButton.Length; i++)
        {
            foreach (Transform child in starButton[i].Transform.Children)
            {
                child.SceneObject.SetActive(i < rate);
            }
        }
    }

    /// <summary>Closes the dialog; four or five stars open the store page.</summary>
    public void AcceptRating()
    {
        Hide();
        if (ratedApp > 3)
        {
            RateMarket();
        }
    }

    /// <summary>Opens the store page and marks the game as rated.</summary>
    public void RateMarket()
    {
        (OpenUrl ?? Host.Urls.Open)(StoreAddress);
        Host.Settings.SetInt(RatedKey, 1);
    }

    public override void Hide()
    {
        base.Hide();
        Host.Settings.SetInt(RatedKey, 1);
        if (SceneObject.ActiveSelf && !SceneObject.IsDestroyPending)
        {
            ReturnToPool();
        }
    }

    // The buttons are connected once per copy: connecting them on every show would submit a reused copy once per earlier show.
    protected override void Awake()
    {
        for (int i = 0; i < starButton.Length; i++)
        {
            int stars = i + 1;
            starButton[i].OnClick.AddListener(() => RateApplication(stars));
        }
        submitBut?.OnClick.AddListener(AcceptRating);
        laterBut?.OnClick.AddListener(Hide);
    }
}
