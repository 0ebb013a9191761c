/*
 * Cross-fades the home background when the series changes. Init finds the scene objects, SetData
 * loads one picture per series, and only after the last load has answered does ChangeBgByLevelId
 * start blends; until then it stores the request. OnFrame carries a blend forward by raising time
 * from 0 to 1, which drives both the material and the tints. Despite the name, the level ids here
 * are series ids, since the pictures are keyed by LevelSeriesId.
 */
namespace VL2;

/// <summary>Blends the home background from one series' picture to another's, with its tinted images.</summary>
public sealed class HomeBgController : Component
{
    private const string MainTexture = "_MainTex", NextTexture = "_AltTex", Amount = "_Ammount";

    // A blend takes a third of a second.
    private const float BlendSpeed = 3;

    public int lastLevelId = 1;
    /// <summary>
    /// The request made before the pictures were ready, or -1 for none. A later one overwrites it,
    /// so only the last is carried out.
    /// </summary>
    public int tempLevelId = -1;
    public float time = 1;
    public MeshRenderer? bgMeshRender;
    public Material? bgMaterial;
    public Image? upback, downback_0, downback_1;
    public Color lasUpColor, currnetUpColor, lastDownColor_0, currentDownColor_0, lastDownColor_1, currentDownColor_1;
    public readonly List<SceneObject?> animationBackList = [];
    public int totalLevelNum;
    public readonly Dictionary<int, Texture> bgTextureDic = [];
    public bool isInit;

    private readonly LoadedAssets loadedAsserts = new();

    public void Init(IReadOnlyDictionary<string, SceneObject> objects)
    {
        upback = objects.GetValueOrDefault("upback")?.GetComponent<Image>();
        downback_0 = objects.GetValueOrDefault("downback_0")?.GetComponent<Image>();
        downback_1 = objects.GetValueOrDefault("downback_1")?.GetComponent<Image>();
        bgMeshRender = objects.GetValueOrDefault("BG")?.GetComponent<MeshRenderer>();
        bgMaterial = bgMeshRender?.SharedMaterial;
        totalLevelNum = GameDataModule.Instance.GetLevelNum();
        for (int k = 1; k <= totalLevelNum; k++)
            animationBackList.Add(objects.GetValueOrDefault($"animation_bg_{k}"));
    }

    public void SetData(IReadOnlyList<LevelOrder_levelOrderTable> rows)
    {
        // Counts down on success and on failure, so one missing picture does not hold back the
        // rest; its lookup then yields null. An empty list starts no load and leaves isInit false.
        int waiting = rows.Count;
        foreach (var row in rows)
        {
            string sprite = $"bg_levelback_{row.LevelSeriesId}", asset = AssetUtility.GetUISpriteAsset(sprite);
            loadedAsserts.Load<Texture>(
                asset,
                texture =>
                {
                    bgTextureDic[row.LevelSeriesId] = texture;
                    if (--waiting == 0)
                        Loaded();
                },
                message =>
                {
                    if (--waiting < 1)
                        Loaded();
                    Log.Error($"Can not load sprite '{sprite}' from '{asset}' with error message '{message}'.");
                });
        }
    }

    public void ChangeBgByLevelId(int levelId)
    {
        if (!isInit)
        {
            tempLevelId = levelId;
            return;
        }
        if (levelId == lastLevelId)
            return;
        if (bgMeshRender is not null && bgMaterial is not null)
        {
            // The picture being left goes into the main slot and the new one into the next slot,
            // with the amount at 0, so the blend starts from the old picture. This needs
            // lastLevelId to hold the old id, which is why it changes only at the end.
            bgMaterial.SetTexture(MainTexture, bgTextureDic.GetValueOrDefault(lastLevelId));
            bgMaterial.SetTexture(NextTexture, bgTextureDic.GetValueOrDefault(levelId));
            bgMaterial.SetFloat(Amount, 0);
        }
        time = 0;
        // The background of the series being left plays on under the blend.
        foreach (var (index, back) in animationBackList.Index())
            back?.SetActive(index + 1 == lastLevelId);
        lastLevelId = levelId;
    }

    public void Release()
    {
        (isInit, lastLevelId) = (false, 1);
        bgTextureDic.Clear();
        animationBackList.Clear();
        loadedAsserts.Release();
    }

    public void InitBackColor(int leveId) { }

    protected override void OnFrame()
    {
        if (!isInit || time >= 1)
            return;
        // The cap makes the last step land exactly on 1, so the final tint is applied before the
        // check above stops the work. With frames of 0.02 seconds each step adds 0.06, and a blend
        // takes 17 frames.
        time = Math.Min(1, time + Clock.SmoothDelta * BlendSpeed);
        bgMaterial?.SetFloat(Amount, time);
        Tint(upback, lasUpColor, currnetUpColor);
        Tint(downback_0, lastDownColor_0, currentDownColor_0);
        Tint(downback_1, lastDownColor_1, currentDownColor_1);
    }

    private void Tint(Image? image, Color from, Color to) => image?.Color = Color.Mix(from, to, time);

    private void Loaded()
    {
        isInit = true;
        if (tempLevelId > 0)
            ChangeBgByLevelId(tempLevelId);
    }
}
