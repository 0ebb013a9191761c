/*
 * Passes sign-in, leaderboard and score calls to the game centre service, which is looked up
 * afresh on each use, and logs how they end.
 */
namespace VL2;

/// <summary>Signs the player in to the game centre and reports scores to it.</summary>
public sealed class GameCenterUtility : MonoSingleton<GameCenterUtility>
{
    private static IGameCenter Service => OutsideServices.Instance.GameCenter;

    public void Auth() =>
        Auth(success =>
        {
            // A failed sign-in is logged only if the settings name a game server; otherwise it
            // passes silently.
            if (success)
                Log.Info("Authenticated, checking achievements");
            else if (NetWorkManager.HasHost)
                Log.Info("Failed to authenticate");
        });

    public void Auth(Action<bool> callback) => Service.Authenticate(callback);

    public GameCenterUser GetLocalUser() => Service.LocalUser;

    public void ShowLeaderboardUI() => Service.ShowLeaderboard();

    public void ReportScore(long score)
    {
        Log.Info($"Reporting score {score}");
        // The outcome is only logged, in Japanese, so the caller does not learn whether the score
        // arrived.
        Service.ReportScore(score, "score", success => Log.Info(success ? "スコア報告は成功しました" : "スコア報告は失敗しました"));
    }
}
