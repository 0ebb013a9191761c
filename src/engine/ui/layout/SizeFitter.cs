namespace Veloria.Engine;

/// <summary>Keeps its rectangle at the size that the text, image or layout group on it asks for.</summary>
public sealed class SizeFitter : Widget
{
    public bool Width;
    public bool Height;

    internal bool Fits(Axis axis) => axis == Axis.X ? Width : Height;

    protected override void OnEnable() => Layouts.Invalidate(Rectangle);
}
