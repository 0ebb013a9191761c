namespace VL2;

/// <summary>What the gift package screen is opened with.</summary>
public sealed class CoolPlayData
{
    /// <summary>Whether the screen offers the package, or tells how long it still runs.</summary>
    public enum OpenType { NONE = 0, BUY = 1, INFO = 2 }

    public int ShopId { get; set; }

    public OpenType Type { get; set; }

    /// <summary>Called when the screen closes.</summary>
    public Action? CallBack { get; set; }
}
