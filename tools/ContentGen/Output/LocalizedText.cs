namespace ContentGen.Output;

/// <summary>A row of the localization sheet.</summary>
internal sealed record LocalizedText(string Id, string English, string Vietnamese);
