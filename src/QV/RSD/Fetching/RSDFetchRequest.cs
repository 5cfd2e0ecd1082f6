using System.Globalization;
using Engine.Objects;
using Engine.Platform;

namespace RSD;

/// <summary>
/// One request to the spreadsheet web service, a development tool: "getSheets" for a set of sheets or
/// "getData" for one. Bound to a caller component it runs as a frame-stepped task; without one it blocks.
/// </summary>
public abstract class RSDFetchRequest
{
    protected readonly string _serverUrl = "";
    protected readonly string _spreadsheetId = "";
    protected readonly string _requestData = "";

    protected RSDFetchRequest(string serverURL, string spreadsheetId, string requestData, RSDFetchSettings settings)
    {
        _serverUrl = WithTrailingSlash(serverURL);
        _spreadsheetId = spreadsheetId;
        _requestData = requestData;
        Settings = settings;
    }

    protected RSDFetchSettings Settings { get; }

    /// <summary>
    /// An asynchronous request on <paramref name="caller"/>, or a blocking one when there is no caller.
    /// Null, with an error logged, when there is no server address to ask.
    /// </summary>
    public static RSDFetchRequest? Create(string serverURL, string spreadsheetId, string requestData, RSDFetchSettings settings, Component? caller = null)
    {
        if (string.IsNullOrWhiteSpace(serverURL))
        {
            settings.Log.Error("[RSDFetchRequest] Create : no server address is set");
            return null;
        }
        return caller == null
            ? new RSDFetchRequestSync(serverURL, spreadsheetId, requestData, settings)
            : new RSDFetchRequestAsync(serverURL, spreadsheetId, requestData, settings, caller);
    }

    /// <summary>The same with no request data.</summary>
    public static RSDFetchRequest? Create(string serverURL, string spreadsheetId, RSDFetchSettings settings, Component? caller = null) =>
        Create(serverURL, spreadsheetId, "", settings, caller);

    /// <summary>The "getSheets" address; the parts are inserted as they are, without escaping.</summary>
    public string ConstructFetchSheetURL() => SheetsURL(_serverUrl, _spreadsheetId, _requestData);

    /// <summary>The "getData" address of one sheet.</summary>
    public string ConstructFetchSheetURL(string sheetName) =>
        string.Format(CultureInfo.InvariantCulture, "{0}getData?spreadsheetId={1}&sheetName={2}", _serverUrl, _spreadsheetId, sheetName);

    /// <summary>The "getSheets" address a request made of these parts asks for.</summary>
    public static string SheetsURL(string serverURL, string spreadsheetId, string requestData) =>
        string.Format(CultureInfo.InvariantCulture, "{0}getSheets?spreadsheetId={1}&requestData={2}", WithTrailingSlash(serverURL), spreadsheetId, requestData);

    /// <summary>Requests the sheets of the request data; <paramref name="onCompleted"/> gets (success, text).</summary>
    public bool Fetch(Action<bool, string>? onCompleted) => Request(ConstructFetchSheetURL(), onCompleted);

    /// <summary>Requests one sheet.</summary>
    public bool FetchSheet(string sheetName, Action<bool, string>? onCompleted) => Request(ConstructFetchSheetURL(sheetName), onCompleted);

    /// <summary>Sends a GET to <paramref name="url"/>; false when the request could not start or, blocking, failed.</summary>
    protected abstract bool Request(string url, Action<bool, string>? onCompleted);

    private static string WithTrailingSlash(string serverURL) => serverURL.EndsWith('/') ? serverURL : serverURL + "/";

    /// <summary>Runs a GET to its end, turning a faulted task into a failed result.</summary>
    protected static async Task<HttpResult> Get(IHttpClient http, string url, TimeSpan timeout, CancellationToken token)
    {
        try
        {
            return await http.GetAsync(url, timeout, token);
        }
        catch (Exception ex) when (!token.IsCancellationRequested)
        {
            return new HttpResult(false, 0, "", ex.Message);
        }
    }
}
