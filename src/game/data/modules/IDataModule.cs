namespace VL2;

/// <summary>The keys of the data modules.</summary>
public enum DataNames
{
    GameDataModule = 0,
    PlayerDataModule = 1,
    InsideGameDataModule = 2,
    ResultPageDataModule = 3,
    LanguageDataModule = 4,
    TutorialDataModule = 5,
    ShopDataModule = 6,
    ExchangeStoreDataModule = 7,
}

/// <summary>A long-lived plain object that owns one area of the game's state.</summary>
public interface IDataModule
{
    DataNames GetName();
}
