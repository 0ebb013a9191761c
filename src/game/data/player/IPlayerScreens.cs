namespace VL2;

/// <summary>
/// What the player's data tells the screens, as it happens. The screens side implements this and decides what to show.
/// </summary>
public interface IPlayerScreens
{
    /// <summary>Stands in until the screens side connects, and wherever there are no screens.</summary>
    public static readonly IPlayerScreens None = new NoScreens();

    /// <summary>Whether the home screen is up, so that a save costs no frame of a run.</summary>
    bool ShowsHome { get; }

    /// <summary>The stage that the guidance of a new player is at.</summary>
    int TutorialStage { get; }

    /// <summary>Whether the guidance of a new player is over for good.</summary>
    bool TutorialOver { get; }

    /// <summary>Whether the player has been through a stage of the guidance.</summary>
    bool TutorialStageFinished(int stageId);

    /// <summary>The player's data has been read, so the guidance can take up where the player left it.</summary>
    void PlayerRead();

    /// <summary>The launch has been counted and the player welcomed.</summary>
    void LaunchRecorded();

    /// <summary>The exchange with the game server has come this far.</summary>
    void ServerStatusChanged(string status);

    /// <summary>The player's goods and levels were wiped for a reported risk; all that is left is to quit.</summary>
    void RiskReset(Action quit);

    /// <summary>A gift of a goods team was given, each of its goods <paramref name="count"/> times.</summary>
    void GoodsTeamGiven(int goodsTeamId, int count);

    /// <summary>A place has counted up to its advert break.</summary>
    void AdvertDue(PluginAdData advert);

    private sealed class NoScreens : IPlayerScreens
    {
        public bool ShowsHome => false;

        public int TutorialStage => TutorialStageId.STAGE_NONE;

        public bool TutorialOver => false;

        public bool TutorialStageFinished(int stageId) => false;

        public void PlayerRead() { }

        public void LaunchRecorded() { }

        public void ServerStatusChanged(string status) { }

        public void RiskReset(Action quit) { }

        public void GoodsTeamGiven(int goodsTeamId, int count) { }

        public void AdvertDue(PluginAdData advert) { }
    }
}
