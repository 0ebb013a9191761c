namespace VL2;

/// <summary>One goods of the row of assets to use before a run, so far only ever the shield.</summary>
public sealed class UsingAssetsItemController : Component
{
    [Serialized] private Image icon = null!;
    [Serialized] private Text count = null!;
    [Serialized] private ParticleEmitter? effect;

    public UsingAssetItemData? assetData;
    public int m_Id;
    public bool m_isCanClick = true;
    public bool isUsingAssert;

    private readonly LoadedAssets loadedAsserts = new();
    private readonly ScreenWiring _wiring = new();

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    /// <summary>The shield may be used: its free buff is on, and the run is not taken up from a recorded row.</summary>
    public static bool IsCanShowShield => Player.BufferIsEnable(GameCommon.START_FREE_SHIELD)
        && InsideGameDataModule.Current.CurrentOriginRebirth is null;

    public void Init() => icon.SetShown(false);

    public void SetData(UsingAssetItemData? data)
    {
        assetData = data;
        if (data is not null)
        {
            m_Id = data.GoodsId;
            loadedAsserts.LoadSprite(
                AssetUtility.GetGameIconAsset(GameTools.Instacne.GetGoodsIconIdByGoodsId(m_Id)),
                sprite =>
                {
                    icon.Sprite = sprite;
                    icon.SetShown(true);
                });
            count.Content = GoodsText.Count(GameCommon.SHIELD_ID, Player.GetPlayGoodsNum(GameCommon.SHIELD_ID));
            effect?.Stop();
            if (m_Id == GameCommon.SHIELD_ID)
                ShowButton(IsCanShowShield);
        }
        if (m_isCanClick)
            _wiring.OnClick(SceneObject, UsingAsset);
        _wiring.On<PropsAddEventArgs>(added =>
        {
            if (added.m_propsName == PropsName.SHIELD && IsCanShowShield)
                effect?.Play();
        });
    }

    public void UsingAsset()
    {
        if (m_Id != GameCommon.SHIELD_ID || !IsCanShowShield)
            return;
        effect?.Play();
        Mod.Event.FireNow(this, PropsAddEventArgs.Make(PropsName.SHIELD));
    }

    public void Reset()
    {
        assetData = null;
        isUsingAssert = false;
        m_Id = 0;
        _wiring.Clear();
    }

    public void Release() => loadedAsserts.Release();

    private void ShowButton(bool enabled)
    {
        icon.SetShown(enabled);
        foreach (var graphic in GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.Enabled = enabled;
    }
}

/// <summary>Which goods an item of the asset-use row stands for, and the shop row that sells it.</summary>
public sealed class UsingAssetItemData(int goodsId, int productShopId)
{
    public int m_goodsId = goodsId;
    public int m_productShopID = productShopId;

    public int GoodsId => m_goodsId;

    public int ProductShopID => m_productShopID;
}
