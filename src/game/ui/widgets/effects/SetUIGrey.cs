/*
 * SetGrey records the wanted state and applies it, loading the grey material when grey is first
 * asked for. While that load runs, a return to normal is applied at once and a new wish for grey
 * is only recorded. The load's callback then applies the latest state, not the one that started
 * it.
 */
namespace VL2;

/// <summary>Switches a control between its normal look and a grey one that says it is unavailable.</summary>
public sealed class SetUIGrey : Component
{
    public List<SceneObject> greyObjs = [], commonObjs = [];
    public Image[] targets = [];
    public Button? adButton;
    public Material? originalMat;

    private readonly LoadedAssets loadedAsserts = new();
    private Material? greyMat;
    private bool isLoading;
    /// <summary>
    /// Null until the first SetGrey, so that the first call takes effect with either value.
    /// </summary>
    private bool? mLastState;

    public void SetGrey(bool isGrey)
    {
        if (isGrey == mLastState)
            return;
        mLastState = isGrey;
        if (!isGrey || greyMat is not null)
            Apply();
        else if (!isLoading)
            LoadGrey();
    }

    protected override void OnDestroy() => loadedAsserts.Release();

    private void LoadGrey()
    {
        isLoading = true;
        var path = AssetUtility.GetUIMaterialAsset("CommonGrey");
        loadedAsserts.Load<Material>(
            path,
            material =>
            {
                (greyMat, isLoading) = (material, false);
                // The load can end after OnDestroy has already released the assets, so a late
                // material is released here.
                if (this.Exists())
                    Apply();
                else
                    loadedAsserts.Release();
            },
            _ =>
            {
                // Lets a later change from normal to grey try the load again.
                isLoading = false;
                Log.Error($"Can not load item '{path}' failed.");
            });
    }

    private void Apply()
    {
        var isGrey = mLastState == true;
        foreach (var part in greyObjs)
            part.SetActive(isGrey);
        foreach (var part in commonObjs)
            part.SetActive(!isGrey);
        foreach (var image in targets)
            image.Material = isGrey ? greyMat : originalMat;
        adButton?.Interactable = !isGrey;
    }
}
