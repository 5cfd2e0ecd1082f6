using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Platform;

namespace RSD;

/// <summary>
/// A sheet data asset: the descriptions of its sheets and the cached JSON of all of them, turned into typed
/// rows by <see cref="Init"/>. Rows are read by row type, sheet name, position and id. Missing sheets, types
/// and ids are logged and answered with an empty list or null; data that cannot be read leaves the rows as they were.
/// </summary>
public sealed class RSDAsset
{
    public const string DefaultIdLookupFileName = "SheetIds";

    private readonly List<RSDSheetDesc> _sheets;
    private readonly Dictionary<Type, string> _sheetTypeLookup = new();
    private readonly ILog log;
    private string _serverURL;
    private string _spreadsheetId;
    private string _cachedJsonData;
    private Dictionary<string, OrderedDictionary<string, object>>? _cachedData;
    private Component? _parent;
    private IRSDSerializer? _serializer;

    public RSDAsset(ILog log, IEnumerable<RSDSheetDesc> sheets, string cachedJsonData, string serverURL = "", string spreadsheetId = "", string idLookupFileName = DefaultIdLookupFileName)
    {
        this.log = log;
        _sheets = sheets.ToList();
        _cachedJsonData = cachedJsonData;
        _serverURL = serverURL;
        _spreadsheetId = spreadsheetId;
        IdLookupFileName = idLookupFileName;
    }

    /// <summary>The JSON text of all sheets, as shipped or as last cached by a pull.</summary>
    public string CachedJsonData => _cachedJsonData;

    public IReadOnlyList<RSDSheetDesc> SheetDescriptions => _sheets;

    /// <summary>The base address of the spreadsheet web service (a setting).</summary>
    public string ServerURL
    {
        get => _serverURL;
        set => _serverURL = value ?? "";
    }

    /// <summary>The id of the spreadsheet at that service (a setting).</summary>
    public string SpreadsheetId
    {
        get => _spreadsheetId;
        set => _spreadsheetId = value ?? "";
    }

    /// <summary>The name of the generated id-constants file of the development tool.</summary>
    public string IdLookupFileName { get; }

    /// <summary>The client pulls go through; when unset, the HTTP client of the host the asset was initialized on.</summary>
    public IHttpClient? Http { get; set; }

    /// <summary>How long an asynchronous pull waits for the service.</summary>
    public TimeSpan FetchTimeout { get; set; } = RSDFetchSettings.DefaultTimeout;

    /// <summary>The address that <see cref="PullData(bool, bool, Action{bool})"/> would fetch.</summary>
    public string RequestURL => RSDFetchRequest.SheetsURL(_serverURL, _spreadsheetId, RequestData());

    /// <summary>True once rows have been read; until then every accessor answers as for missing data.</summary>
    public bool HasData => _cachedData != null;

    /// <summary>
    /// Keeps the owner (which runs pulls as frame-stepped tasks; none means they block) and the serializer
    /// (<see cref="RSDSerializerDefaultLit"/> when none is given), then reads the cached JSON.
    /// </summary>
    public bool Init(Component? parent = null, IRSDSerializer? serializer = null)
    {
        _parent = parent;
        if (serializer == null)
        {
            log.Info("[RSDAsset] Init : Initializing default RSD serializer 'RSDSerializerDefaultLit'");
            serializer = new RSDSerializerDefaultLit(null, log);
        }
        _serializer = serializer;
        return DeserializeData(_cachedJsonData);
    }

    /// <summary>Replaces every row with those of <paramref name="text"/>; false, with the rows unchanged, when it cannot be read.</summary>
    public bool DeserializeData(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        if (_serializer == null)
        {
            log.Warning("[RSDAsset] DeserializeData : _serialized is null");
            return false;
        }
        RebuildTypeLookup();
        try
        {
            _cachedData = _serializer.Deserialize(_sheets, text);
            return true;
        }
        catch (RSDFormatException ex)
        {
            log.Error($"[RSDAsset] DeserializeData : {ex.Message}");
            return false;
        }
    }

    /// <summary>The name of the sheet that holds <typeparamref name="T"/>; null when no sheet description names it.</summary>
    public string? SheetNameOf<T>() => _sheetTypeLookup.GetValueOrDefault(typeof(T));

    /// <summary>Every row of the sheet that holds <typeparamref name="T"/>, in sheet order; a new list each call.</summary>
    public List<T> GetSheet<T>() where T : class
    {
        if (_cachedData == null)
        {
            return new List<T>();
        }
        if (!_sheetTypeLookup.TryGetValue(typeof(T), out string? sheetName))
        {
            log.Error(Format("[RSDAsset] GetSheet : no type '{0}' in cached data ...", typeof(T)));
            return new List<T>();
        }
        return GetSheet<T>(sheetName);
    }

    /// <summary>Every row of the named sheet that is a <typeparamref name="T"/>, in sheet order.</summary>
    public List<T> GetSheet<T>(string sheetName) where T : class
    {
        if (_cachedData == null)
        {
            return new List<T>();
        }
        if (!_cachedData.TryGetValue(sheetName, out OrderedDictionary<string, object>? rows))
        {
            log.Error(Format("[RSDAsset] GetSheet : Cannot to find '{0}' in cached data ...", sheetName));
            return new List<T>();
        }
        return rows.Values.OfType<T>().ToList();
    }

    /// <summary>The row at <paramref name="index"/> of <see cref="GetSheet{T}()"/>, or null outside it.</summary>
    public T? GetFromSheet<T>(int index) where T : class
    {
        List<T> rows = GetSheet<T>();
        return index >= 0 && index < rows.Count ? rows[index] : null;
    }

    /// <summary>The row with <paramref name="id"/> in the sheet that holds <typeparamref name="T"/>, or null.</summary>
    public T? GetFromSheet<T>(string id) where T : class
    {
        if (_cachedData == null || !_sheetTypeLookup.TryGetValue(typeof(T), out string? sheetName))
        {
            return null;
        }
        return Find<T>(sheetName, id, typeof(T).FullName);
    }

    /// <summary>The row with <paramref name="id"/> in the named sheet, or null.</summary>
    public T? GetFromSheet<T>(string sheetName, string id) where T : class =>
        _cachedData == null ? null : Find<T>(sheetName, id, null);

    /// <summary>The row ids of the named sheet, in sheet order; empty when it has no rows.</summary>
    public IReadOnlyList<string> GetIds(string sheetName) =>
        _cachedData != null && _cachedData.TryGetValue(sheetName, out OrderedDictionary<string, object>? rows) ? rows.Keys.ToList() : [];

    /// <summary>The column names of the first sheet whose rows are <typeparamref name="T"/>; empty when none is.</summary>
    public IEnumerable<string> GetFieldNames<T>() =>
        _sheets.FirstOrDefault(s => RSDTypeLookup.Resolve(s.TargetClass) == typeof(T))?.FieldNames ?? [];

    /// <summary><see cref="GetSheet{T}(string)"/> of every sheet description, in order.</summary>
    public List<List<T>> GetAllSheets<T>() where T : class => _sheets.Select(s => GetSheet<T>(s.SheetName)).ToList();

    /// <summary>The same as <see cref="GetAllSheets{T}"/>.</summary>
    public List<List<T>> GetAllSheetsList<T>() where T : class => GetAllSheets<T>();

    /// <summary>Fetches every sheet and reads it, without caching the text.</summary>
    public bool PullData(Action<bool>? onCompleted) => PullData(cache: false, deserialize: true, onCompleted);

    /// <summary>Fetches every sheet and caches the text, without reading it.</summary>
    public bool PullDataAndCache(Action<bool>? onCompleted) => PullData(cache: true, deserialize: false, onCompleted);

    /// <summary>
    /// Fetches every sheet from the spreadsheet service. On success the text is cached and/or read as asked;
    /// on failure nothing changes. <paramref name="onCompleted"/> gets the success. False when no request could start.
    /// </summary>
    public bool PullData(bool cache = true, bool deserialize = true, Action<bool>? onCompleted = null)
    {
        log.Info(Format("[RSDAsset] PullData : {0}, {1}", cache ? "Cache" : "Do not cache", deserialize ? "Deserialize" : "Do not deserialize"));
        IHttpClient? http = Http ?? _parent?.Host.Http;
        if (http == null)
        {
            log.Error("[RSDAsset] PullData : no HTTP client to fetch with");
            return false;
        }
        var settings = new RSDFetchSettings(http, log) { Timeout = FetchTimeout };
        RSDFetchRequest? request = RSDFetchRequest.Create(_serverURL, _spreadsheetId, RequestData(), settings, _parent);
        if (request == null)
        {
            return false;
        }
        return request.Fetch((success, text) =>
        {
            if (success)
            {
                if (cache)
                {
                    _cachedJsonData = text;
                }
                if (deserialize)
                {
                    DeserializeData(text);
                }
            }
            onCompleted?.Invoke(success);
        });
    }

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private string RequestData() => string.Join(",", _sheets.Select(s => $"{s.SheetName}:{s.MajorDimension}"));

    private void RebuildTypeLookup()
    {
        _sheetTypeLookup.Clear();
        foreach (RSDSheetDesc desc in _sheets)
        {
            Type? type = RSDTypeLookup.Resolve(desc.TargetClass);
            if (type == null || RSDRowType.Of(type) == null)
            {
                log.Error($"Error    {desc.SheetName} {desc.TargetClass}");
                continue;
            }
            _sheetTypeLookup.TryAdd(type, desc.SheetName);
        }
    }

    private T? Find<T>(string sheetName, string? id, string? typeName) where T : class
    {
        if (!_cachedData!.TryGetValue(sheetName, out OrderedDictionary<string, object>? rows))
        {
            log.Warning(Format("[RSDAsset] GetFromSheet : Cannot to find '{0}' in cached data ...", sheetName) + typeName);
            return null;
        }
        if (id == null || !rows.TryGetValue(id, out object? row))
        {
            log.Warning(Format("[RSDAsset] GetFromSheet : Cannot to find '{0}' in 'sheet' ...", id) + typeName);
            return null;
        }
        return row as T;
    }
}
