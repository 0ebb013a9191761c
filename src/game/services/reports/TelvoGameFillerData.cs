namespace VL2;

/// <summary>How far a level's first-day reports have got.</summary>
public sealed class TelvoGameFillerData
{
    public int levelId = -1;
    public int state = -1;
}
