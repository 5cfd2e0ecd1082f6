namespace QV.RemoteConfig;

/// <summary>One row of the configuration sheet: a key and its value as text.</summary>
public sealed class GoogleSheetConfigData
{
    public string Id { get; set; } = null!;

    public string Value { get; set; } = null!;
}
