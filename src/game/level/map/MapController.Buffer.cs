namespace VL2;

// Every element is made before play, and only moves between the buffer and the grids while the role runs.
public sealed partial class MapController
{
    public readonly Dictionary<BrushID, Queue<SceneObject>> elementBufferedPool = [];

    private readonly List<BaseElement> _carried = [];

    /// <summary>
    /// The live elements that the usual rule may give back, in the order of <see cref="allElementList"/>: triggers
    /// and classes that stay placed are never looked at again, however many of them a long run leaves behind.
    /// </summary>
    private readonly List<BaseElement> _recyclable = [];

    /// <summary>
    /// The live elements whose class has a per-frame update, in the order of <see cref="allElementList"/>: most
    /// elements have none, and a long run leaves thousands of them live.
    /// </summary>
    private readonly List<BaseElement> _updated = [];

    private static readonly Dictionary<Type, bool> s_hasUpdate = [];

    public void InstantiationBrush()
    {
        foreach (var entry in Table.m_brushBufferDataList)
        {
            var key = new BrushID(entry.m_type, entry.m_id);
            for (var i = 0; i < entry.m_size && MakeElement(key) is { } element; i++)
                elementBufferedPool.GetOrAdd(key).Enqueue(element.SceneObject);
        }
    }

    /// <summary>Gives back what the role has left behind. Triggers stay until a reset.</summary>
    public void RemoveTile()
    {
        // The lists keep one order, so the search for each element given back goes on from the last one's place.
        var (place, updatedPlace) = (0, 0);
        for (var i = 0; i < _recyclable.Count; i++)
        {
            if (!_recyclable[i].CanRecycle)
                continue;
            place = allElementList.IndexOf(_recyclable[i], place);
            var updated = HasUpdate(_recyclable[i]);
            if (updated)
                updatedPlace = _updated.IndexOf(_recyclable[i], updatedPlace);
            GiveToBuffered(place, i--, updated ? updatedPlace : -1);
        }
    }

    public void GiveToBuffered(int allElementIndex)
    {
        var element = allElementList[allElementIndex];
        GiveToBuffered(allElementIndex, IsRecyclable(element) ? _recyclable.IndexOf(element) : -1,
            HasUpdate(element) ? _updated.IndexOf(element) : -1);
    }

    /// <summary>Whether the element's class does anything in <see cref="BaseElement.UpdateElement"/>.</summary>
    private static bool HasUpdate(BaseElement element)
    {
        var type = element.GetType();
        if (!s_hasUpdate.TryGetValue(type, out var has))
        {
            has = type.GetMethod(nameof(BaseElement.UpdateElement), Type.EmptyTypes)!.DeclaringType != typeof(BaseElement);
            s_hasUpdate.Add(type, has);
        }

        return has;
    }

    private static bool IsRecyclable(BaseElement element) =>
        element is { GetTileObjectType: not TileObjectType.Trigger, StaysPlaced: false };

    private void GoOnList(BaseElement element)
    {
        allElementList.Add(element);
        if (IsRecyclable(element))
            _recyclable.Add(element);
        if (HasUpdate(element))
            _updated.Add(element);
    }

    private void GiveToBuffered(int allElementIndex, int recyclableIndex, int updatedIndex)
    {
        var element = allElementList[allElementIndex];
        SetDownChildren(element);
        element.colider?.SetActive(false);
        element.ResetElement();
        Park(element);
        elementBufferedPool.GetOrAdd(new((int)element.GetTileObjectType, element.m_id)).Enqueue(element.SceneObject);
        allElementList.RemoveAt(allElementIndex);
        if (recyclableIndex >= 0)
            _recyclable.RemoveAt(recyclableIndex);
        if (updatedIndex >= 0)
            _updated.RemoveAt(updatedIndex);
    }

    /// <summary>Empties the level and the buffer too.</summary>
    public void ClearWorld()
    {
        RemoveGrids();
        foreach (var pooled in elementBufferedPool.Values.SelectMany(queue => queue))
            pooled.Destroy();
        elementBufferedPool.Clear();
        GC.Collect();
    }

    /// <summary>Empties the level, ready to be built again.</summary>
    /// <param name="collectAll">
    /// False where the same level is built again at once, as for a revive: its elements go back to their pools and
    /// free next to nothing, and a full collection would cost the frame that restores.
    /// </param>
    public void ResetWorld(bool collectAll = true)
    {
        RemoveGrids();
        allElementData = default;

        // Collecting while the screen is still spares the run that follows.
        GC.Collect(collectAll ? GC.MaxGeneration : 1);
    }

    private void RemoveGrids()
    {
        GiveEverythingBack();
        _updateFaults.Forget();
        RestartStreaming(null);
        m_grids.ForEach(grid => grid.SceneObject.DestroyNow());
        m_grids.Clear();
    }

    private void GiveEverythingBack()
    {
        while (allElementList.Count > 0)
            GiveToBuffered(0);
        curGroupList.Clear();
        ForgetLinks();
    }

    /// <summary>The child counts cannot tell whether there are any: they fall to 0 as the children arrive.</summary>
    private void SetDownChildren(BaseElement element)
    {
        element.SceneObject.CollectComponents(_carried, includeInactive: true);
        foreach (var child in _carried)
        {
            if (child.SceneObject != element.SceneObject && !child.IsTemplatePart)
                child.Transform.SetParent(element.Transform.Parent);
        }

        _carried.Clear();
    }

    private void Park(BaseElement element)
    {
        element.Transform.SetParent(m_BufferedRoot.Transform, keepWorldPose: false);
        element.Transform.LocalPosition = Vector3.Zero;
    }

    private BaseElement? MakeElement(BrushID key)
    {
        if (BrushsManager.GetBrushDataByTypeAddBrushID((TileObjectType)key.m_type, key.m_id) is not { } brush)
            return null;
        if (LevelResources.theResource?.GetLevelResource(brush.AssetPath) is not SceneObject template)
        {
            EngineLog.Error($"Cannot Find Prefab :{brush.m_resourcesPath}");
            return null;
        }

        var element = brush.Instantiate(template, m_MapRoot.Transform);
        Park(element);
        foreach (var part in element.SceneObject.GetComponentsInChildren<BaseElement>(includeInactive: true))
            part.IsTemplatePart = part != element;
        element.colider = element.Transform.Find(BaseElement.ColliderName)?.SceneObject;
        element.colider?.SetActive(false);

        // Scenery plays its clips from the moment it is placed: what they animate is looked up while loading.
        foreach (var player in element.SceneObject.GetComponentsInChildren<ClipPlayer>(includeInactive: true))
            player.Prepare();
        element.Record.Prepare();
        return element;
    }

    /// <summary>Poses a pooled element on a grid; none if its brush has no template.</summary>
    private BaseElement? Take(SubstanceData record, Grid grid)
    {
        var element = elementBufferedPool.GetOrAdd(record.Brush).TryDequeue(out var pooled)
            ? pooled.GetComponent<BaseElement>()
            : MakeSpare(record.Brush);
        if (element is null)
            return null;

        // A record says where the element stands in the world with its grid as the level laid it. A grid that a pivot
        // has turned since carries what is made on it later to the same place on itself.
        var node = element.Transform;
        var laid = GetGridDataById(grid.m_id);
        var unlaid = Quaternion.Inverse(Quaternion.Euler(laid?.m_rotation ?? Vector3.Zero));
        node.SetParent(grid.Transform, keepWorldPose: false);
        node.LocalPosition = unlaid * (record.m_position - (laid?.m_position ?? Vector3.Zero));
        node.LocalRotation = unlaid * Quaternion.Euler(record.m_rotation);
        node.LocalScale = record.m_localScale;
        element.SceneObject.SetActive(true);
        element.groupTransform = grid.Transform;
        return element;
    }

    /// <summary>An element that outstays the window for which its pool was sized costs a frame, not the run.</summary>
    private BaseElement? MakeSpare(BrushID key)
    {
        var element = MakeElement(key);
        if (element is not null)
            GameElementCollector.RegisterElement(element.SceneObject, element);
        return element;
    }
}
