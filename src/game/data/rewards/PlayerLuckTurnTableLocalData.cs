namespace VL2;

/// <summary>The spins of the lucky wheel that an advert can pay for, refilled each day.</summary>
public sealed class PlayerLuckTurnTableLocalData
{
    private const string Key = PlayerLocalDatakey.LUCKY_TURNTABLE_DATA;

    [Serialized] private int _freeCount;
    [Serialized] private string _lastSaveTimestamp = "";

    public int MaxFreeCount => 3;

    public int FreeCount { get => _freeCount; set => Refresh(value); }

    /// <summary>Runs at each visit home too, so that a new day refills the spins without a restart.</summary>
    public void Init()
    {
        if (PlayerStore.Load(Key, this))
            CheckNextDay();
        else
            Refresh(MaxFreeCount);
    }

    /// <summary>Spending one of yesterday's spins would stamp the rest as today's, so this comes first.</summary>
    public void CheckNextDay()
    {
        if (!StoredDay.IsToday(_lastSaveTimestamp, Key))
            Refresh(MaxFreeCount);
    }

    /// <summary>A count outside 0 to <see cref="MaxFreeCount"/> is ignored.</summary>
    public void Refresh(int freeCount)
    {
        if (freeCount < 0 || freeCount > MaxFreeCount)
            return;
        _freeCount = freeCount;
        _lastSaveTimestamp = StoredDay.Now;
        PlayerStore.Save(Key, this);
    }
}
