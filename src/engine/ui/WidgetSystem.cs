namespace Veloria.Engine;

/// <summary>A world's canvases, with the layout and the pointer handling that they share.</summary>
public sealed class WidgetSystem
{
    public Layouts Layouts { get; } = new();

    internal Roster<Canvas> Canvases { get; } = new();

    internal PointerRouter Pointer { get; } = new();

    internal VolumePicker Volumes { get; } = new();

    internal HitFinder Hits { get; } = new();

    internal Material PlainMaterial { get; } = new(Shading.Interface);

    internal void RoutePointer()
    {
        Volumes.Step();
        Pointer.Step();
    }

    internal void LayOut()
    {
        foreach (Canvas canvas in Canvases)
            canvas.Fit();
        Layouts.Flush();
    }
}
