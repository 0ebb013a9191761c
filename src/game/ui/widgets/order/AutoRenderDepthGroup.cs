namespace VL2;

/// <summary>Moves all renderers below it with a canvas, keeping the order that they have among themselves.</summary>
public sealed class AutoRenderDepthGroup() : CanvasOrderFollower(initialOrder: -1)
{
    [Serialized] private EffectMask? particleSystemMask = null;

    private (Renderer Renderer, int Order)[] originalOrder = [];

    protected override void OnCreate()
    {
        base.OnCreate();

        // An emitter gets its renderer only when it is first active, which may be much later.
        foreach (var emitter in GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            emitter.SceneObject.GetOrAddComponent<ParticleRenderer>();
        originalOrder = Array.ConvertAll(
            GetComponentsInChildren<Renderer>(includeInactive: true), renderer => (renderer, renderer.SortingOrder));
    }

    protected override void Apply(int order)
    {
        foreach (var (renderer, authored) in originalOrder)
            renderer.SortingOrder = authored + order;
        if (particleSystemMask.Exists() && originalOrder.Length > 0)
            Fit(particleSystemMask);
    }

    private void Fit(EffectMask mask)
    {
        int[] layers = Array.ConvertAll(originalOrder, entry => SortingLayers.IndexOf(entry.Renderer.SortingLayer));
        int[] orders = Array.ConvertAll(originalOrder, entry => entry.Renderer.SortingOrder);
        (mask.FrontLayer, mask.FrontOrder) = (layers.Max(), orders.Max());
        (mask.BackLayer, mask.BackOrder) = (layers.Min(), Math.Max(0, orders.Min() - 1));
    }
}
