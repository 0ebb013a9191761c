namespace VL2;

// Pending: MoneyShopForm itself, its base class and behaviour
public sealed partial class MoneyShopForm
{
    /// <summary>The tabs of the money shop; it is opened with one of them.</summary>
    public enum MoneyType { Money = 0, Key = 1, Power = 2, RemoveAd = 3 }
}
