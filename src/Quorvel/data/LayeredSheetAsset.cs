using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Resources;
using RSD;

namespace Quorvel.Data;

/// <summary>
/// A sheet data asset read from every content folder that has its file: the shipped file at the bottom and each
/// folder searched before it (<c>--content</c>) laid over it row by row (<see cref="RSDAssetMerge"/>), so a mod holds
/// only the rows it adds or replaces. Every file is checked before it is used; a broken file is reported with its path
/// and the place of the fault and left out, so a broken overlay falls back to the shipped rows.
/// </summary>
/// <param name="Asset">The asset, not yet initialized.</param>
/// <param name="IsComplete">False when the shipped file was missing or rejected, or the required sheet has no rows:
/// the asset is then not the game's real data.</param>
public sealed record LayeredSheetAsset(RSDAsset Asset, bool IsComplete)
{
    /// <param name="resources">The content folders.</param>
    /// <param name="path">The content path of the asset ("Data/GameData").</param>
    /// <param name="log">Where rejected files are reported.</param>
    /// <param name="requiredRowClass">The row class (its qualified name) whose sheet must have rows; none when null.</param>
    public static LayeredSheetAsset Load(ResourceStore resources, string path, ILog log, string? requiredRowClass = null)
    {
        IReadOnlyList<string> files = resources.FindAll<string>(path);
        if (files.Count == 0)
        {
            log.Error("The sheet data asset " + path + " is missing from the content");
            return new LayeredSheetAsset(new RSDAsset(log, [], ""), false);
        }
        string shipped = files[^1];
        JsonObject? merged = Check(shipped, "shipped", requiredRowClass, log, "the game runs without its rows");
        bool complete = merged != null;
        for (int i = files.Count - 2; i >= 0; i--)
        {
            string overlay = files[i];
            string fallback = merged == null ? "it is left out" : "the rows under it are used without it";
            if (Check(overlay, "overlay", null, log, fallback) is not JsonObject layer)
            {
                continue;
            }
            JsonObject candidate = merged == null ? layer : RSDAssetMerge.Merge(merged, layer);
            if (merged != null && MissingRows(candidate, requiredRowClass) is string problem)
            {
                log.Error($"Sheet file {overlay} (overlay) is rejected: {problem}; {fallback}");
                continue;
            }
            merged = candidate;
        }
        if (merged == null)
        {
            return new LayeredSheetAsset(new RSDAsset(log, [], ""), false);
        }
        return new LayeredSheetAsset(RSDAssetReader.Read(merged, log), complete);
    }

    private static JsonObject? Check(string file, string kind, string? requiredRowClass, ILog log, string fallback)
    {
        string? problem;
        JsonObject? root = null;
        try
        {
            root = RSDAssetCheck.Parse(File.ReadAllText(file), out string format);
            problem = root == null ? format : MissingRows(root, requiredRowClass);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read (" + ex.Message + ")";
        }
        if (problem == null)
        {
            return root;
        }
        log.Error($"Sheet file {file} ({kind}) is rejected: {problem}; {fallback}");
        return null;
    }

    /// <summary>What is wrong when the sheet of <paramref name="rowClass"/> is not described or has no rows; else null.</summary>
    private static string? MissingRows(JsonObject root, string? rowClass)
    {
        if (rowClass == null)
        {
            return null;
        }
        string? sheet = (root[RSDAssetCheck.SheetsMember] as JsonArray ?? [])
            .OfType<JsonObject>()
            .FirstOrDefault(d => d[RSDAssetCheck.TargetClassMember]?.ToString() == rowClass)?[RSDAssetCheck.SheetNameMember]?.ToString();
        if (sheet == null)
        {
            return $"no sheet holds {rowClass} rows";
        }
        return root[RSDAssetCheck.CachedDataMember]?[sheet] is JsonArray { Count: > 0 } ? null : $"the sheet {sheet} has no rows";
    }
}
