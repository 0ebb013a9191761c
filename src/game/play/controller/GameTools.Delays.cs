namespace VL2;

public sealed partial class GameTools
{
    public void DelayForTest(float delayTime, Action? callback) => StartRoutine(DoDelay(delayTime, callback));

    /// <summary>Slows the game to a stop over some real seconds. The callback has to restore the speed.</summary>
    public IEnumerator PauseGameByTime(float lastTime, Action? callback)
    {
        for (float elapsed = 0; elapsed <= lastTime;)
        {
            Mod.Core.Speed = lastTime > 0 ? 1 - elapsed / lastTime : 0;
            elapsed += Clock.UnscaledDelta;
            yield return null;
        }
        callback?.Invoke();
        yield return null;
    }

    private static IEnumerator DoDelay(float delayTime, Action? callback)
    {
        yield return Wait.Seconds(delayTime);
        callback?.Invoke();
    }
}
