/*
 * Fills its lines once, in OnInit, from the table rows that the wheel also uses, and gives each
 * line its weight as a share of the weights listed.
 */
namespace VL2;

/// <summary>Lists the turntable's prizes with their chances.</summary>
public sealed class LuckyTurntableInfoForm : RewardForm
{
    /// <summary>One line of the list.</summary>
    public sealed class Item : TurntablePrize
    {
        public Text probabilityText = null!;

        /// <summary>
        /// A weight of 1 in a total of 12 reads 08.33%. The lower bound of 1 avoids a division by
        /// zero when no weight is set.
        /// </summary>
        public void SetProbabilityText(int totalWeight) =>
            probabilityText.Content = $"{Weigth * 100f / Math.Max(1, totalWeight):00.00}%";
    }

    [Serialized] private SceneObject closeBtn = null!;
    [Serialized] private Item[] items = [];

    public void OnClickCloseBtn() => Close();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var listed = TurntablePrize.Fill(items);
        // Needs every line filled first, since each chance depends on the whole sum.
        var totalWeight = listed.Sum(item => item.Weigth);
        foreach (var item in listed)
            item.SetProbabilityText(totalWeight);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Wiring.OnClick(closeBtn, OnClickCloseBtn);
    }

    protected override void OnUnload()
    {
        foreach (var item in items)
            item.Release();
        base.OnUnload();
    }
}
