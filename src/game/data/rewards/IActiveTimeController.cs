namespace VL2;

/// <summary>Something that the player is given on a schedule.</summary>
public interface IActiveTimeController
{
    void Init(DateTime initTime);

    /// <summary>Whether the reward is due.</summary>
    bool IsEnable(DateTime nowTime);

    /// <summary>The key under which the schedule is stored.</summary>
    string GetTimeKey();

    /// <summary>Moves the schedule on, after a reward.</summary>
    void ResetTime();

    void Reward();
}
