namespace Foundation;

public sealed partial class ResourceMod
{
    /// <summary>
    /// Puts whole newer content in force, if it may: not while a save wants room, for its files may be going. When its
    /// list cannot be moved it waits, and its downloads give way to a save again.
    /// </summary>
    private bool TakeEffect()
    {
        if (!_givingWay.TryWithdraw())
            return false;
        if (Newer.TakeEffect())
            return true;
        KeepGivingWay();
        return false;
    }

    private void OnBundleUpdateAllComplete()
    {
        bool isNewerWhole = Newer.State == NewerContentState.Fetching;
        DropUpdater(isComplete: true);
        if (isNewerWhole && TakeEffect())
            CheckAgain();
        else
            Fire(BunldeUpdateAllCompleteEventArgs.Make());
    }
}
