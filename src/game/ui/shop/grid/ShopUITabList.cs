/*
 * Keeps one tab and its page selected by matching positions in two arrays. OnInit numbers the tabs
 * and hooks up their clicks, and must run before OnOpen, because a tab picks its name by its
 * number. Clicks, OnOpen and OnClickTabButton all end in SetSelectIndex, which switches the tabs
 * and pages together.
 */
namespace VL2;

/// <summary>A bar of tabs, each showing the page of the same place.</summary>
public sealed class ShopUITabList : Component
{
    public ShopUITabItem?[] m_tabItems = [];
    public SceneObject?[] m_objects = [];
    public int m_currentIndex;

    public void OnInit()
    {
        foreach (var (i, tab) in m_tabItems.Index())
        {
            if (tab is null)
                continue;
            tab.m_index = i;
            // The handler is added, not assigned, so a second OnInit would make each click select
            // twice.
            EventTriggerListener.Get(tab.SceneObject).onClick += _ => SetSelectIndex(tab.m_index);
        }
    }

    public void OnOpen(ShopUITabItemData data)
    {
        foreach (var tab in m_tabItems)
            tab?.OnOpen();
        SetSelectIndex(data.m_selectIndex);
    }

    public void SetSelectIndex(int index)
    {
        // An index past the last tab, or a place with neither tab nor page, leaves the selection
        // as it was.
        if (index >= m_tabItems.Length || (m_tabItems[index] is null && PageOf(index) is null))
            return;
        for (int i = 0; i < m_tabItems.Length; i++)
        {
            // Only places with both a tab and a page are switched, and the current index moves
            // only if there is one.
            if (m_tabItems[i] is not { } tab || PageOf(i) is not { } page)
                continue;
            tab.OnSelection(i == index);
            page.SetActive(i == index);
            m_currentIndex = index;
        }
    }

    public void OnClickTabButton(ShopUITabItem tab) => SetSelectIndex(tab.m_index);

    public void OnClose() { }

    public void OnRelease() { }

    /// <summary>
    /// There may be fewer pages than tabs; a tab beyond them has none.
    /// </summary>
    private SceneObject? PageOf(int index) => index < m_objects.Length ? m_objects[index] : null;
}

/// <summary>A tab of a <see cref="ShopUITabList"/>.</summary>
public sealed class ShopUITabItem : Component
{
    [Serialized] private SceneObject? m_normalImage, m_highlightedImage;
    [Serialized] private Text? m_name;

    public int m_index;

    public void OnSelection(bool selected)
    {
        // m_normalImage is on while the tab is selected and m_highlightedImage while it is not.
        m_normalImage?.SetActive(selected);
        m_highlightedImage?.SetActive(!selected);
    }

    public void OnOpen() => OnRefreshLanuage();

    public void OnRefreshLanuage() => m_name?.Content = m_index switch
    {
        0 => Localised.Text(TextId.GridShopFirstTab),
        1 => Localised.Text(TextId.GridShopSecondTab),
        _ => "",
    };
}

/// <summary>Which tab a <see cref="ShopUITabList"/> opens on.</summary>
public sealed class ShopUITabItemData
{
    public int m_selectIndex;
}
