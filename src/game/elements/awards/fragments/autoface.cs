/*
 * Drives a counter from events: a marker event carries the fragment kind, the needed count and
 * whether to show, and either reset event hides it. OnEnable and OnDisable walk the same Events
 * list, so subscriptions stay paired. OnStart finds the icons, and Show does the switching.
 */
namespace VL2;

#pragma warning disable CS8981 // Templates store the class by this name.

/// <summary>The marker above the role that shows how many fragments it has gathered, turned to the camera.</summary>
public sealed class autoface : Component
{
    private const float IconScale = 0.3f;
    private const float TextScale = 0.5f;
    private const float SideOffset = -0.16f;

    /// <summary>The children that are the icons: of crown fragments, then of trigger fragments.</summary>
    public string[] m_nodeName = ["", ""];

    public WorldText m_showText = null!;

    private SceneObject?[] m_showElements = [];

    private static int[] Events =>
    [
        ChangeRoleIntroductionIdentifierEventArgs.EventId, GameOriginRebirthResetEventArgs.EventId,
        GameResetEventArgs.EventId,
    ];

    protected override void OnEnable()
    {
        foreach (var id in Events)
            Mod.Event.Subscribe(id, OnShowItemChange);
    }

    protected override void OnDisable()
    {
        foreach (var id in Events)
            Mod.Event.Unsubscribe(id, OnShowItemChange);
    }

    protected override void OnStart()
    {
        // Leaves null for an empty or unmatched name, so that an icon's index still equals its
        // slot.
        m_showElements = Array.ConvertAll(m_nodeName, name => name is "" ? null : Transform.Find(name)?.SceneObject);
        foreach (var icon in m_showElements)
            icon?.Transform.LocalScale = new(IconScale);
        m_showText.Transform.LocalScale = new(TextScale);
        Transform.SetLocalPositionX(SideOffset);
        Show(false, 0);
    }

    protected override void OnAfterFrame()
    {
        if (Camera.Main is { } camera)
            Transform.LookAt(camera.Transform.Position);
    }

    private void OnShowItemChange(object? sender, EventArgs e)
    {
        if (e is not ChangeRoleIntroductionIdentifierEventArgs change)
        {
            Show(false, 0);
            return;
        }

        var gained = InsideGameDataModule.Current.GetAwardNumByType((DropType)change.m_identifierIndex);
        m_showText.Content = $"{gained} / {change.mCollectCount}";
        // Integer division turns the kind into a slot: CROWNFRAGMENT itself gives 1 - 1 = 0, and a
        // kind from twice to just under three times its value gives 1. A slot that matches no icon
        // leaves the text alone in view.
        Show(change.m_ifShow, change.m_identifierIndex / (int)DropType.CROWNFRAGMENT - 1);
    }

    private void Show(bool isShown, int slot)
    {
        for (var i = 0; i < m_showElements.Length; i++)
            m_showElements[i]?.SetActive(isShown && i == slot);
        m_showText.SceneObject.SetActive(isShown);
    }
}
