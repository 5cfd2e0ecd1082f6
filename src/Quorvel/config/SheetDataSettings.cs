using System.ComponentModel.DataAnnotations;
using RSD;

namespace Quorvel.Config;

/// <summary>
/// The "sheetData" section of the settings file: where the spreadsheet service of the development pull is and
/// how long a pull may wait for it.
/// </summary>
public sealed class SheetDataSettings
{
    public const string SectionName = "sheetData";

    public string ServerUrl { get; set; } = "";

    public string SpreadsheetId { get; set; } = "";

    [Range(1, 3600)]
    public double FetchTimeoutSeconds { get; set; } = RSDFetchSettings.DefaultTimeout.TotalSeconds;

    /// <summary>Gives <paramref name="asset"/> these settings; a timeout that is not positive keeps the default.</summary>
    public void ApplyTo(RSDAsset asset)
    {
        asset.ServerURL = ServerUrl;
        asset.SpreadsheetId = SpreadsheetId;
        asset.FetchTimeout = FetchTimeoutSeconds > 0 ? TimeSpan.FromSeconds(FetchTimeoutSeconds) : RSDFetchSettings.DefaultTimeout;
    }
}
