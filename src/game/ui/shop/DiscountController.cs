namespace VL2;

/// <summary>A badge that shows the percentage taken off a price in two digits.</summary>
public sealed class DiscountController : Component
{
    private const double ShownFraction = 0.001;

    // The digits 0 to 9 of each place.
    [Serialized] private List<SceneObject> tenList = [], geList = [];

    /// <summary>The price before a discount, with decimals only where it has any.</summary>
    public static string FullPriceText(double price, int discount)
    {
        var fullPrice = price * 100 / discount;
        return fullPrice % 1 > ShownFraction ? $"{fullPrice:0.00}" : $"{(long)fullPrice}";
    }

    /// <summary>Shows one of the digits 0 to 9, or for any other number none.</summary>
    public static void ShowDigit(List<SceneObject> digits, int shown)
    {
        for (var digit = 0; digit < digits.Count; digit++)
            digits[digit].SetActive(digit == shown);
    }

    /// <param name="disCountNum">The percentage of the full price that is charged; below 1 for no discount.</param>
    public void SetDiscount(int disCountNum)
    {
        this.SetShown(disCountNum >= 1);
        if (disCountNum < 1)
            return;
        var (ten, ge) = Math.DivRem(100 - disCountNum, 10);
        ShowDiscountNum(ten, ge);
    }

    public void ShowDiscountNum(int ten, int ge)
    {
        ShowDigit(tenList, ten);
        ShowDigit(geList, ge);
    }
}
