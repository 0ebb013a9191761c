namespace VL2;

/// <summary>Moves the row of level cards by a sideways drag, and shrinks and fades the cards beside the middle one.</summary>
public sealed class LevelDragScrollView : Component, IDragHandler
{
    private const float StillDelta = 0.001f;

    // A drag this long moves a neighbouring card all the way between its smallest and its full look.
    private const float FullEffectDrag = 720;

    [Serialized] private AnchoredRect levelsContainer = null!;
    [Serialized] private GUICenterOnChild? centerOnChild;
    [Serialized] private AnchoredRect effectDrageZone = null!;
    [Serialized] private LevelEnterForm? m_mainForm;
    [Serialized] private float m_scallMinThreshold = 0.7f;
    [Serialized] private float m_alphaMinThreshlod = 0.3f;
    [Serialized] private float m_cellStep = 360;

    /// <summary>How far the row may be dragged beyond either end.</summary>
    [Serialized] private float autoMoveDistance = 120;

    /// <summary>The shown cards by their place in the row. Their names are level ids, which say nothing of places.</summary>
    private readonly Dictionary<int, LevelItemController> chidlDic = [];

    private int childCount;
    private bool isHadDragOperate;
    private bool isInEffectZone = true;
    private SceneObject? m_preCenteObj;

    // The row's pivot sits on its first card, so it spans the pitches between its cards.
    private float RowWidth => Math.Max(0, levelsContainer.Children.ToArray().Count(child => child.SceneObject.IsActive) - 1)
        * m_cellStep;

    public void OnDragBegin(PointerEvent pointer)
    {
        isInEffectZone = GameTools.Instacne.IsClickInItemZone(effectDrageZone);
        if (!isInEffectZone)
            return;

        chidlDic.Clear();
        foreach (var child in levelsContainer.Children.ToArray().Where(child => child.SceneObject.IsActive))
        {
            if (child.SceneObject.GetComponent<LevelItemController>() is { } card)
                chidlDic[chidlDic.Count] = card;
        }
        childCount = chidlDic.Count;
    }

    public void OnDrag(PointerEvent pointer)
    {
        float d = pointer.Delta.X;
        if (!isInEffectZone || d is > -StillDelta and < StillDelta)
            return;

        var position = levelsContainer.LocalPosition;
        float x = position.X + d;
        if (x > autoMoveDistance || x < -RowWidth - autoMoveDistance)
            return;

        if (x < 0 && x > -RowWidth && !isHadDragOperate)
        {
            m_mainForm?.OnBeginDrag();
            isHadDragOperate = true;
        }
        levelsContainer.LocalPosition = new Vector3(x, position.Y, 0);
        ShadeNeighbours(x, d);
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        isHadDragOperate = false;
        m_preCenteObj = null;
        isInEffectZone = true;
    }

    /// <summary>The card's place in the row, or -1.</summary>
    public int GetIndex(Transform card) => Array.IndexOf(levelsContainer.Children.ToArray(), card);

    /// <summary>The card whose place is nearest the row's present offset.</summary>
    public Transform? FindCennterLevel()
    {
        int index = RoundToInt(MathF.Abs(levelsContainer.LocalPosition.X) / HomeForm.CellH);
        return index < levelsContainer.ChildCount ? levelsContainer.GetChild(index) : null;
    }

    /// <summary>Rounds half up, and anything below zero to zero.</summary>
    public static int RoundToInt(float f)
    {
        if (f < 0)
            return 0;
        int whole = (int)f;
        return f - whole >= 0.5f ? whole + 1 : whole;
    }

    public void Release() => chidlDic.Clear();

    /// <summary>Brings a card to the middle, as a selection from outside the row does.</summary>
    public void CenterOn(LevelItemController card) => centerOnChild?.CenterOn(card.Transform);

    protected override void OnStart()
    {
        if (centerOnChild is null)
            return;
        centerOnChild.onCenterCallBack = OnCentred;
        centerOnChild.onCenterFinshed = _ => m_mainForm?.OnCenterEnd();
    }

    protected override void OnDisable() => m_preCenteObj = null;

    private void ShadeNeighbours(float x, float d)
    {
        if (childCount < 2)
            return;

        int k = (int)(MathF.Abs(x) / m_cellStep);
        float f = MathF.Abs(d) / FullEffectDrag;
        if (d > 0)
        {
            int fading = Math.Min(k + 1, childCount - 1);
            Shade(fading, -f);
            Shade(fading - 1, f);
        }
        else
        {
            Shade(k, -f);
            if (k + 1 < childCount)
                Shade(k + 1, f);
        }
    }

    private void Shade(int key, float change)
    {
        if (!chidlDic.TryGetValue(key, out var card))
            return;

        float alpha = Math.Clamp(card.GetContentAlpha() + change, m_alphaMinThreshlod, 1);
        float scale = Math.Clamp(card.Transform.LocalScale.X + change, m_scallMinThreshold, 1);
        card.ChangeAlpha(alpha);
        card.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    private void OnCentred(SceneObject centred)
    {
        if (centred == m_preCenteObj)
            return;

        m_preCenteObj = centred;
        var card = centred.GetComponent<LevelItemController>();
        m_mainForm?.OnCenterStart(card?.MetaData is null ? -1 : card.GetLevelId());
        if (chidlDic.FirstOrDefault(pair => pair.Value.SceneObject == centred) is not { Value: not null } place)
            return;
        int a = place.Key;

        var small = new Vector3(m_scallMinThreshold, m_scallMinThreshold, 1);
        foreach (int key in (int[])[a - 1, a + 1])
        {
            if (key >= 0 && key <= childCount - 1 && chidlDic.TryGetValue(key, out var neighbour))
                neighbour.Transform.LocalScale = small;
        }
    }
}
