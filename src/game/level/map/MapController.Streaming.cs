/*
 * Builds the level's grids and makes their elements row by row as the role moves on.
 * CreateLevelMap opens a first group and makes the starting rows; after that MapUpdate compares
 * the role's row with the count of rows made and asks CreateTileRow for the difference. Each group
 * in curGroupList is a cursor into one grid, and a grid that runs out passes its remaining rows to
 * the grids that follow it. Recording does without the role and asks for a whole grid at once.
 */
namespace VL2;

public sealed partial class MapController
{
    private const int RowsBehindCheckpoint = 5;

    /// <summary>The grids whose rows are being made: more than one where the track branches.</summary>
    public readonly List<GroupData> curGroupList = [];

    private readonly UpdateFaults _updateFaults = new();

    /// <summary>
    /// The rows asked for since streaming last restarted, not a row index. It only grows in
    /// between, so a role that turns back and comes again makes no row twice.
    /// </summary>
    private int m_createRow;
    private int m_roleStartRow = NotStarted;

    public void CreateLevelMap() => Build(gridId: 0, firstRow: 0, ShowRowNum);

    /// <summary>
    /// For a checkpoint in row 20 this makes rows 15 to 84. For row 3 the first row is -2, which
    /// CreateGroupTile raises to 0.
    /// </summary>
    public void CreateLevelMap(RebirthBoxData data) =>
        Build(data.m_gridId, data.m_point.m_y - RowsBehindCheckpoint, ShowRowNum + RowsBehindCheckpoint);

    /// <summary>Each time the role enters a row, gives back what lies behind and makes up the rows ahead.</summary>
    public void MapUpdate()
    {
        if (BaseRole.theBall is { } role)
            StreamAround(role.Transform.Position);
    }

    public void StreamAround(Vector3 position)
    {
        if (_curGrid is not { } grid)
            return;

        var point = grid.GetPointByPosition(position);
        // If no grid holds the position, the current one stays, with a point outside its rows.
        if ((point.m_y < 0 || point.m_y > grid.m_x) && FindGridAt(position) is { } other)
            (grid, point) = (other, other.GetPointByPosition(position));

        var levelRow = point.m_y + Table.m_gridDatas[grid.m_id].m_beforeTheLength;
        // The first call only marks where the role starts. As m_curPoint then equals the point,
        // the check below returns unless the grid has changed.
        if (m_roleStartRow == NotStarted)
            (m_roleStartRow, m_curPoint) = (levelRow, point);
        if (grid == _curGrid && point.m_y == m_curPoint.m_y)
            return;

        (_curGrid, m_curPoint) = (grid, point);
        RemoveTile();
        // With 65 rows shown, 65 made and a start in level row 2, entering row 3 gives 65 + 3 - 2
        // - 65 = 1 row to make. Going back gives zero or less.
        var missing = ShowRowNum + levelRow - m_roleStartRow - m_createRow;
        if (missing > 0)
            CreateTileRow(missing);
    }

    public void CreateTileRow(int row)
    {
        m_createRow += row;
        var anyFinished = false;

        // Groups that open on the way have had their share already.
        for (int i = 0, open = curGroupList.Count; i < open; i++)
        {
            CreateGroupTile(row, curGroupList[i], out var finished);
            anyFinished |= finished;
        }

        // A finished group must leave the list, or the next call would open its followers again. A
        // follower finishes only inside the call of a group that has finished too, so the flag
        // covers it.
        if (anyFinished)
            curGroupList.RemoveAll(group => group.m_createRowNum >= group.m_gridData.m_height);
    }

    /// <summary>Makes rows of one grid. Those past its end go to the grids that follow it.</summary>
    public void CreateGroupTile(int addrowNum, GroupData groupdata, out bool isHaveRemove)
    {
        isHaveRemove = false;
        if (addrowNum < 1)
            return;

        var data = groupdata.m_gridData;
        var start = Math.Max(groupdata.m_createRowNum, 0);
        var end = Math.Min(start + addrowNum, data.m_height);
        for (var row = start; row < end; row++)
        {
            for (var column = 0; column < data.m_width; column++)
            {
                if (data.m_gridCellDatasDictionary.TryGetValue(new(column, row), out var cell))
                    CreateCellElement(cell, m_grids[data.m_id], data, row + groupdata.m_worldRowNum);
            }
        }

        groupdata.m_createRowNum = end;
        isHaveRemove = end >= data.m_height;
        if (!isHaveRemove)
            return;

        foreach (var follower in TileMapScripTableExtended.GetGridDatasByParentID(Table.m_gridDatas, data.m_id))
        {
            var group = new GroupData(follower, 0, follower.m_beforeTheLength);
            // With 15 rows asked for from row 40 of a 50-row grid, 40 + 15 - 50 = 5 go to each
            // follower. With none left over, the follower still joins the list, at row 0.
            CreateGroupTile(start + addrowNum - end, group, out _);
            curGroupList.Add(group);
        }
    }

    /// <summary>Makes all of one grid from a row on.</summary>
    public void RecordingInit(int gridId, int initRowNum)
    {
        if (GetGridDataById(gridId) is not { } data)
        {
            EngineLog.Error("grid id not exist!!!");
            return;
        }

        curGroupList.Add(new(data, initRowNum, 0));
        MapStartNum = data.m_height;
        // The full height reaches the grid's end from any row within it. What is left over goes
        // on: from row 10 of 50, ten rows fall to each follower.
        CreateTileRow(data.m_height);
    }

    public void RecordingReset(int gridId, int rowNumber)
    {
        // An unknown id is found out only after this, so then the map stays without new rows.
        GiveEverythingBack();
        RecordingInit(gridId, rowNumber);
    }

    public void InitElement()
    {
        // Indexing lets an element's init add others to the list; they are reached in the same
        // pass.
        for (var i = 0; i < allElementList.Count; i++)
            allElementList[i].InitElement();
    }

    /// <summary>An element whose update throws holds up neither the others nor the rest of the frame.</summary>
    public void UpdateElement()
    {
        for (var i = 0; i < _updated.Count; i++)
        {
            // Taken before the try, so the report names the right element even if its update
            // changes the list.
            var element = _updated[i];
            try
            {
                element.UpdateElement();
            }
            catch (Exception exception)
            {
                _updateFaults.Report(element, exception);
            }
        }
    }

    private void Build(int gridId, int firstRow, int rows)
    {
        CreateGrids();
        // Must come before CreateTileRow, whose rows would otherwise be wiped from the count and
        // asked for again.
        RestartStreaming(m_grids[gridId]);
        curGroupList.Add(new(Table.m_gridDatas[gridId], firstRow, 0));
        CreateTileRow(rows);
    }

    private void RestartStreaming(Grid? grid) =>
        (_curGrid, m_createRow, m_roleStartRow, m_curPoint) = (grid, 0, NotStarted, Point.DefaultValue);

    /// <summary>
    /// Where grids overlap, the first in table order wins.
    /// </summary>
    private Grid? FindGridAt(Vector3 position)
    {
        foreach (var grid in m_grids)
        {
            if (grid.IsOnGrid(position))
                return grid;
        }

        return null;
    }
}

/// <summary>A grid whose rows are being made.</summary>
public sealed class GroupData(GridData gridData, int createRowNum, int worldRowNum)
{
    public readonly GridData m_gridData = gridData;

    /// <summary>The next row to make.</summary>
    public int m_createRowNum = createRowNum;

    /// <summary>The level row of the grid's row 0.</summary>
    public readonly int m_worldRowNum = worldRowNum;

    public override string ToString() =>
        $"GroupData({m_gridData.m_id},{m_createRowNum},{m_worldRowNum} ) - {m_gridData.m_height}";
}
