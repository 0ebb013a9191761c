namespace VL2;

public static partial class TextId
{
    /// <summary>"Buy this?"</summary>
    public const int BuyHeading = 39;

    /// <summary>"to unlock it?", which follows <see cref="UnlockPrice"/> and the icon of the goods.</summary>
    public const int UnlockQuestion = 68;

    /// <summary>"Spend {0}"</summary>
    public const int UnlockPrice = 69;

    /// <summary>"Not ready yet"</summary>
    public const int AdvertNotReady = 211;
}
