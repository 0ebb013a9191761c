namespace VL2;

/// <summary>What a queued change is about.</summary>
public enum SynDataType { NONE = -1, GOODS = 1, LEVEL = 2 }

/// <summary>The amount of one goods after a change.</summary>
public sealed class SynChangeGoodsDataItem
{
    public int goodsId = -1;
    public SynDataType type = SynDataType.NONE;
    public double resultNum;

    public override string ToString() => $"goodsId:{goodsId}:type:{type}:resultNum:{resultNum}";
}

/// <summary>A level's record after a change.</summary>
public sealed class SynChangeLevelDataItem
{
    public int levelId = -1;
    public SynDataType type = SynDataType.NONE;
    public PlayerServerLevelData result = new();

    public override string ToString() => $"goodsId:{levelId}:type:{type}";
}

/// <summary>By how much one goods changed, when and why.</summary>
public sealed class SynChangeLogDataItem
{
    public int goodsId = -1;
    public SynDataType type = SynDataType.NONE;
    public long changeNum;

    /// <summary>Unix milliseconds.</summary>
    public ulong timeStamp;

    public AssertChangeType changeType = AssertChangeType.NONE;

    public override string ToString() =>
        $"goodsId:{goodsId}:type:{type}:changeNum:{changeNum}:timeStamp:{timeStamp}:changeType:{changeType}";
}
