namespace VL2;

/// <summary>
/// What the player's data tells the screens, as it happens. The screens side implements this and decides what to show.
/// </summary>
public interface IPlayerScreens
{
    /// <summary>Stands in wherever there are no screens.</summary>
    public static readonly IPlayerScreens None = new NoScreens();

    /// <summary>Whether the home screen is up, so that a save costs no frame of a run.</summary>
    bool ShowsHome { get; }

    /// <summary>The exchange with the game server has come this far.</summary>
    void ServerStatusChanged(string status);

    /// <summary>The player's goods and levels were wiped for a reported risk; all that is left is to quit.</summary>
    void RiskReset(Action quit);

    /// <summary>A gift of a goods team was given, each of its goods <paramref name="count"/> times.</summary>
    void GoodsTeamGiven(int goodsTeamId, int count);

    private sealed class NoScreens : IPlayerScreens
    {
        public bool ShowsHome => false;

        public void ServerStatusChanged(string status) { }

        public void RiskReset(Action quit) { }

        public void GoodsTeamGiven(int goodsTeamId, int count) { }
    }
}
