namespace VL2;

/// <summary>Whether a broadcast shows a goods icon beside its text.</summary>
public enum BroadCastType { NONE = -1, GOODS = 0, INFO = 1 }

/// <summary>A one-line notice that needs no answer.</summary>
public sealed class BroadCastData
{
    public BroadCastType Type = BroadCastType.NONE;
    public int GoodId = -1;
    public string? Info = "";

    public void Clear() => (Type, GoodId, Info) = (BroadCastType.NONE, -1, "");
}
