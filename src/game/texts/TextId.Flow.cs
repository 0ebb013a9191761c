namespace VL2;

public static partial class TextId
{
    /// <summary>The suffix of an amount counted in ten thousands, used in Chinese: "w".</summary>
    public const int TenThousand = 196;

    /// <summary>The first of the loading screen's tips, whose ids follow each other.</summary>
    public const int FirstLoadingTip = 1001;

    /// <summary>The last of the loading screen's tips.</summary>
    public const int LastLoadingTip = 1005;
}
