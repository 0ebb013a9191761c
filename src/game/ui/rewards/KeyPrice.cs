namespace VL2;

/// <summary>A price in keys on a label, which is red while the player cannot pay it.</summary>
internal sealed class KeyPrice(Text label, int price, Color unaffordable)
{
    private readonly Color _affordable = label.Color;

    public bool CanPay => Affords(price);

    /// <summary>Shows the price and follows the player's keys until the wiring is cleared.</summary>
    public void Show(ScreenWiring wiring)
    {
        label.Content = price.ToString();
        Tint();
        wiring.On<GameGoodsNumChangeEventArgs>(Tint);
    }

    /// <summary>Whether the player can pay; one who cannot is taken to where keys are sold.</summary>
    public bool CanPayOrOpenShop()
    {
        if (!CanPay)
            Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.Money);
        return CanPay;
    }

    public void Pay(AssertChangeType reason) =>
        PlayerDataModule.Instance.ConsumeKey(price, reason, NetWorkSynType.IMEDIATELY);

    private void Tint() => label.Color = CanPay ? _affordable : unaffordable;

    /// <summary>Colours a price in keys that a screen shows: its own colour while the player can pay, else red.</summary>
    public static void Tint(Text label, int price, Color affordable) =>
        label.Color = Affords(price) ? affordable : GameCommon.COMMON_RED;

    /// <summary>Whether the player holds the keys, free or not, to pay a price.</summary>
    public static bool Affords(int price) => PlayerDataModule.Instance.GetAllKeyNum() >= price;
}
