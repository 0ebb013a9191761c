namespace VL2;

/// <summary>What the goods-received screen shows, and how it is dismissed.</summary>
public sealed class GetGoodsData
{
    /// <summary>Called by the plain dismissal while the screen's icon can still start a flight.</summary>
    public Action<GetGoodsForm>? closeCallback;

    /// <summary>Called at the end of each flight that the dismissal starts, or at once if it cannot start.</summary>
    public Action? moveEffectFinishedCallback;

    public int GoodsId { get; set; }
    public double GoodsNum { get; set; }

    /// <summary>Shows <see cref="GoodsTeamNum"/> times the team in place of the single goods.</summary>
    public bool GoodsTeam { get; set; }

    public int GoodsTeamId { get; set; }
    public int GoodsTeamNum { get; set; }

    /// <summary>Called when the screen is dismissed, before it closes.</summary>
    public Action? CallBackFunc { get; set; }

    /// <summary>Titles the goods as bought.</summary>
    public bool Buy { get; set; }

    public bool ShowGetPath { get; set; }
    public bool ShowExpound { get; set; }

    /// <summary>Replaces the explanation when above 0.</summary>
    public int ExpoundTextId { get; set; }

    /// <summary>A close button dismisses the screen, not a tap anywhere.</summary>
    public bool NeedCloseButton { get; set; }

    /// <summary>In milliseconds.</summary>
    public uint CloseButtonDelayTime { get; set; }

    public bool NeedActionButton { get; set; }
    public Action? ActionButtonCallback { get; set; }

    /// <summary>The action button works only while an advert is ready.</summary>
    public bool NeedCheckAds { get; set; }

    /// <summary>A level-up reward, which is taken once, or twice for an advert. The callbacks grant it.</summary>
    public bool Upgrade { get; set; }

    public Action? NormalButtonCallback { get; set; }

    /// <summary>Plays the advert, and calls what it is given once the doubled reward is granted.</summary>
    public Action<Action>? ADButtonCallback { get; set; }

    /// <summary>The level-up reward flies at once, and the screen is never seen.</summary>
    public bool IsAutoPlayEffect { get; set; }

    /// <summary>The dismissal flies the goods to their counters.</summary>
    public bool NeedMoveEffect { get; set; }
}
