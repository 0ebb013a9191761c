namespace Veloria.Engine;

public sealed partial class ImmediateGui
{
    private const float TextPadding = 6;
    private const float WindowPadding = 8;
    private const float CaptionHeight = 30;
    private const float MinScrollHeight = 60;
    private const float ScrollGutter = 6;

    private static readonly Rect Everywhere = new(-1e9f, -1e9f, 2e9f, 2e9f);

    private enum NodeKind { Window, Column, Row, Scroll, Label, Button, Toggle, Slider, Space, Flexible }

    private void Arrange(Node window)
    {
        float width = MathF.Max(window.Place.Width, NaturalWidth(window));
        SetWidth(window, MathF.Min(width, Size.X - window.Place.X));
        float height = MathF.Max(window.Place.Height, NaturalHeight(window));
        SetHeight(window, height);
        Position(window, window.Place.X, window.Place.Y);
    }

    private static bool IsGroup(Node node) => node.Kind is NodeKind.Column or NodeKind.Row or NodeKind.Scroll;

    private static float ButtonWidth(Cell cell) => cell.Text!.PreferredWidth + 2 * TextPadding;

    // A width that a page gives is kept unless the text needs more: no text runs out of its box.
    private static float? FixedWidth(Node node)
    {
        float? width = node.FixedW is { } given && node.Cell?.Text is not null
            ? node.Shortens ? given : MathF.Max(given, ButtonWidth(node.Cell))
            : node.FixedW;
        return node.AtLeast is { } least ? MathF.Max(width ?? 0, least) : width;
    }

    private static void AlignTitles(Node column)
    {
        var titles = column.Children
            .Where(row => row.Kind == NodeKind.Row && row.Children.Count > 1 && row.Children[0].Kind == NodeKind.Label)
            .Select(row => row.Children[0]).ToList();
        float widest = titles.Select(NaturalWidth).DefaultIfEmpty(0).Max();
        foreach (var title in titles)
            title.AtLeast = widest;
    }

    /// <summary>Cuts the middle out of a one-line text until it fits a width, marking the cut with two dots.</summary>
    private static void Shorten(Text text, float width)
    {
        const string Cut = "..";
        string whole = text.Content;
        if (text.PreferredWidth <= width)
            return;
        // The most letters kept that still fit, found by halving: fewer letters never make the text wider.
        (int fits, int fails) = (0, whole.Length);
        while (fails - fits > 1)
        {
            int kept = (fits + fails) / 2;
            text.Content = Keep(kept);
            (fits, fails) = text.PreferredWidth <= width ? (kept, fails) : (fits, kept);
        }

        text.Content = Keep(fits);

        string Keep(int letters) => whole[..((letters + 1) / 2)] + Cut + whole[^(letters / 2)..];
    }

    private static float NaturalWidth(Node node)
    {
        if (FixedWidth(node) is { } fixedWidth)
            return fixedWidth;
        return node.Kind switch
        {
            NodeKind.Label or NodeKind.Button or NodeKind.Toggle => ButtonWidth(node.Cell!),
            NodeKind.Slider => node.Natural,
            NodeKind.Space => node.Natural,
            NodeKind.Flexible => 0,
            NodeKind.Scroll => 120,
            NodeKind.Row => 2 * node.Padding + Gaps(node) + node.Children.Sum(NaturalWidth),
            _ => 2 * Inset(node) + node.Children.Select(NaturalWidth).DefaultIfEmpty(0).Max(),
        };
    }

    private static float Inset(Node node) => node.Kind == NodeKind.Window ? WindowPadding : node.Padding;

    private static float Gaps(Node node) => node.Spacing * Math.Max(0, node.Children.Count - 1);

    private static void SetWidth(Node node, float width)
    {
        node.Box = node.Box with { Width = width };
        if (node.Shortens)
            Shorten(node.Cell!.Text!, width - 2 * TextPadding);
        float inner = width - 2 * Inset(node);
        switch (node.Kind)
        {
            case NodeKind.Row:
                SetRowWidths(node, inner);
                break;
            case NodeKind.Scroll:
                foreach (var child in node.Children)
                    SetWidth(child, FixedWidth(child) ?? inner - ScrollGutter);
                break;
            case NodeKind.Column or NodeKind.Window:
                foreach (var child in node.Children)
                {
                    float natural = NaturalWidth(child);
                    SetWidth(child, FixedWidth(child) ?? (child.ExpandW || IsGroup(child) ? inner : MathF.Min(natural, inner)));
                }

                break;
        }
    }

    private static void SetRowWidths(Node row, float inner)
    {
        float[] widths = [.. row.Children.Select(NaturalWidth)];
        float left = inner - Gaps(row) - widths.Sum();
        var flexible = row.Children.Where(child => child.Kind == NodeKind.Flexible).ToList();
        var stretchy = row.Children.Where(child => child.FixedW is null && (child.ExpandW || IsGroup(child))).ToList();
        if (left > 0 && (flexible.Count > 0 || stretchy.Count > 0))
        {
            var takers = flexible.Count > 0 ? flexible : stretchy;
            for (int i = 0; i < widths.Length; i++)
            {
                if (takers.Contains(row.Children[i]))
                    widths[i] += left / takers.Count;
            }
        }
        else if (left < 0 && stretchy.Count > 0)
        {
            // Too little room: the stretchy ones give it up, in proportion to their size, and wrap.
            float stretchyWidth = stretchy.Sum(NaturalWidth);
            for (int i = 0; i < widths.Length; i++)
            {
                if (stretchy.Contains(row.Children[i]) && stretchyWidth > 0)
                    widths[i] = MathF.Max(LineHeight, widths[i] + left * widths[i] / stretchyWidth);
            }
        }

        for (int i = 0; i < widths.Length; i++)
            SetWidth(row.Children[i], widths[i]);
    }

    private static float NaturalHeight(Node node)
    {
        if (node.FixedH is { } fixedHeight && node.Kind != NodeKind.Scroll)
            return fixedHeight;
        switch (node.Kind)
        {
            case NodeKind.Label:
                float needed = node.Cell!.Text!.HeightAt(node.Box.Width - 2 * TextPadding);
                return MathF.Max(LineHeight, needed + TextPadding);
            case NodeKind.Button or NodeKind.Toggle:
                // They do not wrap, but a message may hold line breaks.
                return MathF.Max(LineHeight, node.Cell!.Text!.HeightAt(float.PositiveInfinity) + TextPadding);
            case NodeKind.Slider:
                return LineHeight;
            case NodeKind.Space:
                return node.Natural;
            case NodeKind.Flexible:
                return 0;
            case NodeKind.Scroll:
                foreach (var child in node.Children)
                    SetHeight(child, NaturalHeight(child));
                return node.FixedH ?? MinScrollHeight;
            case NodeKind.Row:
                // A space in a row is a gap across it, not a line.
                return 2 * node.Padding + node.Children.Where(child => child.Kind != NodeKind.Space)
                    .Select(NaturalHeight).DefaultIfEmpty(0).Max();
            default:
                float top = node.Kind == NodeKind.Window ? CaptionHeight : Inset(node);
                return top + Inset(node) + Gaps(node) + node.Children.Sum(NaturalHeight);
        }
    }

    private static bool Stretches(Node node) => node.ExpandH || (IsGroup(node) && node.Children.Any(Stretches));

    private static void SetHeight(Node node, float height)
    {
        node.Box = node.Box with { Height = height };
        switch (node.Kind)
        {
            case NodeKind.Row:
                foreach (var child in node.Children)
                    SetHeight(child, Stretches(child) ? height - 2 * node.Padding : NaturalHeight(child));
                break;
            case NodeKind.Scroll:
                node.Cell!.ContentHeight = node.Children.Sum(child => child.Box.Height);
                break;
            case NodeKind.Column or NodeKind.Window:
                float[] heights = [.. node.Children.Select(NaturalHeight)];
                float top = node.Kind == NodeKind.Window ? CaptionHeight : Inset(node);
                float left = height - top - Inset(node) - Gaps(node) - heights.Sum();
                int stretchers = node.Children.Count(Stretches);
                for (int i = 0; i < heights.Length; i++)
                {
                    float extra = stretchers > 0 && left > 0 && Stretches(node.Children[i]) ? left / stretchers : 0;
                    SetHeight(node.Children[i], heights[i] + extra);
                }

                break;
        }
    }

    private static void Position(Node node, float x, float y)
    {
        node.Box = node.Box with { X = x, Y = y };
        float inset = Inset(node);
        switch (node.Kind)
        {
            case NodeKind.Row:
                float across = x + inset;
                foreach (var child in node.Children)
                {
                    Position(child, across, y + inset);
                    across += child.Box.Width + node.Spacing;
                }

                break;
            case NodeKind.Scroll:
                float inside = y - node.Offset.Y;
                foreach (var child in node.Children)
                {
                    Position(child, x, inside);
                    inside += child.Box.Height;
                }

                break;
            case NodeKind.Column or NodeKind.Window:
                float down = y + (node.Kind == NodeKind.Window ? CaptionHeight : inset);
                foreach (var child in node.Children)
                {
                    Position(child, x + inset, down);
                    down += child.Box.Height + node.Spacing;
                }

                break;
        }
    }

    /// <summary>
    /// Puts each cell where its node is, under the widget of its window or view, and in the order declared, so that a
    /// box lies under what it holds.
    /// </summary>
    private static void Apply(Node node, Transform container, Vector2 origin, Rect clip) =>
        Apply(node, container, origin, clip, []);

    private static void Apply(Node node, Transform container, Vector2 origin, Rect clip, Dictionary<Transform, int> last)
    {
        if (node.Cell is { } cell)
        {
            cell.Show(container, node.Box, origin, clip);
            int place = cell.Rect.SiblingIndex, before = last.GetValueOrDefault(container, -1);
            if (place < before)
                cell.Rect.SiblingIndex = place = before;
            last[container] = place;
            if (node.Kind == NodeKind.Scroll)
            {
                cell.ShowBar(node.Offset.Y);
                var shown = WholeLines(node);
                cell.Clip(shown.Size);
                clip = clip.Intersection(shown);
                (container, origin) = (cell.Content, node.Box.Min);
            }
            else if (node.Kind == NodeKind.Window)
            {
                (container, origin) = (cell.Rect, node.Box.Min);
            }
        }

        foreach (var child in node.Children)
            Apply(child, container, origin, clip, last);
    }

    /// <summary>
    /// The part of a view that its clipping keeps: down to the top of the first line that its bottom edge would cut
    /// through, so that a line shows whole or not at all. A line taller than the view is cut where the view ends.
    /// </summary>
    private static Rect WholeLines(Node view)
    {
        var box = view.Box;
        float bottom = box.Y + box.Height;
        var lines = Lines(view).Select(line => line.Box).ToList();
        for (bool cut = true; cut;)
        {
            cut = false;
            foreach (var line in lines)
            {
                // Half a unit of slack: a line that ends on the edge is whole.
                if (line.Y > box.Y && line.Y < bottom && line.Y + line.Height > bottom + 0.5f)
                    (bottom, cut) = (line.Y, true);
            }
        }

        return box with { Height = bottom - box.Y };
    }

    // What reads as one line of a view: its controls, and a view inside it as a whole.
    private static IEnumerable<Node> Lines(Node view) => view.Children.SelectMany(child =>
        child.Kind is NodeKind.Column or NodeKind.Row ? Lines(child) : child.Cell is null ? [] : [child]);

    private sealed class Node(NodeKind kind, Cell? cell)
    {
        public NodeKind Kind { get; } = kind;

        public Cell? Cell { get; } = cell;

        public List<Node> Children { get; } = [];

        public int Id { get; init; }

        public Rect Place { get; init; }

        public float? FixedW { get; init; }

        public float? FixedH { get; init; }

        public bool ExpandW { get; init; }

        public bool ExpandH { get; init; }

        /// <summary>The least width of a title that shares its width with the titles above and below it.</summary>
        public float? AtLeast { get; set; }

        public bool AlignsTitles { get; init; }

        /// <summary>A label that keeps to one line by losing letters, rather than wrapping.</summary>
        public bool Shortens { get; init; }

        public float Natural { get; init; }

        public float Spacing { get; init; }

        public float Padding { get; init; }

        public Vector2 Offset { get; init; }

        /// <summary>In screen pixels from the top left.</summary>
        public Rect Box { get; set; }
    }

    /// <summary>The widgets of one control, kept from pass to pass.</summary>
    private sealed class Cell
    {
        public Cell(SceneObject made)
        {
            Rect = made.Transform.Rectangle;
            (Rect.AnchorMin, Rect.AnchorMax, Rect.Pivot) = (Vector2.UnitY, Vector2.UnitY, Vector2.UnitY);
            Text = made.Transform.Find("label")?.SceneObject.GetComponent<Text>();
            Caption = made.Transform.Find("caption")?.SceneObject.GetComponent<Text>();
            Mark = made.Transform.Find("mark")?.SceneObject;
            Fill = made.Transform.Find("fill")?.Rectangle;
            Bar = made.Transform.Find("bar")?.Rectangle;
            var content = made.Transform.Find("content");
            Content = content?.Rectangle ?? Rect;
            if (content is not null)
                (Content.AnchorMin, Content.AnchorMax, Content.Pivot) = (Vector2.UnitY, Vector2.UnitY, Vector2.UnitY);
        }

        public AnchoredRect Rect { get; }

        public AnchoredRect Content { get; }

        public Text? Text { get; }

        public Text? Caption { get; }

        public SceneObject? Mark { get; }

        public AnchoredRect? Fill { get; }

        /// <summary>The thumb of a view: how much of its content shows, and where.</summary>
        public AnchoredRect? Bar { get; }

        /// <summary>Where it was put on the last pass, and the part of that not clipped away.</summary>
        public Rect Screen { get; private set; }

        public Rect Visible { get; private set; }

        public float ContentHeight { get; set; }

        public void Show(Transform container, Rect box, Vector2 origin, Rect clip)
        {
            if (Rect.Parent != container)
                Rect.SetParent(container, keepWorldPose: false);
            Rect.SceneObject.SetActive(true);
            Rect.AnchoredPosition = new Vector2(box.X - origin.X, origin.Y - box.Y);
            Rect.SizeDelta = box.Size;
            if (Content != Rect)
            {
                Content.AnchoredPosition = Vector2.Zero;
                Content.SizeDelta = box.Size;
            }

            (Screen, Visible) = (box, box.Overlaps(clip) ? box.Intersection(clip) : default);
        }

        /// <summary>Shrinks the clipping of a view to the part of it that shows, from its top left.</summary>
        public void Clip(Vector2 size)
        {
            Rect.SizeDelta = size;
            if (Content != Rect)
                Content.SizeDelta = size;
        }

        public void ShowBar(float offset)
        {
            if (Bar is null)
                return;
            float share = ContentHeight > 0 ? Screen.Height / ContentHeight : 1;
            Bar.SceneObject.SetActive(share < 1);
            Bar.SizeDelta = new Vector2(Bar.SizeDelta.X, share * Screen.Height);
            Bar.AnchoredPosition = new Vector2(0, -offset * share);
        }

        public void Hide()
        {
            Rect.SceneObject.SetActive(false);
            (Screen, Visible) = (default, default);
        }
    }
}
