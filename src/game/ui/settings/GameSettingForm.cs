/*
 * Shows one page of settings at a time by reusing a single set of rows. OnInit gives each child of
 * the container a controller and stores it under the child's name. ShowPage asks TypesOf which
 * settings the page holds, then shows, types and places the rows whose names match and hides the
 * others. Rows call ShowPage themselves to go deeper, and the close button leads back one page.
 */
using static VL2.SettingFuncType;

namespace VL2;

/// <summary>The settings screen: a column of rows, on up to three pages.</summary>
public sealed class GameSettingForm : GUIForm
{
    public const int MainPage = 0, AboutPage = 1, DataPage = 2;

    private const float m_cellWith = 145;
    private const float MainPageInset = 72, LaterPageTop = 27;

    [Serialized] private AnchoredRect? funcItemContainer;

    // Goes back a page.
    [Serialized] private SceneObject closeBtn = null!;
    [Serialized] private SceneObject[] m_otherAppButtons = [];

    /// <summary>
    /// The keys are child names, and each must be the setting's enum name in lower case, such as
    /// "feedback", or its row never shows.
    /// </summary>
    private readonly Dictionary<string, SettingFuncItemController> funcItemControllerDic = [];
    private int currentPage;

    public void ShowPage(int page)
    {
        currentPage = page;
        closeBtn.SetActive(page != MainPage);
        var types = TypesOf(page);
        // Six rows need 6 * 145 + 72 = 942, and eight need 1232. The later pages keep the height
        // set here.
        if (page == MainPage)
            funcItemContainer?.SetSize(Axis.Y, types.Length * m_cellWith + MainPageInset);

        var top = page == MainPage ? -MainPageInset : LaterPageTop;
        foreach (var (name, item) in funcItemControllerDic)
        {
            // The place in the page's list sets the order on screen, whatever the order of the
            // children.
            var row = Array.FindIndex(types, type => type.ToString().ToLowerInvariant() == name);
            item.SetShowAvaiable(row >= 0);
            if (row < 0)
                continue;
            item.SetFuncType(types[row]);
            // Rows go downwards: on the main page row 2 lies at -72 - 290 = -362, and on a later
            // page row 1 lies at 27 - 145 = -118.
            item.Transform.LocalPosition = new(item.Transform.LocalPosition.X, top - row * m_cellWith, 0);
        }
    }

    public void OnCloseBtn() => Mod.UI.CloseUIForm(UIFormId.GameSettingForm);
    public void OnClickOther1() => SettingLinks.Open(SettingLinks.OtherApp1);
    public void OnClickOther2() => SettingLinks.Open(SettingLinks.OtherApp2);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        foreach (var button in m_otherAppButtons)
            button.SetActive(false);
        if (funcItemContainer is null)
            return;
        foreach (var row in funcItemContainer.Children)
        {
            var item = funcItemControllerDic[row.Name] = row.SceneObject.GetOrAddComponent<SettingFuncItemController>();
            item.settingForm = this;
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ShowPage(MainPage);
        closeBtn.AddClick(OnPageBack);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        closeBtn.RemoveClick(OnPageBack);
    }

    private static SettingFuncType[] TypesOf(int page)
    {
        // Every number other than the first two gets the data page's rows.
        return page switch
        {
            MainPage =>
            [
                FeedBack, SettingFuncType.Quality, Music, SettingFuncType.Sound, TermsOfService, PrivocyPolicy,
                .. UnderConsentLaw(DeleteMyData, NotCollectMyData),
            ],
            AboutPage =>
            [
                TermsOfService, PrivocyPolicy, AdChoices, Music, SettingFuncType.Sound,
                .. UnderConsentLaw(DataManageMent),
            ],
            _ => [DeleteMyData, NotCollectMyData],
        };

        static SettingFuncType[] UnderConsentLaw(params SettingFuncType[] types) =>
            QLXGDPRUtils.Instance.checkIsGDPREnforcedCountry() ? types : [];
    }

    private void OnPageBack(SceneObject button)
    {
        // From the data page this leads to the about page, then to the main page.
        if (currentPage == MainPage)
            OnCloseBtn();
        else
            ShowPage(currentPage - 1);
    }
}
