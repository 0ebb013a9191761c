/*
 * Ties tiles and enemies to the tile or group that carries them, in whatever order streaming or a
 * revive places them. A parent is entered under a key made from its grid, cell and kind, and a
 * child looks for that key in its ParentKey; ChildLinks holds whichever side came first. Streaming
 * goes through AdoptChildren and JoinParent, a revive through Relink. The child counts and
 * ParentKey have to be set before an element is linked.
 */
namespace VL2;

// Each set of links is named after the parents' kind and then the children's.
public sealed partial class MapController
{
    /// <summary>
    /// The argument picks the count that an arriving child lowers. Tile and group sets can share
    /// the two counts, because one parent is either a tile or a group.
    /// </summary>
    private readonly ChildLinks _tileTile = new(TileObjectType.Tile), _tileEnemy = new(TileObjectType.Enemy);
    private readonly ChildLinks _groupTile = new(TileObjectType.Tile), _groupEnemy = new(TileObjectType.Enemy);

    /// <summary>
    /// These properties expose the live dictionaries, so a change made through them changes the
    /// links.
    /// </summary>
    public Dictionary<int, BaseElement> tileTileRootDic => _tileTile.Roots;

    public Dictionary<int, BaseElement> tileEnemyRootDic => _tileEnemy.Roots;

    public Dictionary<int, BaseElement> groupTileRootDic => _groupTile.Roots;

    public Dictionary<int, BaseElement> groupEnemyRootDic => _groupEnemy.Roots;

    public Dictionary<int, List<BaseElement>> tileTileChildDic => _tileTile.Waiting;

    public Dictionary<int, List<BaseElement>> tileEnemyChildDic => _tileEnemy.Waiting;

    public Dictionary<int, List<BaseElement>> groupTileChildDic => _groupTile.Waiting;

    public Dictionary<int, List<BaseElement>> groupEnemyChildDic => _groupEnemy.Waiting;

    public void ApplyEnemyChild(BaseElement element, Point point) =>
        _tileEnemy.AddParent(KeyOf(element, point), element);

    public void ApplyTileChild(BaseElement element, Point point) => _tileTile.AddParent(KeyOf(element, point), element);

    public void ApplyGroupEnemyChild(BaseElement element, Point point) =>
        _groupEnemy.AddParent(KeyOf(element, point), element);

    public void ApplyGroupTileChild(BaseElement element, Point point) =>
        _groupTile.AddParent(KeyOf(element, point), element);

    public void ApplyTileParent(BaseElement element) => Join(_tileTile, element, toGroup: false);

    public void ApplyGroupTileParent(BaseElement element) => Join(_groupTile, element, toGroup: true);

    public void ApplyEnemyParent(BaseElement element) => Join(_tileEnemy, element, toGroup: false);

    public void ApplyGroupEnemyParent(BaseElement element) => Join(_groupEnemy, element, toGroup: true);

    private static int KeyOf(BaseElement parent, Point point) =>
        ParentInfo.GetKeyBy(parent.m_gridId, point, parent is BaseGroup);

    private static void Join(ChildLinks links, BaseElement child, bool toGroup)
    {
        // A key of 0 or less means no parent. The group test lets only one of JoinParent's two
        // calls take the child, so it is never entered in both sets.
        if (child.ParentKey > 0 && ParentInfo.IfGroup(child.ParentKey) == toGroup)
            links.AddChild(child);
    }

    private static void ExpectFamily(BaseElement element, SubstanceData record)
    {
        // Attaching lowers these counts, so they come first: with 2 expected and 1 child waiting,
        // 1 is left and the parent stays in Roots.
        element.EnemyChildCount = record.m_enemyChildData.m_childNum;
        element.TileChildCount = record.m_tileChildData.m_childNum;
        element.ParentKey = record.m_parentData.m_key;
    }

    private void AdoptChildren(BaseElement parent, Placement at)
    {
        var isGroup = at.Record.Kind == TileObjectType.Group;
        // The key comes from the placement, since Describe writes the grid id to the element only
        // later.
        var key = ParentInfo.GetKeyBy(at.Grid, at.Cell, isGroup);
        if (at.Record.m_enemyChildData.IfHaveChild)
            (isGroup ? _groupEnemy : _tileEnemy).AddParent(key, parent);
        if (at.Record.m_tileChildData.IfHaveChild)
            (isGroup ? _groupTile : _tileTile).AddParent(key, parent);
    }

    private void JoinParent(BaseElement child)
    {
        if (child.GetTileObjectType == TileObjectType.Tile)
        {
            ApplyTileParent(child);
            ApplyGroupTileParent(child);
        }
        else
        {
            // Callers pass only tiles and enemies, so this branch means enemies.
            ApplyEnemyParent(child);
            ApplyGroupEnemyParent(child);
        }
    }

    private void Relink(BaseElement element, TileObjectType kind, Point point)
    {
        // Here the key is read from the element, so Describe must have run.
        if (kind == TileObjectType.Tile)
        {
            ApplyEnemyChild(element, point);
            ApplyTileChild(element, point);
        }
        else if (kind == TileObjectType.Group)
        {
            ApplyGroupEnemyChild(element, point);
            ApplyGroupTileChild(element, point);
        }

        if (kind is TileObjectType.Tile or TileObjectType.Enemy)
            JoinParent(element);
    }

    private void ForgetLinks()
    {
        // Given-back elements are used again; a link left here could tie a new child to a parked
        // parent.
        foreach (var links in (ReadOnlySpan<ChildLinks>)[_tileTile, _tileEnemy, _groupTile, _groupEnemy])
            links.Clear();
    }
}
