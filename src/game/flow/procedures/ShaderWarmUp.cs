namespace VL2;

/// <summary>Prepares the shaders of a variant set. The game runs without it, only less smoothly at first.</summary>
internal static class ShaderWarmUp
{
    /// <param name="name">The set's name.</param>
    /// <param name="done">Always called once, with whether the set was warmed up.</param>
    public static void Start(string name, Action<bool>? done = null)
    {
        var path = AssetUtility.GetShaderVariantsAsset(name);
        try
        {
            Mod.Resource.LoadAsset(path, new AssetLoadCallbacks(
                (_, asset, _, _) => OnLoaded(asset), (_, message, _) => OnFailed(message)));
        }
        catch (Exception error)
        {
            Log.Error($"Warmup shaderVariantsAsset({path}) failed.({error})");
            done?.Invoke(false);
        }

        void OnLoaded(object asset)
        {
            if (asset is ShaderVariantSet set)
            {
                set.WarmUp();
                done?.Invoke(true);
            }
            else
            {
                OnFailed("It is no set of shader variants.");
            }
            Mod.Resource.UnloadAsset(asset);
        }

        void OnFailed(string message)
        {
            Log.Error($"Can not load Load ShaderVariants from '{path}' with error message '{message}");
            done?.Invoke(false);
        }
    }
}
