namespace Veloria.Engine;

/// <summary>Cuts what is drawn and hit below its object to its rectangle.</summary>
public sealed class Mask : Widget
{
    /// <summary>How far inside the rectangle the cut runs.</summary>
    public Edges Padding;
}
