/*
 * Names the kinds a challenge row's Type cell can hold.
 */
namespace Quorvel.Models.Sheet;

public enum ChallengeType
{
    Level = 0,
    Ads = 1,
}
