namespace Veloria.Tool;

/// <summary>Reads the keys that place an object in space or a rectangle in its parent.</summary>
internal static class Poses
{
    public static readonly string[] RectKeys = ["anchor", "pivot", "size", "stretch", "margin"];
    public static readonly string[] Keys = ["at", "turn", "scale", .. RectKeys];

    /// <summary>Degrees about x, y and z; a single number is about y, as on a turntable.</summary>
    public static Quaternion Turn(Node? angles) =>
        Quaternion.Euler(angles is TextNode ? Vector3.UnitY * angles.Float : angles?.Vector3 ?? default);

    /// <summary>One number for all sides, two for sides and ends, or left, bottom, right and top.</summary>
    public static Edges Edges(Node? node) =>
        node == null ? default
        : node.Items.Count == 2 && node.Vector2 is var pair ? new Edges(pair.X, pair.Y, pair.X, pair.Y)
        : node.Floats(4) is var sides ? new Edges(sides[0], sides[1], sides[2], sides[3]) : default;

    public static void Apply(Transform transform, MapNode source)
    {
        Vector3 at = Triple(source["at"], 0);
        transform.LocalScale = Triple(source["scale"], 1);
        transform.LocalRotation = transform is AnchoredRect && source["turn"] is TextNode inPlane
            ? Quaternion.Euler(Vector3.UnitZ * inPlane.Float)
            : Turn(source["turn"]);
        transform.LocalPosition = at;
        if (transform is AnchoredRect rect)
            Anchor(rect, source, at.AsVector2());
    }

    private static Vector3 Triple(Node? node, float rest) =>
        node == null ? new Vector3(rest) : node.Items.Count == 2 ? new Vector3(node.Vector2, rest) : node.Vector3;

    private static void Anchor(AnchoredRect rect, MapNode source, Vector2 at)
    {
        Vector2 centre = new(0.5f), anchor = Point(source["anchor"]) ?? centre;
        Vector2 pivot = Point(source["pivot"]) ?? (source["anchor"] is TextNode ? anchor : centre);
        Vector2 size = source["size"]?.Vector2 ?? NaturalSize(rect);

        // A rectangle that says nothing of its size or place fills its parent.
        bool isPlaced = (source["size"] ?? source["anchor"] ?? source["at"]) != null;
        Vector2 stretch = (source["stretch"]?.Text ?? (isPlaced ? "none" : "both")) switch
        {
            "x" => Vector2.UnitX,
            "y" => Vector2.UnitY,
            "both" or "true" => Vector2.One,
            "none" or "false" => Vector2.Zero,
            _ => throw source.Need("stretch").Error("expected x, y, both or none"),
        };

        Edges margin = Edges(source["margin"]);
        Vector2 keep = Vector2.One - stretch;
        rect.AnchorMin = anchor * keep;
        rect.AnchorMax = anchor * keep + stretch;
        rect.Pivot = pivot;
        rect.SizeDelta = size * keep - margin.Total * stretch;
        rect.AnchoredPosition = at + new Vector2(margin.Left, margin.Bottom) - margin.Total * pivot;
    }

    private static Vector2 NaturalSize(AnchoredRect rect) =>
        rect.GetComponent<Image>()?.Sprite?.NativeSize ?? new Vector2(100);

    private static Vector2? Point(Node? node) => node is TextNode && (int)Enums.Read<Alignment>(node) is var cell
        ? new Vector2(cell % 3, 2 - cell / 3) / 2
        : node?.Vector2;
}
