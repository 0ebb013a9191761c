namespace VL2;

/// <summary>Queues notices, and opens the screen that plays them whenever there are some.</summary>
public sealed class BroadCastManager : MonoSingleton<BroadCastManager>
{
    private BroadCastForm? castForm;

    public Queue<BroadCastData> BroadCastList { get; } = [];

    /// <summary>Whether the screen has been asked for and has not closed since.</summary>
    public bool IsInited { get; set; }

    public static void Inform(string? text) => Instacne.BroadCast(new() { Type = BroadCastType.INFO, Info = text });

    public void BroadCast(BroadCastData? data)
    {
        if (data is null)
            return;
        BroadCastList.Enqueue(data);
        // A scene switch can call the screen's load off, and then it never closes to reset the flag.
        if (!IsInited || !Mod.UI.IsOpenOrLoading(UIFormId.BroadCastForm))
            Init();
        // A screen that has closed would take the notice down with it.
        if (castForm.Exists() && Mod.UI.IsValidUIForm(castForm.UIForm))
            castForm.BroadCast();
    }

    public override void Init()
    {
        Reset();
        Mod.Event.Subscribe(UIMod.OpenSuccessEventArgs.EventId, OnOpenUIFormSuccess);
        Mod.UI.OpenUIForm(UIFormId.BroadCastForm);
        IsInited = true;
    }

    public void Reset() => Mod.Event.Unsubscribe(UIMod.OpenSuccessEventArgs.EventId, OnOpenUIFormSuccess);

    private void OnOpenUIFormSuccess(object? sender, EventArgs e)
    {
        castForm = ((UIMod.OpenSuccessEventArgs)e).UIForm.Logic as BroadCastForm;
        if (castForm is null)
            return;
        Reset();
        castForm.BroadCast();
    }
}
