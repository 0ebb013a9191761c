namespace VL2;

/// <summary>Decides how a level's run begins. The game controller calls it at each turn of the run.</summary>
public abstract class BaseLevel
{
    public int m_levelID;

    /// <summary>This object's own copy, if the level has any data.</summary>
    public LevelData? m_levelData;

    public virtual void OnInitialize() { }

    /// <summary>The start button was pressed.</summary>
    public virtual void OnClickGameStateButton() { }

    public virtual void OnGameEnd() { }

    public virtual void OnGameReset() { }

    public virtual void OnGameRebirthReset() { }

    public virtual void DestroyLocal() { }

    protected void GotoShowGameStartView() => Mod.Event.FireNow(
        this, ShowGameStartEventArgs.Make(checkFreeBuff: false, showRebirth: true));

    protected void GotoStartGame() => Mod.Event.Fire(
        this, GameStartEventArgs.Make(GameStartEventArgs.GameStartType.Normal));

    /// <summary>After a delay in seconds of game time, plays the tune from a position in seconds.</summary>
    protected void GotoPlayBGMusic(float delay, float time)
    {
        if (delay > 0)
            After(delay, Play);
        else
            Play();

        void Play() => Mod.Event.FireNow(this, BgMusicPlayEventArgs.Make(time));
    }

    protected void GotoStopAllCoroutines() => CoroutineManager.DestroyCoroutine(CoroutineManagerType.BASELEVEL);

    /// <summary>Acts after some seconds of game time, unless the level's routines are stopped first.</summary>
    protected static void After(float seconds, Action action)
    {
        CoroutineManager.CreateCoroutine(CoroutineManagerType.BASELEVEL, Run());

        IEnumerator Run()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }
}
