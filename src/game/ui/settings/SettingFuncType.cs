namespace VL2;

/// <summary>What a row of the settings screen does. The row's object has this name in lower case.</summary>
public enum SettingFuncType
{
    FeedBack = 0,
    QQ = 1,
    Facebook = 2,
    About = 4,
    TermsOfService = 5,
    PrivocyPolicy = 6,
    AdChoices = 7,
    Quality = 8,
    Music = 9,
    Sound = 10,
    DataManageMent = 11,
    DeleteMyData = 12,
    NotCollectMyData = 13,
}
