namespace Veloria.Engine;

/// <summary>A mesh part or a batch that a view has taken and not yet put in order.</summary>
internal struct DrawPiece
{
    public Mesh? Mesh;
    public DynamicBatch? Batch;
    public int Part, Look;
    public bool Mirrored;
    public Matrix4x4 ToWorld;
    public Vector4 Tint, Emission;
    public float Dissolve;
}

/// <summary>A piece's place in the drawing order: its members compare from first to last.</summary>
internal readonly record struct DrawKey(int Layer, int Order, int Group, float Depth, int Piece) : IComparable<DrawKey>
{
    public const int OpaqueLayer = int.MinValue;

    public int CompareTo(DrawKey other) =>
        Layer != other.Layer ? Layer.CompareTo(other.Layer)
        : Order != other.Order ? Order.CompareTo(other.Order)
        : Group != other.Group ? Group.CompareTo(other.Group)
        : Depth.CompareTo(other.Depth) is not 0 and var byDepth ? byDepth
        : Piece.CompareTo(other.Piece);
}
