namespace VL2;

/// <summary>A property of some instruments changed.</summary>
public sealed class InstrumentPropertyChangeEventArgs : EventArgs<InstrumentPropertyChangeEventArgs>
{
    public List<int> InstrumentIds { get; } = [];
    public InstrumentPropertyType ChangeType { get; set; }

    public InstrumentPropertyChangeEventArgs Initialize(IEnumerable<int> ids, InstrumentPropertyType type)
    {
        InstrumentIds.Clear();
        InstrumentIds.AddRange(ids);
        ChangeType = type;
        return this;
    }

    protected override void OnRecycle() => Initialize([], InstrumentPropertyType.NONE);
}

/// <summary>An instrument of the home scene was tapped, or repeats its effect.</summary>
public sealed class MusicalInstrumentClickEventArgs : EventArgs<MusicalInstrumentClickEventArgs>
{
    // The values of Type.
    public const int Tapped = 1, Repeated = 2;

    public int MusicalInstrumentID { get; set; }

    public Vector3 Postion { get; set; }

    /// <summary>What a tap collected, or the production speed for a repeated effect.</summary>
    public double Product { get; set; }

    public int Type { get; set; }

    public MusicalInstrumentClickEventArgs Initialize(int id, Vector3 postion, int type, double product)
    {
        MusicalInstrumentID = id;
        Postion = postion;
        Type = type;
        Product = product;
        return this;
    }

    protected override void OnRecycle() => (MusicalInstrumentID, Postion, Product, Type) = (-1, Vector3.Zero, 0, -1);
}
