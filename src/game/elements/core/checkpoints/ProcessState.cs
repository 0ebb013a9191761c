namespace VL2;

/// <summary>What a clip, effect or sound does once it has been put back to its recorded moment.</summary>
[Flags]
public enum ProcessState
{
    Play = 1,
    Pause = 2,
    UnPause = 4,
    Stop = 8,
}
