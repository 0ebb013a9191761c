namespace Veloria.Tests;

/// <summary>
/// A fresh folder, deleted on disposal. Its name has a blank and a non-ASCII letter, as a user's may.
/// </summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("veloria tést ").FullName;

    public string this[string relativePath] => System.IO.Path.Combine(Path, relativePath);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
