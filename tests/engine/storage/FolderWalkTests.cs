namespace Veloria.Tests.Engine;

/// <summary>The walk of a folder of the game's on a disk that seems to go down for ever.</summary>
public sealed class FolderWalkTests : IDisposable
{
    // The deepest that a download lies below the data folder: its bundle's name and its variant are 255 bytes each at
    // most, so each holds 127 folders, "a/" over and over.
    private const int DeepestDownload = 2 * 127;

    // A disk that loops where no attribute shows it, as a network share whose server follows a link back up for its
    // clients does, shows the walk plain folders, each holding the next; these stand for them, far deeper than a
    // download.
    private const int Bottom = 300;

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_walk_reaches_the_deepest_download_and_ends_before_the_bottom_of_folders_that_go_on_down()
    {
        string folder = _data.Path;
        for (int depth = 0; depth <= Bottom; depth++)
        {
            File.WriteAllText(Path.Combine(folder, "levels.0badf00d.dat"), "");
            folder = Directory.CreateDirectory(Path.Combine(folder, "a")).FullName;
        }

        int deepest = Directory.EnumerateFiles(_data.Path, "*", FolderWalk.Options())
            .Max(file => Path.GetRelativePath(_data.Path, file).Count(letter => letter == Path.DirectorySeparatorChar));

        Assert.InRange(deepest, DeepestDownload, Bottom - 1);
    }
}
