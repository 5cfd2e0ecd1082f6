namespace Vell.Ads.Adapters;

/// <summary>A failed load or show, as a value: who asked, how it is classified and the network's own description.</summary>
public readonly record struct AdError(AdPlacement Placement, AdErrorCode ErrorCode, string Message);
