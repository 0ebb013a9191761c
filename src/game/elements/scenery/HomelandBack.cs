/*
 * Keeps three child renderers in a fixed order and enables the one at currentIndex, while the base
 * class scrolls whatever CurrentPicture returns. Initialize must run first, because it finds the
 * renderers; it then shows the first picture. Later changes come from show events, save points,
 * resets and restored records, and they all pass through ShowBackByIndex.
 */
namespace VL2;

/// <summary>A sky of three pictures, of which one shows at a time.</summary>
public sealed class HomelandBack : ScrollingBackground
{
    private const string TutorialSkyName = "Back_Tutorial_Sky";
    private const float TutorialSkyHeight = 35;

    private static readonly string[] backNames = ["back0", "back1", "back2"];

    public float MainTextureOffsetX = DefaultOffsetX;

    private Renderer?[] m_renderers = [];
    private int currentIndex;

    /// <summary>
    /// Null for an index outside the array, which also stops the scrolling in the base class.
    /// </summary>
    protected override Renderer? CurrentPicture => m_renderers.ElementAtOrDefault(currentIndex);

    protected override float ScrollOffsetX => MainTextureOffsetX;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    public override void Initialize(Transform parent)
    {
        // Contains also matches an instance whose name has something added to the template's.
        // Hanging comes first, as it records the height from which climbing is measured.
        HangUnder(parent, Name.Contains(TutorialSkyName) ? TutorialSkyHeight : 0);
        // A missing child leaves a null in its place, so the other pictures keep their indices.
        m_renderers = Array.ConvertAll(backNames, name => Transform.Find(name)?.GetComponent<Renderer>());
        ShowBackByIndex(0);
        OnFrame();
    }

    public override void ResetElement() => ShowBackByIndex(0);

    public override int GetBackgrondIndex() => currentIndex;

    public override void ResetBySavePointInfo(RebirthBoxData savePoint) => ShowBackByIndex(savePoint.m_backIndex);

    /// <summary>An index that names no picture hides them all.</summary>
    public void ShowBackByIndex(int index)
    {
        // Stored unchecked: 3 hides all three pictures and is still what GetBackgrondIndex and
        // Capture report.
        currentIndex = index;
        for (int i = 0; i < m_renderers.Length; i++)
            ShowAtRest(m_renderers[i], isShown: i == index);
    }

    protected override void OnEnable()
    {
        // The base class subscribes to the hide event, so leaving out this call would stop hiding
        // from working.
        base.OnEnable();
        Mod.Event.Subscribe(ShowBackgroundEventArgs.EventId, OnShow);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Mod.Event?.Unsubscribe(ShowBackgroundEventArgs.EventId, OnShow);
    }

    private void OnShow(object? sender, EventArgs e)
    {
        // The default index means no choice of picture, so the current one stays as it is.
        if (e is ShowBackgroundEventArgs show && show.BackgroundIndex != ShowBackgroundEventArgs.DefaultBackIndex)
            ShowBackByIndex(show.BackgroundIndex);
    }

    private RD_HomelandBack_DATA Capture() =>
        new() { CurrentIndex = currentIndex, TransData = Transform.GetTransData() };

    private void Restore(RD_HomelandBack_DATA saved)
    {
        Transform.SetTransData(saved.TransData);
        ShowBackByIndex(saved.CurrentIndex);
    }
}

/// <summary>What a revive keeps of a <see cref="HomelandBack"/>.</summary>
public sealed class RD_HomelandBack_DATA
{
    public int CurrentIndex;
    public RD_ElementTransform_DATA? TransData;
}
