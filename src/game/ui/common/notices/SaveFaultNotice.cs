namespace VL2;

/// <summary>
/// Keeps the player told that their progress cannot be saved, in words that say what to do, for as long as the store
/// fails and until they dismiss it. A screen change that closes the notice does not end it: it comes back at once.
/// </summary>
public sealed class SaveFaultNotice
{
    private string? _fault;
    private bool _isDismissed;
    private bool _hasOpened;

    /// <summary>What the notice says; null while saving works.</summary>
    public string? Text { get; private set; }

    private bool IsWanted => Text is not null && !_isDismissed;

    /// <summary>Follows the store's state; called on every tick of the app, 50 times a second.</summary>
    public void Follow(string? fault, SaveFaultCause cause)
    {
        if (fault != _fault)
        {
            // A new cause is told even if the last one was dismissed.
            (_fault, _isDismissed) = (fault, false);
            Text = fault is null ? null : Sentence(cause, App.DataFolder, fault);
            if (Shown() is { } form && Text is not null)
                form.Show(Text);
        }

        if (IsWanted && !Mod.UI.IsOpenOrLoading(UIFormId.SaveFaultForm))
        {
            Mod.UI.OpenUIForm(UIFormId.SaveFaultForm, this);
            _hasOpened = true;
        }
        else if (!IsWanted && _hasOpened)
        {
            // One that is still loading is closed once it has opened.
            if (Shown() is { } form)
            {
                if (form.Notice == this)
                    form.Close();
                _hasOpened = false;
            }
            else if (!Mod.UI.IsOpenOrLoading(UIFormId.SaveFaultForm))
            {
                _hasOpened = false;
            }
        }
    }

    /// <summary>The player has read it; a later cause is told again.</summary>
    public void Dismiss()
    {
        _isDismissed = true;
        Shown()?.Close();
    }

    /// <summary>The words for a cause; {0} is the data folder, and {1} the system's own words for any other cause.</summary>
    private static string Sentence(SaveFaultCause cause, string dataFolder, string fault) => cause switch
    {
        SaveFaultCause.DiskFull => Localised.Format(TextId.ProgressUnsavedDiskFull, dataFolder),
        SaveFaultCause.ReadOnly => Localised.Format(TextId.ProgressUnsavedReadOnly, dataFolder),
        SaveFaultCause.ForeignStore => Localised.Format(TextId.ProgressUnreadable, dataFolder),
        _ => Localised.Format(TextId.ProgressUnsaved, dataFolder, fault),
    };

    private static SaveFaultForm? Shown() => Mod.UI.GetUIForm(UIFormId.SaveFaultForm) as SaveFaultForm;
}
