/*
 * Answers sign-in and score reports alike with LocalUser.IsAuthenticated, through a posted action.
 * The flag is read when that action runs, so replacing LocalUser before then changes the answer.
 */
namespace VL2;

/// <summary>Stands in for the game centre, with nobody signed in.</summary>
public sealed class GameCenterStandIn : IGameCenter
{
    public GameCenterUser LocalUser { get; set; } = new("", IsAuthenticated: false);

    public void Authenticate(Action<bool> onResult) => Answer(onResult);

    public void ShowLeaderboard() { }

    public void ReportScore(long score, string leaderboardId, Action<bool> onResult) => Answer(onResult);

    private void Answer(Action<bool> onResult) => World.Current.Post(() => onResult(LocalUser.IsAuthenticated));
}
