namespace Veloria.Tool;

/// <summary>One thing to be placed: what its legend or scenery says of it, and where it stands in the world.</summary>
/// <param name="Place">The line that places it.</param>
internal sealed record Piece(MapNode Source, Place Place, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>The keys that are not fields of the level record.</summary>
    public static readonly string[] Keys =
        ["brush", "stagger", "at", "turn", "scale", "record", "world", "route", "mirrored"];

    public bool MarksRoute => Source["route"]?.Bool ?? false;

    /// <summary>An entry is a brush's name, a map, or a list of those.</summary>
    public static IEnumerable<MapNode> SourcesOf(Node entry) =>
        entry.Items.Select(item => item as MapNode ?? MapNode.Of("brush", item));

    /// <param name="isMirrored">Flips the entry's own offset and turn from left to right.</param>
    public static Piece At(Vector3 cell, MapNode source, Place place, bool isMirrored = false)
    {
        Vector3 offset = source["at"]?.Vector3 ?? Vector3.Zero;
        Quaternion turn = Poses.Turn(source["turn"]);
        if (isMirrored)
            (offset.X, turn.Y, turn.Z) = (-offset.X, -turn.Y, -turn.Z);
        return new Piece(source, place, cell + offset, turn, source["scale"]?.Vector3 ?? Vector3.One);
    }
}
