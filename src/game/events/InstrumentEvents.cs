namespace VL2;

/// <summary>A property of some instruments changed.</summary>
public sealed class InstrumentPropertyChangeEventArgs : EventArgs<InstrumentPropertyChangeEventArgs>
{
    public List<int> InstrumentIds { get; } = [];
    public InstrumentPropertyType ChangeType { get; set; } = InstrumentPropertyType.NONE;

    public static InstrumentPropertyChangeEventArgs Make(IEnumerable<int> ids, InstrumentPropertyType type)
    {
        var args = Make();
        args.InstrumentIds.AddRange(ids);
        args.ChangeType = type;
        return args;
    }

    protected override void OnRecycle() => InstrumentIds.Clear();
}

/// <summary>An instrument of the home scene was tapped, or repeats its effect.</summary>
public sealed class MusicalInstrumentClickEventArgs : EventArgs<MusicalInstrumentClickEventArgs>
{
    // The values of Type.
    public const int Tapped = 1, Repeated = 2;

    public int MusicalInstrumentID { get; set; } = -1;

    public Vector3 Postion { get; set; }

    /// <summary>What a tap collected, or the production speed for a repeated effect.</summary>
    public double Product { get; set; }

    public int Type { get; set; } = -1;

    public static MusicalInstrumentClickEventArgs Make(int id, Vector3 postion, int type, double product)
    {
        var args = Make();
        (args.MusicalInstrumentID, args.Postion, args.Type, args.Product) = (id, postion, type, product);
        return args;
    }
}
