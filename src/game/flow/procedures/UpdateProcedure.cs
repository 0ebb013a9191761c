using System.IO;

namespace VL2;

/// <summary>Brings the content up to date if there is a content server to ask, and checks what is at hand.</summary>
public sealed class UpdateProcedure : BaseProcedure
{
    private const int RequestVersionRetryCount = 5;

    // In characters: enough of an answer that is not build information to tell an error page from garbage.
    private const int QuotedLength = 40;

    private bool _resourceInitComplete;
    private int _needUpdateNum;
    private int _currentUpdateNum;
    private int _retryCount;

    protected override void OnEnter(IFsm<ProcedureMod> procedureOwner)
    {
        Listen<WebRequestMod.SuccessEventArgs>(OnVersionAnswer);
        Listen<WebRequestMod.FailureEventArgs>(OnVersionRequestFailure);
        Listen<VersionListUpdateSuccessEventArgs>(_ => CheckResources());
        Listen<VersionListUpdateFailureEventArgs>(OnVersionListRefused);
        Listen<BundleCheckCompleteEventArgs>(OnBundleCheckComplete);
        Listen<BundleCheckFailureEventArgs>(_ => GiveUp(ListFile(ResourceMod.VersionListFilename)));
        Listen<BundleUpdateFailureEventArgs>(OnBundleRefused);
        Listen<BundleUpdateSuccessEventArgs>(_ => OnBundleUpdated());
        Listen<BunldeUpdateAllCompleteEventArgs>(_ => _resourceInitComplete = true);

        if (Device.Reachability == Reachability.None || !Director.Ins.RequestUpdateResources)
        {
            CheckResources();
            return;
        }
        RequestVersion();
        ShowInfo("UpdateProcedure.RequestVersionInfo");
    }

    protected override void OnTick(IFsm<ProcedureMod> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (_resourceInitComplete && Missing is null)
            ChangeState<PreloadProcedure>(procedureOwner);
    }

    private void RequestVersion()
    {
        var form = new WebForm()
            .AddField("GameVersion", Mod.Resource.ApplicableVersion)
            .AddField("Platform", $"{Device.Platform}")
            .AddField("Language", $"{Mod.Localization.Language}")
            .AddField("UseWifi", $"{Device.Reachability == Reachability.LocalNetwork}");
        Mod.WebRequest.AddTask(Mod.Resource.BuildInfoUri, form, false, AnswerLimits.BuildInfo, this);
    }

    private void OnVersionAnswer(WebRequestMod.SuccessEventArgs e)
    {
        if (e.UserData != this)
            return;
        try
        {
            ActOn(Parse(e.Text ?? ""), e.Uri);
        }
        catch (Exception error)
        {
            // Whatever is wrong with the server's answer, the installed content can still be played.
            Log.Warning($"Parse BuildInfo failure. '{e.Uri}' answered {error.Message}");
            CheckResources();
        }
    }

    private static BuildInfo Parse(string text)
    {
        try
        {
            return BuildInfo.FromJson(text) ?? throw new FormatException("nothing.");
        }
        catch (Exception error) when (error is not FormatException)
        {
            throw new FormatException($"what is not build information in JSON: {Quoted(text)}", error);
        }
    }

    // What the server sent is escaped, so that it cannot pass for lines of the log of its own.
    private static string Quoted(string text) => $"\"{ControlCodes.EscapeStart(text, QuotedLength)}\"";

    private static void ActOn(BuildInfo build, string uri)
    {
        if (build.ApplicableGameVersion != Mod.Resource.ApplicableVersion)
        {
            Log.Warning($"The resource update bundle is not match game version. '{uri}' offers content for "
                + $"{Quoted(build.ApplicableGameVersion ?? "")}, and the game is '{Mod.Resource.ApplicableVersion}'.");
            CheckResources();
        }
        else if (build.ForceUpdateGame)
        {
            DemandUpdate();
        }
        else
        {
            UpdateVersionList(build);
        }
    }

    private static void DemandUpdate()
    {
        App.State.IsLoading = false;
        BuiltinDialogForm.OpenDialog(new BuiltinDialogParams
        {
            ShowType = BuiltinDialogShowType.Alert,
            AlertMessage = Mod.Localization.Get("ForceUpdate.Message"),
            ConfirmText = Mod.Localization.Get("ForceUpdate.UpdateButton"),
            CancelText = Mod.Localization.Get("ForceUpdate.QuitButton"),
            OnClickConfirm = Quit,
            OnClickCancel = Quit,
        });
    }

    private static void UpdateVersionList(BuildInfo build)
    {
        var version = build.CurrentVersion ?? throw new FormatException("no version list for this platform.");
        if (!Mod.Resource.VersionListCheck(build.InternalResourceVersion, version.VersionListCrc))
        {
            CheckResources();
            return;
        }
        Mod.Resource.VersionListUpdate(version.VersionListCrc, version.VersionListLength);
        ShowInfo("UpdateProcedure.GetResourceVersionFile");
    }

    private void OnVersionRequestFailure(WebRequestMod.FailureEventArgs e)
    {
        if (e.UserData != this)
            return;
        if (_retryCount < RequestVersionRetryCount)
        {
            _retryCount++;
            Log.Info($"Check version web request failure, address: '{e.Uri}', message: {e.Message} "
                + $"retrycount: {_retryCount}");
            RequestVersion();
            return;
        }
        Log.Warning($"Check version web request failure, address: '{e.Uri}', message: {e.Message}");
        CheckResources();
    }

    // The installed content still serves, but a server that is down or sends a list we refuse must show in the log.
    private static void OnVersionListRefused(VersionListUpdateFailureEventArgs e)
    {
        Log.Warning($"The version list '{e.Uri}' of the content server is refused: {e.Message}");
        CheckResources();
    }

    // Newer content waits for another start, and the installed content is played as it is. A bundle that the
    // installed content lacks leaves nothing to play, so the player is told where it was sought and what came back.
    private void OnBundleRefused(BundleUpdateFailureEventArgs e)
    {
        // One that is refused before its last try was not asked for at all.
        string tries = e.RetryCount < e.TotalRetryCount ? "" : $" after {e.RetryCount + 1} tries";
        string refusal = $"The bundle '{e.Name}' from '{e.Uri}' is refused{tries}: {e.Message}";
        if (e.OfPendingContent)
        {
            Log.Warning($"{refusal.TrimEnd('.')}; the installed content is played, and the update is tried again at "
                + "the next start.");
            return;
        }
        Log.Warning(refusal);
        GiveUp(e.Name, Mod.Localization.Get("DownloadFailure.Message", Path.GetFileName(e.Name), e.Uri, e.Message));
    }

    private static void CheckResources()
    {
        Mod.Resource.BundleCheck();
        ShowInfo("UpdateProcedure.CheckResource");
    }

    private void OnBundleCheckComplete(BundleCheckCompleteEventArgs e)
    {
        (_needUpdateNum, _currentUpdateNum) = (e.UpdateCount, 0);
        if (_needUpdateNum < 1)
            _resourceInitComplete = true;
        else if (Mod.Resource is { ShippedListError: not null, HasContentServer: false })
            GiveUp(ListFile(ResourceMod.ResourceListFilename));
        else
            Mod.Resource.UpdateBundles();
    }

    private static string ListFile(string name) => $"{name}.dat";

    private void OnBundleUpdated()
    {
        _currentUpdateNum++;
        if (Missing is not null)
            return;
        BuiltinDialogForm.OpenDialog(new BuiltinDialogParams
        {
            ShowType = BuiltinDialogShowType.ProgreeBar,
            ProgreeMessage = Mod.Localization.Get("UpdateProcedure.UpdateProgress", _currentUpdateNum, _needUpdateNum),
            Progress = (float)_currentUpdateNum / _needUpdateNum,
        });
    }
}
