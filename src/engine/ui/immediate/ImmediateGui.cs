namespace Veloria.Engine;

/// <summary>
/// Controls declared anew on every pass, top to bottom like a script, and shown with ordinary widgets. A pass lays
/// out what it declared and answers with what the pointer did to the same controls on the pass before.
/// </summary>
/// <remarks>
/// Coordinates are GUI units with the origin at the top left, each <see cref="Scale"/> screen pixels. The look comes
/// from a skin: a template whose children "window", "box", "button", "toggle", "label", "track" and "scroll" are
/// copied for each control, "switch", where the skin has one, for a toggle that is not a line of a list, and
/// "action", where it has one, for a button at the end of a toolbar that acts rather than stays chosen.
/// </remarks>
public sealed partial class ImmediateGui
{
    public const float LineHeight = 28;

    // A press that moves further than this is a drag of the view under it, not a click.
    private const float DragThreshold = 10;
    private const float WheelStep = 48;

    private readonly SceneObject _skin;
    private readonly AnchoredRect _root, _units;
    private readonly Dictionary<string, List<Cell>> _cells = [];
    private readonly Dictionary<string, int> _taken = [];

    // Texted cells of the last pass by kind and text: a line that moves keeps its widgets and their measured layout.
    private readonly Dictionary<(string Kind, string Text), Queue<Cell>> _byText = [];
    private readonly HashSet<Cell> _claimed = [];
    private readonly Stack<Node> _open = [];

    private Vector2 _pointer, _lastPointer, _pressAt;
    private bool _pressed, _held, _released, _dragging;
    private Cell? _pressedCell;
    private int? _draggedWindow;

    public ImmediateGui(SceneObject skin, Transform parent, int sortingOrder)
    {
        _skin = skin;
        _root = SceneObject.Create<AnchoredRect>("Immediate GUI", parent);
        _root.SceneObject.AddComponent<HitTester>();
        var canvas = _root.SceneObject.AddComponent<Canvas>();
        (canvas.Mode, canvas.SortingOrder, canvas.OverrideSorting) = (CanvasMode.Overlay, sortingOrder, true);
        (_root.AnchorMin, _root.AnchorMax, _root.SizeDelta) = (Vector2.Zero, Vector2.Zero, Screen.Size);
        _root.Pivot = Vector2.Zero;
        _units = SceneObject.Create<AnchoredRect>("Units", _root.Transform);
        (_units.AnchorMin, _units.AnchorMax, _units.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Screen pixels to a GUI unit.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>The screen in GUI units.</summary>
    public Vector2 Size => Screen.Size / Scale;

    /// <summary>The GUI whose pass is under way, for the static <see cref="Gui"/>.</summary>
    public static ImmediateGui? Drawing { get; private set; }

    /// <summary>The colour of the text of the controls declared from now on.</summary>
    public Color ContentColor { get; set; } = Color.White;

    public bool Shown
    {
        get => _root.SceneObject.IsActive;
        set => _root.SceneObject.SetActive(value);
    }

    public void Begin()
    {
        _units.SizeDelta = Size;
        _units.Transform.LocalScale = new Vector3(Scale, Scale, 1);
        var pointer = new Vector2(Input.PointerPosition.X, Screen.Height - Input.PointerPosition.Y) / Scale;
        (_lastPointer, _pointer) = (_pointer, pointer);
        (_pressed, _held, _released) = (Input.PointerPressed, Input.PointerHeld, Input.PointerReleased);
        if (_pressed)
        {
            (_pressAt, _lastPointer, _dragging) = (_pointer, _pointer, false);
            _pressedCell = null;
        }
        else if (_held && Vector2.Distance(_pointer, _pressAt) > DragThreshold)
        {
            _dragging = true;
        }

        _taken.Clear();
        _claimed.Clear();
        _open.Clear();
        Drawing = this;
    }

    public void End()
    {
        _byText.Clear();
        foreach (var (kind, cells) in _cells)
        {
            foreach (var cell in cells)
            {
                if (!_claimed.Contains(cell))
                    cell.Hide();
                else if (cell.Text is { } text)
                    Queue(kind, text.Content).Enqueue(cell);
            }
        }

        if (!_held)
            (_pressedCell, _draggedWindow, _dragging) = (null, null, false);
        Drawing = null;
    }

    /// <summary>Declares a window at a place; its content may make it larger. Gives the window's new place.</summary>
    public Rect Window(int id, Rect place, Action<int> content, string caption)
    {
        if (_draggedWindow == id && _held)
            place = place with { X = place.X + _pointer.X - _lastPointer.X, Y = place.Y + _pointer.Y - _lastPointer.Y };
        place = place with
        {
            X = Math.Clamp(place.X, 0, Size.X - 40),
            Y = Math.Clamp(place.Y, 0, Size.Y - 40),
        };

        var cell = Take("window");
        cell.Caption!.Content = caption;
        var window = new Node(NodeKind.Window, cell) { Id = id, Place = place };
        _open.Push(window);
        content(id);
        _open.Pop();

        Arrange(window);
        Apply(window, _units, Vector2.Zero, Everywhere);
        return window.Box;
    }

    /// <summary>Lets the window be moved by a strip of it, given relative to its top left.</summary>
    public void DragWindow(Rect strip)
    {
        var window = _open.Last(node => node.Kind == NodeKind.Window);
        var on = window.Cell!.Screen;
        var area = new Rect(on.X + strip.X, on.Y + strip.Y, MathF.Min(strip.Width, on.Width), strip.Height);
        if (_pressed && area.Contains(_pointer))
            _draggedWindow = window.Id;
    }

    public void Label(string text, float? width = null) =>
        Add(new Node(NodeKind.Label, Texted("label", text)) { FixedW = width, ExpandW = true });

    /// <summary>A label kept to one line: a text too long for the width it gets loses letters from its middle.</summary>
    public void ShortLabel(string text, float? width = null) =>
        Add(new Node(NodeKind.Label, Texted("label", text)) { FixedW = width, ExpandW = true, Shortens = true });

    public bool Button(string text, float? width = null, float? height = null)
    {
        var cell = Texted("button", text);
        Add(new Node(NodeKind.Button, cell) { FixedW = width, FixedH = height, ExpandW = true });
        return Clicked(cell);
    }

    /// <summary>True on every pass while the button is held down.</summary>
    public bool RepeatButton(string text, float? width = null, float? height = null)
    {
        var cell = Texted("button", text);
        Add(new Node(NodeKind.Button, cell) { FixedW = width, FixedH = height, ExpandW = true });
        return _held && !_dragging && _pressedCell == cell && cell.Visible.Contains(_pointer) || Pressed(cell);
    }

    /// <summary>A switch that stays on or off: drawn as a key of its own, lit while it is on.</summary>
    public bool Toggle(bool on, string text, float? width = null) => Toggle(HasKind("switch") ? "switch" : "toggle", on, text, width);

    /// <summary>A line of a list that a tap chooses: a toggle marked only by its fill.</summary>
    public bool LineToggle(bool on, string text) => Toggle("toggle", on, text, width: null);

    private bool Toggle(string kind, bool on, string text, float? width)
    {
        var cell = Texted(kind, text);
        cell.Mark?.SetActive(on);
        Add(new Node(NodeKind.Toggle, cell) { FixedW = width, ExpandW = true });
        return Clicked(cell) ? !on : on;
    }

    public float HorizontalSlider(float value, float min, float max)
    {
        var cell = Take("track");
        Add(new Node(NodeKind.Slider, cell) { Natural = 120, ExpandW = true });
        Pressed(cell);
        if (_held && _pressedCell == cell && cell.Screen.Width > 0 && max > min)
            value = min + Math.Clamp((_pointer.X - cell.Screen.X) / cell.Screen.Width, 0, 1) * (max - min);
        float share = max > min ? Math.Clamp((value - min) / (max - min), 0, 1) : 0;
        cell.Fill?.SetSize(Axis.X, share * MathF.Max(0, cell.Screen.Width));
        return value;
    }

    /// <summary>
    /// A row of buttons of which one is chosen, wrapped onto more rows where the window is too narrow. Gives the index
    /// pressed, or the chosen one.
    /// </summary>
    /// <param name="actions">How many of the last labels are buttons that act once, rather than tabs that stay chosen.</param>
    public int Toolbar(int selected, string[] labels, float height, int actions = 0)
    {
        var window = _open.Last(node => node.Kind == NodeKind.Window);
        float room = MathF.Max(window.Place.Width, window.Cell!.Screen.Width) - 2 * WindowPadding;
        string action = HasKind("action") ? "action" : "button";
        var cells = labels.Select((label, i) => Texted(i < labels.Length - actions ? "toggle" : action, label)).ToList();
        int chosen = selected;
        BeginVertical(box: false, spacing: 2);
        for (int first = 0; first < cells.Count;)
        {
            int end = first + 1;
            float used = ButtonWidth(cells[first]);
            while (end < cells.Count && used + 2 + ButtonWidth(cells[end]) <= room)
                used += 2 + ButtonWidth(cells[end++]);
            BeginHorizontal(spacing: 2);
            for (int i = first; i < end; i++)
            {
                cells[i].Mark?.SetActive(i == selected);
                // Tabs share out the row; a button that acts keeps to its label, so that it does not read as one more tab.
                Add(new Node(NodeKind.Toggle, cells[i]) { FixedH = height, ExpandW = i < labels.Length - actions });
                if (Clicked(cells[i]))
                    chosen = i;
            }

            EndHorizontal();
            first = end;
        }

        EndVertical();
        return chosen;
    }

    public int SelectionGrid(int selected, string[] labels, int columns, float height = LineHeight)
    {
        int chosen = selected;
        columns = Math.Max(1, columns);
        BeginVertical(box: false, spacing: 2);
        for (int first = 0; first < labels.Length; first += columns)
        {
            BeginHorizontal(spacing: 2);
            for (int i = first; i < Math.Min(labels.Length, first + columns); i++)
            {
                var cell = Texted("toggle", labels[i]);
                cell.Mark?.SetActive(i == selected);
                Add(new Node(NodeKind.Toggle, cell) { FixedH = height, ExpandW = true });
                if (Clicked(cell))
                    chosen = i;
            }

            EndHorizontal();
        }

        EndVertical();
        return chosen;
    }

    public void Space(float pixels) => Add(new Node(NodeKind.Space, null) { Natural = pixels });

    /// <summary>Takes up what is left of a row.</summary>
    public void FlexibleSpace() => Add(new Node(NodeKind.Flexible, null));

    public void BeginHorizontal(float spacing = 6) => Open(new Node(NodeKind.Row, null) { Spacing = spacing });

    public void EndHorizontal() => Close(NodeKind.Row);

    /// <param name="box">Drawn on a panel of its own, with a margin.</param>
    /// <param name="alignTitles">
    /// Its rows that begin with a label give those labels one width, the widest of them, so that what follows each
    /// starts in one column.
    /// </param>
    public void BeginVertical(bool box = false, float spacing = 4, bool alignTitles = false) =>
        Open(new Node(NodeKind.Column, box ? Take("box") : null)
        {
            Spacing = spacing,
            Padding = box ? 8 : 0,
            AlignsTitles = alignTitles,
        });

    public void EndVertical()
    {
        var column = _open.TryPeek(out var node) ? node : null;
        Close(NodeKind.Column);
        if (column is { AlignsTitles: true })
            AlignTitles(column);
    }

    /// <summary>Opens a clipped view whose content may be taller than it. Gives the scroll offset to keep.</summary>
    public Vector2 BeginScrollView(Vector2 offset, float? height = null)
    {
        var cell = Take("scroll");
        var view = cell.Screen;
        if (view.Contains(_pointer))
            offset.Y -= Input.Wheel * WheelStep;
        // A slider's drag moves the slider, not the view around it.
        if (_dragging && view.Contains(_pressAt) && _pressedCell?.Fill is null)
            offset.Y -= _pointer.Y - _lastPointer.Y;
        offset.Y = Math.Clamp(offset.Y, 0, MathF.Max(0, cell.ContentHeight - view.Height));
        offset.X = 0;
        Open(new Node(NodeKind.Scroll, cell) { FixedH = height, ExpandH = height is null, Offset = offset });
        return offset;
    }

    public void EndScrollView() => Close(NodeKind.Scroll);

    private Cell Texted(string kind, string text)
    {
        var cell = _byText.TryGetValue((kind, text), out var same) && same.TryDequeue(out var kept) && _claimed.Add(kept)
            ? kept
            : Take(kind);
        cell.Text!.Content = text;
        cell.Text.Color = ContentColor;
        return cell;
    }

    private bool Pressed(Cell cell)
    {
        if (!_pressed || !cell.Visible.Contains(_pointer))
            return false;
        _pressedCell = cell;
        return true;
    }

    private bool Clicked(Cell cell)
    {
        Pressed(cell);
        return _released && !_dragging && _pressedCell == cell && cell.Visible.Contains(_pointer);
    }

    private void Add(Node node)
    {
        if (!_open.TryPeek(out var parent))
            throw new InvalidOperationException("A control is declared outside any window.");
        parent.Children.Add(node);
    }

    private void Open(Node node)
    {
        Add(node);
        _open.Push(node);
    }

    private void Close(NodeKind kind)
    {
        if (!_open.TryPeek(out var node) || node.Kind != kind)
            throw new InvalidOperationException($"{kind} closed without being opened.");
        _open.Pop();
    }

    private Cell Take(string kind)
    {
        if (!_cells.TryGetValue(kind, out var cells))
            _cells[kind] = cells = [];
        int index = _taken.GetValueOrDefault(kind);
        while (index < cells.Count && _claimed.Contains(cells[index]))
            index++;
        _taken[kind] = index + 1;
        if (index == cells.Count)
        {
            var template = _skin.Transform.Find(kind)?.SceneObject
                ?? throw new InvalidOperationException($"The GUI skin has no '{kind}'.");
            cells.Add(new Cell(template.Instantiate(_units)));
        }

        _claimed.Add(cells[index]);
        return cells[index];
    }

    private bool HasKind(string kind) => _cells.ContainsKey(kind) || _skin.Transform.Find(kind) is not null;

    private Queue<Cell> Queue(string kind, string text)
    {
        if (!_byText.TryGetValue((kind, text), out var queue))
            _byText[(kind, text)] = queue = new Queue<Cell>();
        return queue;
    }
}
