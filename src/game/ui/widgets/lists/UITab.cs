/*
 * Wires clicks on the tab objects and reports each choice through m_onTabRange. Builder attaches
 * the bar and its nodes to an object, OnStart wires the nodes and chooses the start tab, and later
 * clicks pass through OnClickNode to SetTabIndex. The nodes and m_onTabRange must be set before
 * OnStart, or clicks stay unwired and the first choice goes unheard.
 */
namespace VL2;

/// <summary>A bar of tabs that tells its owner which one is chosen; the owner changes their looks.</summary>
public sealed class UITab : Component
{
    public delegate void OnTabRange(SceneObject[] tabNodes, int index, bool isSmooth);

    [NonSerialized] public OnTabRange? m_onTabRange;
    public Image? m_backGround;
    public SceneObject[] m_tabNodes = [];
    public bool m_isNeedStart = true;
    public int m_startIndex;
    public bool m_isPlayTweener;

    public int CurrentIndex { get; private set; }

    public static UITab? Builder(SceneObject? obj, Image? background, SceneObject[]? tabNodes)
    {
        if (!obj.Exists() || !background.Exists() || tabNodes is null)
            return null;
        var tab = obj.GetOrAddComponent<UITab>();
        (tab.m_backGround, tab.m_tabNodes) = (background, tabNodes);
        return tab;
    }

    public void SetTabIndex(int index, bool isSmooth = true)
    {
        // Covers a negative index, one past the end and a missing node alike.
        if (!m_tabNodes.ElementAtOrDefault(index).Exists())
            return;
        // Raised before CurrentIndex changes, so the owner can still read which tab is being left.
        m_onTabRange?.Invoke(m_tabNodes, index, isSmooth);
        CurrentIndex = index;
    }

    public void OnClickNode(SceneObject obj, int index)
    {
        if (index != CurrentIndex)
            SetTabIndex(index);
    }

    public Rect GetTabSize() => m_backGround?.Rectangle.Rect ?? default;

    /// <summary>The bar has no animation of its own.</summary>
    public void TweenPlay(int index, bool isSmooth) { }

    protected override void OnStart()
    {
        foreach (var (index, node) in m_tabNodes.Index())
        {
            if (!node.Exists())
            {
                Log.Error($"Tab node = null ---->tab Name :{Name}, index :{index}");
                // Tabs after the gap get no handler, but the start tab is still set below.
                break;
            }
            EventTriggerListener.Get(node).onClick = clicked => OnClickNode(clicked, index);
        }
        if (m_isNeedStart)
            SetTabIndex(m_startIndex, isSmooth: false);
    }
}
