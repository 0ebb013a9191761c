namespace VL2;

/// <summary>Hails a level series whose stars are all collected, and lets its carousel page play its award.</summary>
public sealed class AllStarForm : GUIForm
{
    private const float EffectDelaySeconds = 0.5f;

    [Serialized] private SceneObject effect = null!;

    // The name of the series whose cup is collected.
    [Serialized] private Text? seriesNameTxt;

    private int levelSeriesId;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        effect.SetActive(false);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        levelSeriesId = (int)userData!;
        seriesNameTxt?.Content = Localised.Text(Tables.Row<LevelSeries_table>(levelSeriesId)?.Name);
        CallAfter(EffectDelaySeconds, () => effect.SetActive(true));
    }

    public void OnClickGetButton()
    {
        Mod.Event.Fire(this, GetAllStarEventArgs.Make(levelSeriesId));
        Mod.UI.CloseUIForm(UIFormId.AllStarForm);
    }
}
