namespace VL2;

/// <summary>What the upgrade screen says of one star level.</summary>
public sealed record PlayerUpgradeData(int m_id, string? m_showText, string m_showTitle, bool m_ifUnlock, int m_iconId)
{
    public int m_showNum => m_id + 1;
}

/// <summary>The row of one star level, in its reached or its locked look.</summary>
public sealed class PlayerUpgradeItem : Component
{
    // Each list has the label of either look.
    [Serialized] private Text[] m_numbers = [], m_descriptions = [], m_titles = [];
    [Serialized] private SceneObject m_enableItem = null!, m_disableItem = null!;
    [Serialized] private Image m_enableIcon = null!, m_disableIcon = null!;

    private readonly LoadedAssets loadedAsserts = new();
    private PlayerUpgradeData? m_playerUpgradeData;

    public void SetData(PlayerUpgradeData data)
    {
        if (m_playerUpgradeData is null)
        {
            loadedAsserts.LoadIcon(data.m_iconId, sprite => m_enableIcon.Sprite = sprite);
            loadedAsserts.LoadIcon(-data.m_iconId, sprite => m_disableIcon.Sprite = sprite);
        }
        m_playerUpgradeData = data;
        Fill(m_numbers, data.m_showNum.ToString());
        Fill(m_descriptions, data.m_showText ?? "");
        Fill(m_titles, data.m_showTitle);
        m_enableItem.SetActive(data.m_ifUnlock);
        m_disableItem.SetActive(!data.m_ifUnlock);
    }

    protected override void OnDestroy() => loadedAsserts.Release();

    private static void Fill(Text[] labels, string content) => Array.ForEach(labels, label => label.Content = content);
}
