/*
 * Holds named values and lays them over a Surface with ApplyTo, which overwrites the names listed
 * here and leaves the rest as the material set them. Floats, colours and vectors share one list,
 * so a name has a single value, that of the last setter, whichever kind it was.
 */
namespace Veloria.Engine;

/// <summary>Values that take the place of a material's own for one renderer.</summary>
public sealed class PropertyBlock
{
    private readonly List<Named<Vector4>> _values = [];
    private readonly List<Named<Texture?>> _textures = [];

    public bool IsEmpty => _values.Count == 0 && _textures.Count == 0;

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public Vector4 GetVector(string name) => _values.Get(name, default);

    public Texture? GetTexture(string name) => _textures.Get(name, null);

    /// <summary>
    /// Fills all four parts, so a float read back as a vector has the same number throughout.
    /// </summary>
    public void SetFloat(string name, float value) => _values.Set(name, new Vector4(value));

    public void SetColor(string name, Color value) => _values.Set(name, value.ToVector());

    public void SetVector(string name, Vector4 value) => _values.Set(name, value);

    /// <summary>
    /// A null is stored too, so it hides the material's texture and the block no longer counts as
    /// empty.
    /// </summary>
    public void SetTexture(string name, Texture? value) => _textures.Set(name, value);

    public void Clear()
    {
        _values.Clear();
        _textures.Clear();
    }

    internal void CopyFrom(PropertyBlock source)
    {
        _values.CopyFrom(source._values);
        _textures.CopyFrom(source._textures);
    }

    internal void ApplyTo(ref Surface surface)
    {
        foreach (var entry in _values)
            surface.Set(entry.Name, entry.Value);
        foreach (var entry in _textures)
            surface.Set(entry.Name, entry.Value);
    }
}
