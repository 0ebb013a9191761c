namespace VL2;

/// <summary>The base of every game screen: a full-screen canvas that sorts by its place in its group.</summary>
public class GUIForm : UIFormLogic
{
    /// <summary>The step in sorting order between neighbouring screens of a group.</summary>
    public const int DepthFactor = 100;

    /// <summary>If present, closing by id plays its trigger "close" for <see cref="closeTime"/> seconds.</summary>
    public StateAnimator? closeAnim;

    public float closeTime;

    private Canvas m_CachedCanvas = null!;
    private CanvasGroup m_CanvasGroup = null!;

    public event Action? DepthChangedEvent;

    /// <summary>The sorting order that the template gave the canvas.</summary>
    public int OriginalDepth { get; set; }

    public int Depth => m_CachedCanvas.SortingOrder;

    /// <summary>Closes at once, without the closing animation.</summary>
    public void Close(bool isShutdown = false) => Mod.UI.CloseUIForm(UIForm);

    public void PlayUISound(int uiSoundId, float delty = 0) => StartRoutine(PlayAfter(uiSoundId, delty));

    public IEnumerator CloseCo(float duration)
    {
        yield return m_CanvasGroup.FadeToAlpha(0, duration);
        Close();
    }

    /// <summary>Whether the screen ends any block on input as it shows.</summary>
    protected virtual bool EnableInputAfterOpen() => false;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CachedCanvas = SceneObject.GetOrAddComponent<Canvas>();
        m_CachedCanvas.OverrideSorting = true;
        OriginalDepth = m_CachedCanvas.SortingOrder;
        m_CanvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        Transform.Rectangle.Stretch();
        SceneObject.GetOrAddComponent<HitTester>();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (EnableInputAfterOpen())
            GameTools.Instacne.EnableInput();
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        var shift = uiGroupDepth * UIGroup.DepthFactor + depthInUIGroup * DepthFactor + OriginalDepth - Depth;
        foreach (var canvas in GetComponentsInChildren<Canvas>(includeInactive: true))
            canvas.SortingOrder += shift;
        DepthChangedEvent?.Invoke();
    }

    protected override void OnDestroy() => CancelCalls();

    private static IEnumerator PlayAfter(int uiSoundId, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        Mod.Sound.PlayUISound(uiSoundId);
    }
}
