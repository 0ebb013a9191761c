namespace VL2;

/// <summary>A page of server shop items: asks for them, lists them, and shows the one picked with its model.</summary>
public abstract class RoleShopView : Component, IRoleShopChildViewUIController
{
    private const string ModelPath = "Prefab/Roles/RolePrince", WaitingState = "WaitingState";
    private const int StageLayer = 9;
    private static readonly Vector3 StageCamera = new(0.38f, 0.34f, -3.4f);

    [Serialized] private SceneObject buyBtn = null!;
    [Serialized] private Text nameTxt = null!, descTxt = null!;
    [Serialized] private Text? priceTxt;

    // The buy button's price: its inset, and the signs of gold or an advert in it.
    [Serialized] private SceneObject? priceFace, goldIcon, advIcon, shopSign;

    // In the buy button's place once the player holds the picked item: a plate that says so and takes no press.
    [Serialized] private SceneObject? ownedPlate;

    // The strip round the list, as wide as the items in it; and the pet standing beside the runner on the stage.
    [Serialized] private Transform? strip;
    [Serialized] private Image? companionIcon;

    public ShopResponseData? responseData;

    private readonly ScreenWiring _wiring = new();

    // A purchase waits for its reply, so that a second press cannot pay twice.
    private bool _isBuying;
    // The price label's colour while the player can pay it.
    private Color _priceColour = Color.White;

    protected abstract ShopType Type { get; }

    protected abstract UILoopList? List { get; }

    protected abstract ShopItemData? Picked { get; set; }

    /// <summary>The price label on the buy button, dressed as the shop dresses the item's price.</summary>
    public Text? PriceLabel => priceTxt;

    public void Init()
    {
        if (List is { } list)
            list.onSelectedEvent = OnItemPicked;
        _priceColour = priceTxt?.Color ?? Color.White;
    }

    public void Begin()
    {
        _wiring.OnClick(buyBtn, RequestShopBuyData);
        // A price in gold turns red, and back, as the player's gold changes while the page is open.
        _wiring.On<GameGoodsNumChangeEventArgs>(() =>
        {
            if (Picked is { } item)
                ShowPrice(item);
        });
        RequestShopData();
    }

    public void Reset() => _wiring.Clear();

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Takes a reply of the server to the request for this page's items.</summary>
    public void OnShopData(NetMessageResultData reply)
    {
        LogReply(reply.ToString());
        responseData = NetWorkManager.ReadRecord<ShopResponseData>(reply.data);
        if (responseData is { shopItemList.Count: > 0 } && List is { } list)
        {
            list.Data(responseData.shopItemList);
            FitStrip(list, responseData.shopItemList.Count);
        }
    }

    // A few items stand centred under the stage rather than at the left of an empty strip. The list hangs from an
    // inset as far from the strip's left edge as the strip keeps on its right.
    private void FitStrip(UILoopList list, int items)
    {
        if (strip is null || list.Transform.Parent is not { } inset)
            return;
        int shown = Math.Min(items, list.PageCount);
        float cells = shown * list.CellRect.X - list.cellGapX;
        strip.Rectangle.SizeDelta = strip.Rectangle.SizeDelta with { X = cells + 2 * inset.Rectangle.AnchoredPosition.X };
    }

    /// <summary>Takes the server's reply to the purchase of the picked item: its goods arrive, and once the player
    /// holds the item the buy button goes.</summary>
    public void OnShopBuyData(NetMessageResultData reply)
    {
        _isBuying = false;
        LogBuyReply(reply.ToString());
        ShopBuy.Grant(reply);
        if (Picked is { } item)
            ShowBuyButton(item);
        foreach (var cell in SceneObject.GetComponentsInChildren<RoleShopViewCell>())
            cell.ShowOwned();
    }

    protected virtual void LogReply(string reply) { }

    protected virtual void LogBuyReply(string reply) { }

    // Without the server nothing would answer, and the button would wait for good.
    private void RequestShopBuyData()
    {
        if (_isBuying || Picked is not { } item || !NetWorkManager.Instacne.IsSynNetwork)
            return;
        _isBuying = true;
        NetWorkManager.Instacne.Send(ShopBuy.Request(item, OnShopBuyData, OnShopBuyError));
    }

    private void OnShopBuyError(string error)
    {
        _isBuying = false;
        LogBuyReply(error);
    }

    private void RequestShopData()
    {
        var request = ObjectPool<NetMessageData>.Instance.Get();
        request.messageId = NetMessageId.GET_SHOPDATA;
        request.content = RecordJson.Write(new ShopReqestData { shopTypes = [(int)Type] });
        request.succesHandler = OnShopData;
        request.errorHandler = LogReply;
        NetWorkManager.Instacne.Send(request);
    }

    private void OnItemPicked(UILoopItem item)
    {
        if (item.GetData() is not ShopItemData data || data == Picked)
            return;
        Picked = data;
        nameTxt.Content = Localised.Text(data.name);
        descTxt.Content = Localised.Text(GameDataModule.Instance.GetGoodsTableById(data.itemId)?.Desc);
        ShowBuyButton(data);
        ShowPrice(data);
        if (companionIcon is not null && (StandingOf(data) ?? RoleShopViewCell.IconOf(data)) is { } pet)
            companionIcon.Sprite = pet;
        ShowModel();
    }

    /// <summary>Whether the player holds the item, so that no button offers it.</summary>
    public static bool Owns(ShopItemData item) => PlayerDataModule.Instance.GetPlayGoodsNum(item.itemId) > 0;

    // The button offers only what the player does not hold yet.
    private void ShowBuyButton(ShopItemData item)
    {
        buyBtn.SetActive(!Owns(item));
        ownedPlate?.SetActive(Owns(item));
    }

    // The whole pet, to stand beside the runner; the list's sticker may show no more than its head.
    private static Sprite? StandingOf(ShopItemData item) =>
        ResourcesManager.Load<Sprite>($"{GameCommon.SPRITES_PATH}Standing/{item.iconId}");

    private void ShowPrice(ShopItemData data)
    {
        var look = ShopPriceLook.Of(data);
        priceFace?.SetActive(look is not null);
        look?.Dress(goldIcon, advIcon, priceTxt, _priceColour);
        shopSign?.SetActive(look is { IsShort: true });
    }

    private static void ShowModel()
    {
        var stage = ShowUIAvatar.Instance;
        stage.RemoveAvatar();
        if (ResourcesManager.Load<SceneObject>(ModelPath) is not { } template)
            return;
        var model = template.Instantiate();
        stage.ShowAvatar(model, StageLayer, isCanRotate: true, StageCamera);
        model.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);
        model.Transform.Find("effect")?.SceneObject.SetActive(false);
        model.GetComponentInChildren<StateAnimator>()?.Play(WaitingState);
    }
}

/// <summary>The page of roles.</summary>
public sealed class RoleShopViewRoleUIController : RoleShopView
{
    [Serialized] private UILoopList? roleContentList;

    /// <summary>The skins of the role picked; the page has none to show yet.</summary>
    public readonly List<RoleShopViewClothCellController> roleClothsList = [];

    public ShopItemData? currentRoleData;

    protected override ShopType Type => ShopType.ROLE;

    protected override UILoopList? List => roleContentList;

    protected override ShopItemData? Picked { get => currentRoleData; set => currentRoleData = value; }
}

/// <summary>The page of pets.</summary>
public sealed class RoleShopViewPetUIController : RoleShopView
{
    [Serialized] private UILoopList? petContentList;

    public ShopItemData? currentPetData;

    protected override ShopType Type => ShopType.PET;

    protected override UILoopList? List => petContentList;

    protected override ShopItemData? Picked { get => currentPetData; set => currentPetData = value; }

    protected override void LogReply(string reply) => Log.Debug($"RequestShopData:{reply}");

    protected override void LogBuyReply(string reply) => Log.Debug($"RequestShopBuyData:{reply}");
}
