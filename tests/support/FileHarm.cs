namespace Veloria.Tests;

/// <summary>What a failing disk or a power cut may do to a file that the game wrote.</summary>
public static class FileHarm
{
    public const string ByteFlipped = "one byte flipped", CutToHalf = "cut to half", Deleted = "deleted";

    /// <param name="harm">One of the harms named here.</param>
    public static void Do(string file, string harm)
    {
        byte[] bytes = File.ReadAllBytes(file);
        File.Delete(file);
        switch (harm)
        {
            case ByteFlipped:
                bytes[bytes.Length / 2] ^= 0xff;
                File.WriteAllBytes(file, bytes);
                break;
            case CutToHalf:
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case Deleted:
                break;
            default:
                throw new ArgumentException($"No harm is called '{harm}'.", nameof(harm));
        }
    }
}
