/*
 * Chooses the advert unit id for each video type: a remotely configured id wins, and otherwise the
 * current language selects a built-in one.
 */
namespace VL2;

public static partial class GameCommon
{
    public static string AdUnit_For_InterstitialVideo => AdUnit(
        AnalyticsConfigHelper.GetAdUnitIdForInterstitial(), japanese: "5c1e0b7a94d34f6e8a27c3d1f09b6e42",
        korean: "a83f27d6c5104b9e91d4e7b2306cf58a", other: "1d9b64e2f7a8430cb5e3902ac6d71f84");

    public static string AdUnit_For_RewardedVideo => AdUnit(
        AnalyticsConfigHelper.GetAdUnitIdForRewarded(), japanese: "e47a2c90b1f645d3867f5a0c3e92d1b8",
        korean: "70c5d3a8e6294f1bb04d8e6f27a1c935", other: "b62e91f40d7c4a85a3c6175d8f04e2a9");

    /// <summary>
    /// Worked out at each read, not stored; null and empty remote ids both fall back to the
    /// language.
    /// </summary>
    private static string AdUnit(string? remote, string japanese, string korean, string other) =>
        !string.IsNullOrEmpty(remote)
            ? remote
            : CommonUtil.GetCurrentLanguage() switch { "ja" => japanese, "ko" => korean, _ => other };
}
