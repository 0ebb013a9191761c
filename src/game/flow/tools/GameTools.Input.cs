namespace VL2;

public sealed partial class GameTools
{
    private uint lastEnableInputTimerId;

    public void EnableInput() => SetInput(true);

    /// <summary>Blocks the screens' input for some milliseconds.</summary>
    public void DisableInputForAWhile(uint time, Action? enableCallback = null)
    {
        SetInput(false);
        TimerToEnableInput(time, enableCallback);
    }

    /// <summary>Gives input back after some milliseconds, unless a later call overtakes this one.</summary>
    public void TimerToEnableInput(uint time, Action? enableCallback = null)
    {
        uint timerId = 0;
        lastEnableInputTimerId = timerId = TimerHeap.AddTimer(time, 0, () =>
        {
            TimerHeap.DelTimer(timerId);
            if (timerId != lastEnableInputTimerId)
                return;
            EnableInput();
            enableCallback?.Invoke();
        });
    }

    private static void SetInput(bool enabled) => UIInputModule.UIInput?.EnableInput = enabled;
}
