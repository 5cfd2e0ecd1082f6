/*
 * Names the banner sizes callers may request; AdmobBanner maps them to network sizes.
 */
namespace Vell.Ads.Adapters;

public enum BannerSize
{
    Standard = 0,
    Medium = 1,
    Large = 2,
    Smart = 3,
}
