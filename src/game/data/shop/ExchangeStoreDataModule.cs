namespace VL2;

/// <summary>Counts what the exchange store has sold, and times the rest of its advert products.</summary>
public sealed class ExchangeStoreDataModule : IDataModule
{
    private const string Key = PlayerLocalDatakey.EXCHANGESTOREDATA;

    public enum BuyType
    {
        Normal = 0,
        AD = 1,
    }

    public struct ProductData
    {
        public int mID;
        [NonSerialized] public ExchangeStore_table mTable;
        public int mBuyCount;
        public int mAdCount;

        /// <summary>The server time of the last advert, in milliseconds; 0 for never.</summary>
        public long mTime;
    }

    public struct SaveData
    {
        /// <summary>In the order of the table.</summary>
        public ProductData[] mProductDatas;
    }

    public SaveData mSaveData;

    public ExchangeStoreDataModule() => Read();

    public static ExchangeStoreDataModule Instance =>
        DataModuleManager.Instance.GetDataModule<ExchangeStoreDataModule>(DataNames.ExchangeStoreDataModule)!;

    private ProductData[] Products => mSaveData.mProductDatas;

    public DataNames GetName() => DataNames.ExchangeStoreDataModule;

    public string GetJsonData() => EncodeConfig.getConfig(Key);

    /// <summary>A record that is damaged, or was made for another number of products, starts afresh.</summary>
    public void Read()
    {
        var rows = Tables.Rows<ExchangeStore_table>();
        object boxed = new SaveData();
        var stored = PlayerStore.Load(Key, boxed) ? ((SaveData)boxed).mProductDatas : null;
        mSaveData.mProductDatas = stored?.Length == rows.Length
            ? [.. stored.Zip(rows, (product, row) => product with { mTable = row })]
            : [.. rows.Select(row => new ProductData { mID = row.Id, mTable = row })];
    }

    public void Write() => PlayerStore.Save(Key, mSaveData);

    public bool IsAd(int index) => Products[index].mTable.Ad_get == 1;

    /// <summary>False also when the clock has been set back to before the advert.</summary>
    public bool IsOnCDTime(int index) =>
        GetCdRemainingTime(index) > 0 && PlayerDataModule.Instance.ServerTime >= Products[index].mTime;

    /// <summary>In milliseconds; negative once the rest is over.</summary>
    public long GetCdRemainingTime(int index) => Products[index] is { mTime: not 0 } product
        ? product.mTable.Ad_cd * TimeSpan.MillisecondsPerSecond + product.mTime - PlayerDataModule.Instance.ServerTime
        : 0;

    public void BuySuccess(int index, BuyType buyType)
    {
        ref var product = ref Products[index];
        if (buyType == BuyType.AD)
        {
            product.mAdCount++;
            product.mTime = PlayerDataModule.Instance.ServerTime;
        }
        product.mBuyCount++;
        Write();
    }

    public bool IsNeedRedPoint() =>
        Enumerable.Range(0, Products.Length).Any(index => IsAd(index) && !IsOnCDTime(index)) &&
        GameTools.Instacne.CanShowAd(ADScene.NONE);
}
