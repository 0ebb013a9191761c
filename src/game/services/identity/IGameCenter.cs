namespace VL2;

/// <summary>The player as the game centre knows them.</summary>
public sealed record GameCenterUser(string Id, bool IsAuthenticated);

/// <summary>The platform's social service. It answers on the main thread.</summary>
public interface IGameCenter
{
    GameCenterUser LocalUser { get; }

    void Authenticate(Action<bool> onResult);

    void ShowLeaderboard();

    void ReportScore(long score, string leaderboardId, Action<bool> onResult);
}
