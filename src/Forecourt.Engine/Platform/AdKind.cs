/*
 * Tells rewarded adverts from interstitial ones, by explicitly numbered values.
 */
namespace Forecourt.Engine.Platform;

public enum AdKind
{
    Rewarded = 0,
    Interstitial = 1,
}
