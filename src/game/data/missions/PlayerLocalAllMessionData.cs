namespace VL2;

/// <summary>The missions that the player has finished, in that order. Progress is counted, never stored.</summary>
public sealed class PlayerLocalAllMessionData
{
    private const string Key = PlayerLocalDatakey.PLAYERLOCALMESSIONYDATA;

    public List<PlayerLocalMessionData> missionLocalData = [];

    public void InitFromLocal() => PlayerStore.Load(Key, this);
    public void SaveToLocal() => PlayerStore.Save(Key, this);

    public bool IsFinishMession(int messionId) => GetMessionDataById(messionId) is not null;

    public PlayerLocalMessionData? GetMessionDataById(int messionId) =>
        missionLocalData.Find(mission => mission.messsionId == messionId);

    /// <summary>False when the mission was finished before.</summary>
    public bool FinishMession(int messionId)
    {
        if (IsFinishMession(messionId))
            return false;
        missionLocalData.Add(new() { messsionId = messionId });
        SaveToLocal();
        return true;
    }
}

/// <summary>A finished mission.</summary>
public sealed class PlayerLocalMessionData
{
    public int messsionId = -1;

    public void InitFromServerData(PlayerServerMessionData server) => messsionId = server.messionId;
}

/// <summary>How far a mission has come.</summary>
/// <param name="Member_One">The count reached.</param>
/// <param name="Member_Two">The count to reach.</param>
public readonly record struct MessionProgressData(int Member_One, int Member_Two);
