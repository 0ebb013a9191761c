/*
 * Lays records out in a grid, with cells only for the view and a buffer. Data sizes the content
 * for all the records and fills the first cells; OnFrame then follows the content's position and
 * moves whole lines of cells from one end of m_InstantiateItems to the other. Every cell that is
 * created or moved passes through updateItem, which places, fills and marks it. The selection is
 * held as a record, because the cell that shows it changes with scrolling.
 */
namespace VL2;

/// <summary>A scroll view's content that shows any number of records with a few cells, which it recycles.</summary>
public sealed class UILoopList : Component
{
    public enum Direction { Horizontal = 0, Vertical = 1 }

    public delegate void OnSelectedEvent(UILoopItem item);

    private static readonly Vector2 TopLeft = new(0, 1);

    public float topPadding, bottomPadding;
    public float cellGapX, cellGapY;
    public Direction direction;

    /// <summary>Raised by a click on a cell's button. Set it before binding the data.</summary>
    [NonSerialized] public OnSelectedEvent? onSelectedEvent;

    [Serialized] private AnchoredRect? m_Cell;

    // The rows (x) and columns (y) in view, and the lines of cells to keep beyond them.
    [Serialized] private Vector2 m_Page = Vector2.One;
    /// <summary>
    /// Recycling forward lags two lines behind the view, so with fewer than two buffer lines its
    /// far edge can run out of cells.
    /// </summary>
    [Serialized] private int m_BufferNo;

    /// <summary>
    /// Kept in record order: the cell at i stands for record m_CurrentIndex * PageScale + i.
    /// </summary>
    private readonly List<AnchoredRect> m_InstantiateItems = [];
    private readonly Queue<AnchoredRect> m_oldItems = [];
    /// <summary>
    /// Buttons that have their handler. A cell passes updateItem many times, and a second handler
    /// would raise the event twice for one click.
    /// </summary>
    private readonly HashSet<Button> addClickEventList = [];
    private IList m_Datas = Array.Empty<object>();
    private ScrollView? m_ScrollRect;
    private bool isFirst = true;
    private object? selectedObject;
    private UILoopItem? selectedItem;

    // The lines that have been recycled from the front.
    private int m_CurrentIndex;

    public Vector2 CellRect => m_Cell is null ? new(100) : m_Cell.SizeDelta + new Vector2(cellGapX, cellGapY);

    /// <summary>The length of a line along the scroll direction.</summary>
    public float CellScale => IsHorizontal ? CellRect.X : CellRect.Y;

    /// <summary>The cells in a line.</summary>
    public int PageScale => (int)(IsHorizontal ? m_Page.X : m_Page.Y);

    public int PageCount => (int)m_Page.X * (int)m_Page.Y;

    public Vector2 InstantiateSize => m_Page + (IsHorizontal ? Vector2.UnitY : Vector2.UnitX) * m_BufferNo;

    public int InstantiateCount => (int)InstantiateSize.X * (int)InstantiateSize.Y;

    public float DirectionPos => IsHorizontal ? m_Rect.AnchoredPosition.X : m_Rect.AnchoredPosition.Y;

    /// <summary>
    /// Ten lines with four in view, each 100 long, give 600; padding is not counted.
    /// </summary>
    public float MaxPrevPos => (LinesFor(m_Datas.Count) - (IsHorizontal ? m_Page.Y : m_Page.X)) * CellScale;

    private bool IsHorizontal => direction == Direction.Horizontal;

    private AnchoredRect m_Rect => Transform.Rectangle;

    /// <summary>The rows and columns that a number of records take.</summary>
    public Vector2 getRectByNum(int num) => IsHorizontal ? new(m_Page.X, LinesFor(num)) : new(LinesFor(num), m_Page.Y);

    public void Data(IList data)
    {
        Reset();
        // The list is not copied: a later change to it reaches a cell only when that is next
        // filled, and the content's size only through another call.
        m_Datas = data;
        var bound = data.Count > PageCount ? getRectByNum(data.Count) : m_Page;
        m_Rect.SizeDelta = new Vector2(bound.Y * CellRect.X, bound.X * CellRect.Y + topPadding + bottomPadding);
        for (var index = 0; index < Math.Min(data.Count, InstantiateCount); index++)
            updateItem(index, createItem(index));
    }

    public void Reset()
    {
        foreach (var cell in m_InstantiateItems)
        {
            // Cells are pooled, not destroyed; createItem empties the pool before it instantiates
            // more.
            cell.SetShown(false);
            m_oldItems.Enqueue(cell);
        }
        m_InstantiateItems.Clear();
        (m_CurrentIndex, selectedObject, selectedItem) = (0, null, null);
        m_Rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Brings a line of a vertical list to the bottom of the view.</summary>
    public void SetIndexToBottom(int itemIndex)
    {
        var view = m_ScrollRect?.Rectangle.SizeDelta.Y ?? 0;
        m_Rect.AnchoredPosition = new Vector2(0, (itemIndex + 2) * CellRect.Y - view + topPadding + bottomPadding);
    }

    public object? GetSelectedData() => selectedObject;

    /// <summary>Selects a record without raising <see cref="onSelectedEvent"/>.</summary>
    public void SetSelectedIndex(int selectedIndex)
    {
        if (selectedIndex < 0 || selectedIndex >= m_Datas.Count)
            return;
        // The record need not be in view: updateItem marks its cell when it scrolls in. Records
        // are matched by reference, so a cell's GetData must return the very object that it was
        // given.
        selectedObject = m_Datas[selectedIndex];
        selectedItem?.SetSelected(false);
        foreach (var item in m_InstantiateItems.Select(cell => cell.GetComponent<UILoopItem>()!))
        {
            if (item.GetData() == selectedObject)
                (selectedItem = item).SetSelected(true);
        }
    }

    protected override void OnCreate()
    {
        m_ScrollRect = GetComponentInParents<ScrollView>();
        m_ScrollRect?.Horizontal = IsHorizontal;
        m_ScrollRect?.Vertical = !IsHorizontal;
        if (m_Cell?.Parent is not null)
            m_Cell.SetShown(false);
        PinTopLeft(m_Rect);
        m_Rect.AnchoredPosition = Vector2.Zero;
    }

    // A line is recycled forward only two lines out of view, so that a small wobble shuffles no cells.
    protected override void OnFrame()
    {
        if (isFirst)
        {
            isFirst = false;
            return;
        }
        // With fewer cells than this, each record has a cell of its own and nothing needs
        // recycling.
        if (m_InstantiateItems.Count < InstantiateCount)
            return;

        // Scrolling forward lowers X but raises Y.
        var scrolled = IsHorizontal ? -DirectionPos : DirectionPos;
        while (scrolled > (m_CurrentIndex + 2) * CellScale && m_CurrentIndex * CellScale < MaxPrevPos)
        {
            var first = m_CurrentIndex++ * PageScale + m_InstantiateItems.Count;
            for (var k = 0; k < PageScale; k++)
                Recycle(0, m_InstantiateItems.Count - 1, first + k);
        }
        while (scrolled < (m_CurrentIndex + 1) * CellScale && m_CurrentIndex > 0)
        {
            var first = --m_CurrentIndex * PageScale;
            // Counts down because each cell goes in at the front: for records 4 and 5, 5 is moved
            // first and 4 then lands before it.
            for (var k = PageScale - 1; k >= 0; k--)
                Recycle(m_InstantiateItems.Count - 1, 0, first + k);
        }
    }

    private static void PinTopLeft(AnchoredRect rect) => rect.AnchorMin = rect.AnchorMax = rect.Pivot = TopLeft;

    /// <summary>
    /// Rounds up: 7 records at 3 to a line give (7 + 2) / 3 = 3 lines. A page less than one cell
    /// across would divide by zero.
    /// </summary>
    private int LinesFor(int records) => (records + PageScale - 1) / PageScale;

    private void Recycle(int from, int to, int dataIndex)
    {
        var cell = m_InstantiateItems[from];
        m_InstantiateItems.RemoveAt(from);
        m_InstantiateItems.Insert(to, cell);
        updateItem(dataIndex, cell);
    }

    private AnchoredRect createItem(int index)
    {
        if (!m_oldItems.TryDequeue(out var cell))
            PinTopLeft(cell = m_Cell!.Instantiate(m_Rect));
        cell.Name = $"item{index}";
        m_InstantiateItems.Add(cell);
        return cell;
    }

    private Vector2 getPosByIndex(int index)
    {
        var (line, place) = Math.DivRem(index, PageScale);
        return IsHorizontal
            ? new Vector2(line * CellRect.X, -place * CellRect.Y)
            : new Vector2(place * CellRect.X, -line * CellRect.Y - topPadding);
    }

    private void updateItem(int index, AnchoredRect cell)
    {
        cell.AnchoredPosition = getPosByIndex(index);
        // Surplus cells of a part-filled last line are hidden but stay in the list, which must
        // hold whole lines.
        cell.SetShown(index < m_Datas.Count);
        if (index >= m_Datas.Count)
            return;

        var item = cell.GetComponent<UILoopItem>()!;
        var isSelected = m_Datas[index] == selectedObject;
        item.UpdateItem(index, cell.SceneObject);
        item.Data(m_Datas[index]);
        item.SetSelected(isSelected);
        // The selected record may come back into view in another cell than the one that was clicked.
        if (isSelected)
            selectedItem = item;
        if (onSelectedEvent is not null && cell.GetComponent<Button>() is { } button && addClickEventList.Add(button))
            SelectOnClick(button, item);
    }

    /// <summary>
    /// The handler stays with the cell for good, so it asks for the record at the click, after any
    /// recycling.
    /// </summary>
    private void SelectOnClick(Button button, UILoopItem item) => button.Clicked += () =>
    {
        if (onSelectedEvent is null)
            return;
        if (selectedItem != item)
            selectedItem?.SetSelected(false);
        (selectedItem, selectedObject) = (item, item.GetData());
        item.SetSelected(true);
        onSelectedEvent(item);
    };
}
