namespace VL2;

/// <summary>A sheet that a tab of the menu slides over the home scene, and that slides away before it closes.</summary>
public abstract class SideScreen : GUIForm
{
    private const float SettleSeconds = 0.5f, RefreshSeconds = 3, SlideOutSeconds = 0.35f;

    [Serialized] private StateAnimator? m_anim;

    private bool ifHidingForm;

    /// <summary>False while it slides in, so that a double click on its tab does not send it away again.</summary>
    public bool IfOpenForm { get; private set; }

    protected abstract UIFormId FormId { get; }

    /// <summary>Over the home screen and under the menu.</summary>
    protected abstract int SheetOrder { get; }

    public void HideForm()
    {
        if (ifHidingForm)
            return;
        ifHidingForm = true;
        OnHiding();
        Slide("out", $"{FormId}_Out");
        ApplySheetOrder();
        CallAfter(SlideOutSeconds, () => Mod.UI.CloseUIForm(FormId));
    }

    public abstract void Refresh();

    /// <summary>Sends the home scene back to its main view.</summary>
    protected abstract void OnHiding();

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ifHidingForm = IfOpenForm = false;
        Refresh();
        Slide("in", $"{FormId}_In");
        CallAfter(SettleSeconds, () => IfOpenForm = true);
        CallRepeatedly(SettleSeconds + RefreshSeconds, RefreshSeconds, Refresh);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        CancelCalls();
    }

    protected void ApplySheetOrder() => GetComponent<Canvas>()!.SortingOrder = SheetOrder;

    /// <summary>Hides a row template and makes copies of it beside it.</summary>
    protected static IEnumerable<T> CopyRows<T>(T template, int count) where T : Component
    {
        template.SetShown(false);
        for (var made = 0; made < count; made++)
        {
            var row = template.Instantiate(template.Transform.Parent);
            row.SetShown(true);
            yield return row;
        }
    }

    private void Slide(string trigger, string state)
    {
        m_anim?.SetTrigger(trigger);
        m_anim?.Play(state);
    }
}
