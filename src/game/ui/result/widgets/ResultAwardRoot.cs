namespace VL2;

/// <summary>A list of the goods a result awards, with a no-advert button that shows after a moment.</summary>
public sealed class ResultAwardRoot : Component
{
    private const float NoAdvertDelaySeconds = 1.5f;

    [Serialized] private ResultAwardItem itemTemplate = null!;
    [Serialized] private Transform itemParent = null!;
    [Serialized] private SceneObject noAdBtn = null!;

    public ShowData? showData;

    /// <summary>What the list shows, and what runs when it hides.</summary>
    public sealed class ShowData
    {
        public Action? closeCallback;
        public List<GoodsData> goodsDatas = [];
        public GoodsData? goldData;
    }

    public sealed record GoodsData(int goodsId, int goodsCount);

    public void Show(ShowData data)
    {
        showData = data;
        SceneObject.SetActive(true);
        noAdBtn.SetActive(false);
        CallAfter(NoAdvertDelaySeconds, () => noAdBtn.SetActive(true));
        if (data.goldData is { } gold)
        {
            itemTemplate.SceneObject.SetActive(true);
            itemTemplate.SetData(gold.goodsId, gold.goodsCount);
        }
        foreach (var child in itemParent.Children.ToArray())
            child.SceneObject.Destroy();
        foreach (var line in data.goodsDatas)
        {
            var item = itemTemplate.Instantiate(itemParent);
            item.SceneObject.SetActive(true);
            item.SetData(line.goodsId, line.goodsCount);
        }
    }

    public void Hide()
    {
        CancelCalls();
        SceneObject.SetActive(false);
        showData?.closeCallback?.Invoke();
    }

    protected override void OnDestroy() => CancelCalls();
}

/// <summary>One goods of a result's award list: its icon, name and count.</summary>
public sealed class ResultAwardItem : Component
{
    [Serialized] private Image icon = null!;
    [Serialized] private Text nameTxt = null!, countTxt = null!;

    private readonly LoadedAssets loadedAsserts = new();

    public bool hasReleased;

    public void SetData(int goodsId, int count)
    {
        loadedAsserts.ShowGoods(icon, goodsId);
        nameTxt.Content = GameTools.Instacne.GetGoodsName(goodsId);
        countTxt.Content = $"{count}";
    }

    public void Release()
    {
        hasReleased = true;
        loadedAsserts.Release();
    }
}

/// <summary>A hook for result layouts that animate: it knows its screen, and leaves every step to the layout.</summary>
public sealed class ResultFormAnimationController : Component
{
    public ResultForm? Form { get; private set; }

    public void Init(ResultForm form) => Form = form;

    public void Reset() { }

    public void PlayResultBegin() { }

    public void PlayResultStars() { }

    public void StartRise() { }

    public void ShowRewardBox() { }

    protected override void OnDestroy() => StopRoutines();
}
