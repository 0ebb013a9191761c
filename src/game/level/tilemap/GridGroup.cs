/*
 * Answers questions about an open level by searching the scene afresh on each call, so a caller in
 * a loop pays for a new search every time. Grids are looked for through this component's children,
 * but elements come from the scene-wide Scenes.FindAll, so an element need not hang from this
 * object to be found. Queries by grid compare positions through ElementsOn, and the checks for
 * stray or unknown elements share ObjectsWhere.
 */
namespace VL2;

/// <summary>The root of an editable level: holds its grids and answers what stands on them.</summary>
public sealed partial class GridGroup : Component
{
    private const int FirstEditingUuid = 100;

    [NonSerialized] public Action? m_callBack;

    /// <summary>Adds an empty grid, numbered after its place under the parent.</summary>
    public static Grid CreateGridUnder(Transform parent) =>
        new SceneObject($"Grid_{parent.ChildCount + 1}", parent).AddComponent<Grid>();

    public Grid CreateNode(bool isFrist)
    {
        // The number in the name is counted before the new grid joins the parent: with two
        // children present, it becomes Grid_3.
        var grid = CreateGridUnder(Transform);
        grid.SceneObject.Layer = Layers.TileMapGrid;
        grid.m_isFrist = isFrist;
        return grid;
    }

    public Grid[] GetAllGrid() => GetComponentsInChildren<Grid>();

    /// <summary>
    /// Where grids overlap, the first in GetAllGrid's order wins; null means that no grid covers
    /// the position.
    /// </summary>
    public Grid? IsOnGrid(Vector3 position) => Array.Find(GetAllGrid(), grid => grid.IsOnGrid(position));

    public BaseTile[] GetAllBaseTiles() => Scenes.FindAll<BaseTile>();

    public BaseEnemy[] GetAllBaseEnemys() => Scenes.FindAll<BaseEnemy>();

    public BaseMidground[] GetAllBaseMidgrounds() => Scenes.FindAll<BaseMidground>();

    public BaseTriggerBox[] GetAllBaseTriggerBoxs() => Scenes.FindAll<BaseTriggerBox>();

    public BaseGroup[] GetAllBaseGroups() => Scenes.FindAll<BaseGroup>();

    public BaseElement[] GetAllBaseElements() => Scenes.FindAll<BaseElement>();

    public List<SceneObject> GetNotInGrid() => ObjectsWhere(element => IsOnGrid(element.Position) is null);

    /// <summary>The elements whose brush the catalogue lacks.</summary>
    public List<SceneObject> GetNotContainsKeyObjects() => ObjectsWhere(
        element => BrushsManager.GetBrushDataByTypeAddBrushID(element.GetTileObjectType, element.m_id) is null);

    public List<BaseElement> GetBaseElmentsByGridAddPoint(Grid grid, Point point) =>
        GetAllBaseElementsByGrid(grid).FindAll(element => grid.GetPointByPosition(element.Position) == point);

    public List<BaseElement> GetAllBaseElementsByGrid(Grid grid) => ElementsOn(grid, GetAllBaseElements());

    /// <summary>By grid id. An element on two grids is listed under both.</summary>
    public Dictionary<int, List<BaseElement>> GetGridDictionaryByBaseElements(BaseElement[] elements) =>
        GetAllGrid().ToDictionary(grid => grid.m_id, grid => ElementsOn(grid, elements));

    public Dictionary<int, List<BaseElement>> GetGridDictionaryByAllBaseElements() =>
        GetGridDictionaryByBaseElements(GetAllBaseElements());

    public void RefreshBrushUUID()
    {
        // The id is 100 plus the place in the search result, so the third element gets 102,
        // whatever id it had before.
        foreach (var (index, element) in GetAllBaseElements().Index())
            element.m_uuId = FirstEditingUuid + index;
    }

    public void DestroyChindrens()
    {
        // The loop runs over a copied array because destroying a child changes the list of
        // children.
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();
    }

    public void OnDrawGizmos() => m_callBack?.Invoke();

    private static List<BaseElement> ElementsOn(Grid grid, BaseElement[] elements) =>
        [.. elements.Where(element => grid.IsOnGrid(element.Position))];

    private List<SceneObject> ObjectsWhere(Func<BaseElement, bool> test) =>
        [.. GetAllBaseElements().Where(test).Select(element => element.SceneObject)];
}
