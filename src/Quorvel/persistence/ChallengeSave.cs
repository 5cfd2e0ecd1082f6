namespace Quorvel.Persistence;

/// <summary>Part of the save model but not of the save root.</summary>
public class ChallengeSave
{
    public string Id = "";
}
