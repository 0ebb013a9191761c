/*
 * Keeps a shading, a blend, a few flags and short lists of named values as the stored state of a
 * material, and derives from them the Surface that drawing reads. Setters that affect the result
 * go through Change, which writes the value and marks the surface stale; nothing is worked out at
 * that point. The next read of Surface runs Resolve, which rebuilds it whole, so many changes in a
 * row cost one rebuild. New code that writes a stored field directly must clear _surfaceIsCurrent
 * too, or drawing goes on with the old values.
 */
namespace Veloria.Engine;

/// <summary>How a surface combines with what is behind it.</summary>
public enum Blend { Opaque, Alpha, Additive }

/// <summary>
/// A shading with its named values. Any name may be set and read, and a missing one reads as zero;
/// <see cref="Surface"/> and <see cref="Sky"/> hold the names that show.
/// </summary>
public sealed class Material : Asset
{
    /// <summary>
    /// These names must match the cases in Surface.Set, which ignores a name it does not know.
    /// </summary>
    private const string ColorName = "_Color";
    private const string TextureName = "_MainTex";
    private const string TilingName = "_Tiling";
    private const string OffsetName = "_Offset";
    private const string RenderTypeTag = "RenderType";

    [Serialized] private Shading _shading;
    /// <summary>
    /// Holds the blend as it was asked for; the Blend property may report another.
    /// </summary>
    [Serialized] private Blend _blend;
    [Serialized] private bool _doubleSided;
    [Serialized] private bool _fog = true;
    [Serialized] private bool _bend = true;
    [Serialized] private bool _depthTest = true;
    [Serialized] private int _queue;
    [Serialized] private List<Named<float>> _floats = [];
    [Serialized] private List<Named<Color>> _colors = [];
    [Serialized] private List<Named<Vector4>> _vectors = [];
    [Serialized] private List<Named<Texture?>> _textures = [];
    [Serialized] private List<string> _keywords = [];
    [Serialized] private List<Named<string>> _tags = [];

    private Surface _surface;
    /// <summary>
    /// Starts as false, so the first read of Surface resolves it even if no setter has run.
    /// </summary>
    private bool _surfaceIsCurrent;

    public Material()
    {
    }

    public Material(Shading shading, Blend blend = Blend.Opaque) => (_shading, _blend) = (shading, blend);

    public Material(Shader shader) => _shading = shader.Shading;

    /// <summary>
    /// The lists are filled anew, so later changes to either material leave the other alone, while
    /// both refer to the same textures.
    /// </summary>
    public Material(Material source)
    {
        Name = source.Name;
        CopyPropertiesFrom(source);
    }

    public Shading Shading { get => _shading; set => Change(ref _shading, value); }

    /// <summary>
    /// Only the shading is kept. Reading gives the one shared Shader of that shading, not the
    /// object that was assigned.
    /// </summary>
    public Shader Shader { get => Shader.Of(_shading); set => Shading = value.Shading; }

    /// <summary>
    /// Only Lit and Unlit can be opaque. A Particle material stored as Opaque reads as Alpha, while
    /// Additive is kept for any shading. The stored value does not change, so going back to Lit
    /// makes the material opaque again.
    /// </summary>
    public Blend Blend
    {
        get => _blend == Blend.Opaque && _shading is not (Shading.Lit or Shading.Unlit) ? Blend.Alpha : _blend;
        set => Change(ref _blend, value);
    }

    public bool DoubleSided { get => _doubleSided; set => Change(ref _doubleSided, value); }

    public bool Fog { get => _fog; set => Change(ref _fog, value); }

    public bool Bend { get => _bend; set => Change(ref _bend, value); }

    /// <summary>When off, the surface shows through whatever stands before it.</summary>
    public bool DepthTest { get => _depthTest; set => Change(ref _depthTest, value); }

    /// <summary>Among see-through surfaces of one sorting order, the lower queue is drawn first.</summary>
    public int Queue { get => _queue; set => Change(ref _queue, value); }

    public Color Color { get => _colors.Get(ColorName, Color.White); set => SetColor(ColorName, value); }

    public Texture? MainTexture { get => GetTexture(TextureName); set => SetTexture(TextureName, value); }

    public Vector2 MainTextureScale
    {
        // A missing tiling reads as one, the same default that Surface starts with, whereas
        // GetVector gives zero for it.
        get => _vectors.Get(TilingName, Vector4.One).AsVector2();
        set => SetVector(TilingName, value.AsVector4());
    }

    public Vector2 MainTextureOffset
    {
        get => GetVector(OffsetName).AsVector2();
        set => SetVector(OffsetName, value.AsVector4());
    }

    /// <summary>
    /// Hands out a read-only reference to the cached field. A later change followed by another read
    /// rewrites that same field, so a caller that needs steady values, or wants to lay a
    /// PropertyBlock over them, must take a copy.
    /// </summary>
    internal ref readonly Surface Surface
    {
        get
        {
            if (!_surfaceIsCurrent)
                Resolve();
            return ref _surface;
        }
    }

    /// <summary>
    /// Tells whether a value has been stored, so the main colour counts only once it is set,
    /// although it reads as white before that.
    /// </summary>
    public bool HasProperty(string name) =>
        _floats.Has(name) || _colors.Has(name) || _vectors.Has(name) || _textures.Has(name);

    public float GetFloat(string name, float absent = 0) => _floats.Get(name, absent);

    /// <summary>
    /// The cast drops the fraction: 2.9 reads as 2 and -2.9 as -2.
    /// </summary>
    public int GetInt(string name) => (int)GetFloat(name);

    /// <summary>The main colour reads as white until it is set, since that is how it shows.</summary>
    public Color GetColor(string name) => name == ColorName ? Color : GetColor(name, default);

    public Color GetColor(string name, Color absent) => _colors.Get(name, absent);

    public Vector4 GetVector(string name) => _vectors.Get(name, default);

    public Texture? GetTexture(string name) => _textures.Get(name, null);

    public void SetFloat(string name, float value) => Change(_floats, name, value);

    /// <summary>
    /// Kept as a float, which is exact only up to 16777216 in size; 16777217 reads back as
    /// 16777216.
    /// </summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetColor(string name, Color value) => Change(_colors, name, value);

    public void SetVector(string name, Vector4 value) => Change(_vectors, name, value);

    /// <summary>
    /// Setting null stores an entry with no texture instead of removing it, so HasProperty is true
    /// afterwards.
    /// </summary>
    public void SetTexture(string name, Texture? value) => Change(_textures, name, value);

    /// <summary>
    /// The id must come from Shader.PropertyId. Each call looks its name up under a lock, then
    /// searches the list by that name.
    /// </summary>
    public void SetFloat(int id, float value) => SetFloat(Shader.PropertyName(id), value);

    public void SetColor(int id, Color value) => SetColor(Shader.PropertyName(id), value);

    public void SetVector(int id, Vector4 value) => SetVector(Shader.PropertyName(id), value);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool enabled)
    {
        // Removing first keeps the keyword from being listed twice when it is enabled twice.
        // Remove takes out one entry, so a second would leave it enabled after it was disabled.
        _keywords.Remove(keyword);
        if (enabled)
            _keywords.Add(keyword);
        _surfaceIsCurrent = false;
    }

    /// <summary>A tag's value, or the empty text. "RenderType" follows the blend unless it has been set.</summary>
    public string GetTag(string tag) =>
        _tags.Get(tag, tag != RenderTypeTag ? "" : Blend == Blend.Opaque ? "Opaque" : "Transparent");

    /// <summary>
    /// Tags play no part in the surface, so it stays current.
    /// </summary>
    public void SetTag(string tag, string value) => _tags.Set(tag, value);

    /// <summary>
    /// Replaces everything but the name: values that only this material had are gone afterwards.
    /// Copying from itself is harmless, as the lists then skip the clearing.
    /// </summary>
    public void CopyPropertiesFrom(Material source)
    {
        (_shading, _blend, _queue) = (source._shading, source._blend, source._queue);
        (_doubleSided, _fog, _bend, _depthTest) = (source._doubleSided, source._fog, source._bend, source._depthTest);
        _floats.CopyFrom(source._floats);
        _colors.CopyFrom(source._colors);
        _vectors.CopyFrom(source._vectors);
        _textures.CopyFrom(source._textures);
        _keywords.CopyFrom(source._keywords);
        _tags.CopyFrom(source._tags);
        _surfaceIsCurrent = false;
    }

    /// <summary>A number, colour or vector as a clip sees it; null unless the material has it.</summary>
    internal Vector4? GetNumbers(string name) =>
        _floats.Has(name) ? new Vector4(GetFloat(name))
        : _vectors.Has(name) ? GetVector(name)
        : _colors.Has(name) || name == ColorName ? GetColor(name).ToVector()
        : null;

    /// <summary>
    /// Writes to the list that already holds the name, trying them in the order of GetNumbers, so a
    /// value read there goes back to its own kind. A float of 0.5 is read as 0.5 in all four parts,
    /// and only x is written back. A name in no list becomes a colour.
    /// </summary>
    internal void SetNumbers(string name, Vector4 value)
    {
        if (_floats.Has(name))
            SetFloat(name, value.X);
        else if (_vectors.Has(name))
            SetVector(name, value);
        else
            SetColor(name, Color.FromVector(value));
    }

    private void Change<T>(ref T field, T value)
    {
        field = value;
        _surfaceIsCurrent = false;
    }

    private void Change<T>(List<Named<T>> list, string name, T value)
    {
        list.Set(name, value);
        _surfaceIsCurrent = false;
    }

    /// <summary>
    /// A name held in several lists is set more than once and the last one wins: a vector beats a
    /// colour, which beats a float.
    /// </summary>
    private void Resolve()
    {
        // Starting from a new Surface brings back the defaults for names that are no longer
        // stored.
        _surface = new Surface(this);
        foreach (var entry in _floats)
            _surface.Set(entry.Name, new Vector4(entry.Value));
        foreach (var entry in _colors)
            _surface.Set(entry.Name, entry.Value.ToVector());
        foreach (var entry in _vectors)
            _surface.Set(entry.Name, entry.Value);
        foreach (var entry in _textures)
            _surface.Set(entry.Name, entry.Value);
        _surfaceIsCurrent = true;
    }
}
