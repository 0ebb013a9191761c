namespace VL2;

/// <summary>The gate for actions that need the network, and the screen that shows while it waits for one.</summary>
public sealed class NetworkVerifyForm : GUIForm
{
    private const float PollSeconds = 1;

    /// <summary>Runs the handler as soon as the network is reachable, or never if the wait runs out.</summary>
    public static void Verify(Action? handler)
    {
        if (GameTools.Instacne.HasInternet())
        {
            handler?.Invoke();
            return;
        }

        var id = Mod.UI.OpenUIForm(UIFormId.NetworkVerifyForm);
        var cnt = 0;
        var timer = new MonoTimer(PollSeconds, repeat: true) { FireElapsedOnStop = false };
        timer.Elapsed += Poll;
        timer.Start();

        void Poll()
        {
            var reachable = GameTools.Instacne.HasInternet();
            if (!reachable && ++cnt < GameCommon.networkVerifyLastTime)
                return;

            timer.Stop();
            // Two waits share the one screen, and the first to end closes it.
            if (Mod.UI.HasUIForm(id))
                Mod.UI.CloseUIForm(id);
            if (reachable)
                handler?.Invoke();
            else
                HomeMessages.Inform(TextId.NetworkStillMissing);
        }
    }
}
