namespace VL2;

/// <summary>A list that its items can ask to bring them all up to date.</summary>
public interface IScroll
{
    void OnRefresh();
}

/// <summary>Makes an item for each product of the exchange store, and passes the screen's life on to them.</summary>
public sealed class ExchangeProductList : Component, IScroll
{
    [Serialized] private ExchangeProductItem mPrefab = null!;
    [Serialized] private ScrollView mScrollRect = null!;

    private readonly List<ExchangeProductItem> mItems = [];

    public void OnInit()
    {
        foreach (var (index, product) in ExchangeStoreDataModule.Instance.mSaveData.mProductDatas.Index())
        {
            var item = mPrefab.Instantiate(mScrollRect.Content);
            item.SceneObject.Name = $"product{product.mID}";
            item.SetShown(true);
            item.SetScroll(this);
            item.SetData(index, index, product.mID);
            item.OnInit();
            mItems.Add(item);
        }
    }

    public void OnOpen() => mItems.ForEach(item => item.OnOpen());

    public void OnTick(float elapsed, float realElapsed)
    {
        foreach (var item in mItems)
            item.OnTick(elapsed);
    }

    public void OnClose() => mItems.ForEach(item => item.OnClose());

    public void OnRefresh() => mItems.ForEach(item => item.OnRefresh());

    public void OnRelease() => mItems.ForEach(item => item.OnRelease());
}
