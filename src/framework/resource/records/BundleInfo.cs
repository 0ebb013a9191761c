namespace Foundation;

/// <summary>A usable bundle: the length and CRC-32 of its file, and whether that is shipped or downloaded.</summary>
public readonly record struct BundleInfo(BundleName BundleName, int Length, uint Crc, bool StorageInReadOnly);
