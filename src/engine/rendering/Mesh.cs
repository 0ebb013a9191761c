namespace Veloria.Engine;

/// <summary>Triangles, clockwise from outside, that never change once they have been drawn.</summary>
public sealed class Mesh : Asset
{
    /// <summary>The part that stands for the plainer copy of a mesh of one part.</summary>
    public const int FarPart = -1;

    public Vector3[] Positions = [];

    /// <summary>Like the other lists of vertex values, either empty or as long as the positions.</summary>
    public Vector3[] Normals = [];

    public Color[] Colors = [];
    public Vector2[] Uvs = [];

    /// <summary>How strongly each vertex shines in its own colour, whatever the light.</summary>
    public float[] Glow = [];

    public int[] Indices = [];

    /// <summary>The first index of each material slot's part; empty for a mesh of one part.</summary>
    public int[] PartStarts = [];

    /// <summary>
    /// Where <see cref="Indices"/> go on with a plainer copy of the same shape, which a view far enough away draws in
    /// its place; 0 if there is none. Only a mesh of one part has one.
    /// </summary>
    public int FarStart;

    /// <summary>How far, in the mesh's units, the plainer copy strays from the shape at most.</summary>
    public float FarError;

    private Bounds? _bounds;

    public int PartCount => Math.Max(1, PartStarts.Length);

    public Bounds Bounds => _bounds ??= Measure();

    /// <summary>A unit square in the x-y plane, seen from -z.</summary>
    public static Mesh CreateQuad() => new()
    {
        Name = "Quad",
        Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>The stretch of <see cref="Indices"/> that one material slot draws.</summary>
    public (int First, int Count) Part(int part)
    {
        if (part == FarPart)
            return (FarStart, Indices.Length - FarStart);
        int first = part < PartStarts.Length ? PartStarts[part] : 0;
        int end = part + 1 < PartStarts.Length ? PartStarts[part + 1] : FarStart > 0 ? FarStart : Indices.Length;
        return (first, end - first);
    }

    private Bounds Measure() => Positions.Length == 0
        ? default
        : Bounds.FromCorners(Positions.Aggregate(Vector3.Min), Positions.Aggregate(Vector3.Max));
}
