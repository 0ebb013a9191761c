namespace VL2;

/// <summary>A pet's flight along an ordered path, one straight leg at a time.</summary>
public sealed class PetPath
{
    private const int ApproachSmoothing = 4;
    private const int PathSmoothing = 10;

    /// <summary>The share of a leg's time after which the next leg starts.</summary>
    private const float LegCutOff = 0.95f;

    private readonly Transform _pet;
    private readonly Vector3[] _points;
    private readonly float _legSeconds;
    private float _legStart = Clock.Time;
    private int _legEnd = 1;

    public PetPath(Transform pet, PathToMoveByPetTrigger.PathToMoveByPetTriggerData order)
    {
        _pet = pet;
        _points = order.m_bezierPositions is [var first, ..] sampled
            ? [.. Bezier.GetPathByPositions([pet.Position, first], ApproachSmoothing)[..^1], .. sampled]
            : Bezier.GetPathByPositions(
                [pet.Position, .. order.m_positions is [_, ..] given ? given : [pet.Position]], PathSmoothing);
        _legSeconds = order.m_time / _points.Length;
    }

    public int PointCount => _points.Length;

    public Vector3 NextPoint => _points[_legEnd];

    /// <summary>Moves the pet for this frame; false once the path is finished.</summary>
    public bool Advance()
    {
        var share = _legSeconds > 0 ? (Clock.Time - _legStart) / _legSeconds : 1;
        _pet.Position = Vector3.Mix(_points[_legEnd - 1], NextPoint, share);
        if (share < LegCutOff)
            return true;
        if (_legEnd == _points.Length - 1)
            return false;
        (_legEnd, _legStart) = (_legEnd + 1, Clock.Time);
        return true;
    }
}
