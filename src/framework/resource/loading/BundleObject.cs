namespace Foundation;

/// <summary>An open bundle in its pool. Unloading it destroys everything that was read from it.</summary>
public sealed class BundleObject(string name, BundleFile bundle) : SharedObject(name, bundle)
{
    public BundleFile Bundle => bundle;

    public override void OnUnload(bool force)
    {
        bundle.Unload(destroyObjects: true);
        base.OnUnload(force);
    }
}
