namespace Veloria.Engine;

/// <summary>When a camera runs a command list.</summary>
public enum RenderStage { BeforeImageEffects, AfterImageEffects }

/// <summary>One copy between named pictures, with the shader values that were set when it was recorded.</summary>
public readonly record struct Blit(string From, string To, Shading? Shading, Vector4 Offsets);

/// <summary>Recorded work on a camera's finished picture, by way of named temporary textures.</summary>
public sealed class CommandList(string name)
{
    /// <summary>Names the picture that the camera has drawn.</summary>
    public const string CameraTarget = "CameraTarget";

    private readonly List<Blit> _blits = [];
    private readonly Dictionary<string, (int Width, int Height)> _sizes = [];
    private readonly HashSet<string> _held = [CameraTarget];
    private readonly PropertyBlock _globals = new();

    public string Name { get; } = name;

    public IReadOnlyList<Blit> Blits => _blits;

    /// <summary>Takes a temporary texture. A size of -n stands for the camera's size divided by n.</summary>
    public void GetTemporary(string texture, int width, int height)
    {
        _sizes[texture] = (width, height);
        _held.Add(texture);
    }

    public void ReleaseTemporary(string texture) => _held.Remove(texture);

    public void SetGlobalVector(string property, Vector4 value) => _globals.SetVector(property, value);

    public void Blit(string from, string to, Material? material = null)
    {
        if (from == to || !_held.Contains(from) || !_held.Contains(to))
            throw new InvalidOperationException($"'{Name}' needs two held textures to copy '{from}' to '{to}'.");
        _blits.Add(new Blit(from, to, material?.Shading, _globals.GetVector("offsets")));
    }

    /// <summary>A temporary texture's size for a camera picture of the given size.</summary>
    public (int Width, int Height) SizeOf(string texture, int cameraWidth, int cameraHeight)
    {
        var (width, height) = _sizes[texture];
        return (Resolve(width, cameraWidth), Resolve(height, cameraHeight));

        static int Resolve(int size, int whole) => Math.Max(1, size < 0 ? whole / -size : size);
    }
}
