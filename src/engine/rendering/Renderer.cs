namespace Veloria.Engine;

/// <summary>Where a renderer would take baked lighting from. The window bakes none.</summary>
public enum ProbeUsage { Off, Blend, Custom }

/// <summary>A component that shows something with one or more materials.</summary>
public abstract class Renderer : Component, IDrawSource
{
    public string SortingLayer = SortingLayers.Default;
    public int SortingOrder;

    [Serialized] private Material?[] _materials = [];

    private List<Material>? _ownMaterials;
    private PropertyBlock? _block;

    public bool CastsShadows { get; set; } = true;

    public bool ReceivesShadows { get; set; } = true;

    public int LightMapIndex { get; set; } = -1;

    public Vector4 LightMapScaleOffset { get; set; } = new(1, 1, 0, 0);

    public int RealtimeLightMapIndex { get; set; } = -1;

    public Vector4 RealtimeLightMapScaleOffset { get; set; } = new(1, 1, 0, 0);

    public ProbeUsage LightProbeUsage { get; set; }

    public ProbeUsage ReflectionProbeUsage { get; set; }

    /// <summary>The first slot's material, which other renderers may be using too.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0)
                _materials = new Material?[1];
            _materials[0] = value;
        }
    }

    /// <summary>A copy of the slots: to change them, assign the array back.</summary>
    public Material?[] SharedMaterials
    {
        get => [.. _materials];
        set => _materials = [.. value];
    }

    /// <summary>The first slot's material, made this renderer's own on first use.</summary>
    public Material Material
    {
        get
        {
            if (_materials.Length == 0)
                SharedMaterial = null;
            return Own(0);
        }
        set => SharedMaterial = value;
    }

    /// <summary>A copy of the slots, each material made this renderer's own on first use.</summary>
    public Material[] Materials
    {
        get => [.. Enumerable.Range(0, _materials.Length).Select(Own)];
        set => _materials = [.. value];
    }

    private protected ReadOnlySpan<Material?> Slots => _materials;

    private protected PropertyBlock? Block => _block;

    /// <summary>Overwrites <paramref name="block"/> with this renderer's values.</summary>
    public void GetPropertyBlock(PropertyBlock block)
    {
        if (_block is null)
            block.Clear();
        else
            block.CopyFrom(_block);
    }

    /// <summary>Replaces this renderer's values with a copy of the block's; null removes them.</summary>
    public void SetPropertyBlock(PropertyBlock? block)
    {
        if (block is null)
            _block?.Clear();
        else
            (_block ??= new PropertyBlock()).CopyFrom(block);
    }

    void IDrawSource.Submit(DrawView view)
    {
        if (view.Sees(SceneObject.Layer))
            Submit(view);
    }

    protected override void OnEnable() => Rendering.Current.Renderers.Add(this);

    protected override void OnDisable() => Rendering.Current.Renderers.Remove(this);

    /// <summary>
    /// Hands what there is to see to one camera. Called only for drawn frames, so it must change nothing.
    /// </summary>
    protected abstract void Submit(DrawView view);

    /// <summary>Draws a batch with this renderer's material, property block and order.</summary>
    protected void Draw(DrawView view, DynamicBatch batch, in Matrix4x4 toWorld, Vector3 sortPoint) =>
        view.Add(batch, toWorld, OrderAt(sortPoint), SharedMaterial ?? batch.Material, _block);

    private protected DrawOrder OrderAt(Vector3 point) => new(SortingLayers.IndexOf(SortingLayer), SortingOrder, point);

    private Material Own(int slot)
    {
        var shared = _materials[slot];
        _ownMaterials ??= [];
        if (shared is not null && _ownMaterials.Contains(shared))
            return shared;

        var own = shared is null ? new Material() : new Material(shared);
        own.Name += " (Instance)";
        _ownMaterials.RemoveAll(earlier => Array.IndexOf(_materials, earlier) < 0);
        _ownMaterials.Add(own);
        return _materials[slot] = own;
    }
}
