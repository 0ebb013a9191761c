namespace VL2;

/// <summary>The plain opening: the start button starts the run and its tune together.</summary>
public sealed class LevelOther : BaseLevel
{
    public override void OnInitialize() => GotoShowGameStartView();

    public override void OnClickGameStateButton()
    {
        GotoStartGame();
        GotoPlayBGMusic(delay: 0, time: 0);
    }
}
