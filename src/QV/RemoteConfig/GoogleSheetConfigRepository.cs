using RSD;

namespace QV.RemoteConfig;

/// <summary>
/// Configuration read from the <see cref="GoogleSheetConfigData"/> rows of a sheet data asset. A key without
/// a row reads as empty text (the asset logs the missing id).
/// </summary>
public sealed class GoogleSheetConfigRepository : IConfig
{
    private static readonly TimeSpan PollStep = TimeSpan.FromMilliseconds(50);

    private readonly RSDAsset sheetData;

    public GoogleSheetConfigRepository(RSDAsset sheetData) => this.sheetData = sheetData;

    public IConfigValue GetValue(string paramKey) =>
        new GoogleSheetConfigValue(paramKey, sheetData.GetFromSheet<GoogleSheetConfigData>(paramKey)?.Value);

    /// <summary>Pulls the sheets again and reads them; ends when the pull has completed, whatever its outcome.</summary>
    public async Task Fetch()
    {
        bool done = false;
        // A pull that cannot start never calls back; waiting for it would never end.
        if (!sheetData.PullData(cache: false, deserialize: true, _ => done = true))
        {
            return;
        }
        while (!done)
        {
            await Task.Delay(PollStep);
        }
    }
}
