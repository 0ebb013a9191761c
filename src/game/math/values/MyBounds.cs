/*
 * Stores a box as its centre and half its size, and derives size, min and max from those on each
 * read. Changes to the corners go through SetMinMax, which the Encapsulate overloads also end in.
 */
namespace VL2;

/// <summary>An axis-aligned box. The byte form holds its properties in this order.</summary>
public struct MyBounds(MyVector3 center, MyVector3 size)
{
    private MyVector3 m_Center = center, m_Extents = size * 0.5f;

    public MyVector3 center { readonly get => m_Center; set => m_Center = value; }
    public MyVector3 size { readonly get => m_Extents * 2; set => m_Extents = value * 0.5f; }
    public MyVector3 extents { readonly get => m_Extents; set => m_Extents = value; }
    /// <summary>
    /// Setting one corner keeps the opposite one, so both the centre and the extents change.
    /// </summary>
    public MyVector3 min { readonly get => center - extents; set => SetMinMax(value, max); }
    public MyVector3 max { readonly get => center + extents; set => SetMinMax(min, value); }

    public static bool operator ==(MyBounds a, MyBounds b) => a.center == b.center && a.extents == b.extents;
    public static bool operator !=(MyBounds a, MyBounds b) => !(a == b);

    public void SetMinMax(MyVector3 min, MyVector3 max)
    {
        // The size comes first because the next line reads the extents it sets. From 0 to 10 on an
        // axis, the extents become 5 and the centre 0 + 5 = 5.
        size = max - min;
        center = min + extents;
    }

    /// <summary>
    /// A default box is a point at the origin, so growing one keeps the origin inside.
    /// </summary>
    public void Encapsulate(MyVector3 point) => SetMinMax(MyVector3.Min(min, point), MyVector3.Max(max, point));

    public void Encapsulate(MyBounds bounds)
    {
        Encapsulate(bounds.min);
        Encapsulate(bounds.max);
    }

    public void Expand(float amount) => Expand(MyVector3.one * amount);
    /// <summary>
    /// The amount is the total growth, half on each side: 2 turns a size of 10 into 12.
    /// </summary>
    public void Expand(MyVector3 amount) => extents += amount * 0.5f;

    /// <summary>Boxes that only touch intersect too.</summary>
    public readonly bool Intersects(MyBounds other) =>
        Vector4.LessThanOrEqualAll(min.ToLanes(), other.max.ToLanes())
        && Vector4.GreaterThanOrEqualAll(max.ToLanes(), other.min.ToLanes());

    public override readonly bool Equals(object? obj) =>
        obj is MyBounds other && center.Equals(other.center) && extents.Equals(other.extents);

    public override readonly int GetHashCode() => Lanes.Hash(center.GetHashCode(), extents.GetHashCode());
    public override readonly string ToString() => ToString("F1");

    public readonly string ToString(string? format) =>
        $"Center: {center.ToString(format)}, Extents: {extents.ToString(format)}";
}
