namespace Quorvel.UI.Dialogs;

/// <summary>
/// The "store" section of the settings file: the game's page in the store, opened by the rating dialog. The address is
/// the store's details address followed by the application identifier.
/// </summary>
public sealed class StoreSettings
{
    public const string SectionName = "store";

    public string DetailsAddress { get; set; } = "https://play.google.com/store/apps/details?id=";

    public string ApplicationId { get; set; } = "com.vell.quorvel";

    /// <summary>The store page of the game.</summary>
    public string StorePage => DetailsAddress + ApplicationId;
}
