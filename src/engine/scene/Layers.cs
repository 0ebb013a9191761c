/*
 * Gives layers numbers from 0 to 31 and turns each into one bit of an int, so that a single mask
 * can select several layers.
 */
namespace Veloria.Engine;

/// <summary>The named layers, by which cameras and rays choose objects.</summary>
public static class Layers
{
    public const int Count = 32;
    /// <summary>
    /// All 32 bits are set, so Includes holds for each layer.
    /// </summary>
    public const int EverythingMask = ~0;

    public const int Default = 0;
    public const int UI = 5;
    public const int Ball = 8;
    public const int TileMapGrid = 9;
    public const int Ground = 11;
    public const int Enemy = 12;
    public const int AutoMesh = 13;
    public const int Reflectable = 14;
    public const int LevelSelect = 15;

    /// <summary>The number of a layer, or -1 for an unknown name.</summary>
    public static int Named(string name) => name switch
    {
        nameof(Default) => Default,
        nameof(UI) => UI,
        nameof(Ball) => Ball,
        nameof(TileMapGrid) => TileMapGrid,
        nameof(Ground) => Ground,
        nameof(Enemy) => Enemy,
        nameof(AutoMesh) => AutoMesh,
        nameof(Reflectable) => Reflectable,
        nameof(LevelSelect) => LevelSelect,
        _ => -1,
    };

    /// <summary>
    /// Layer 11 gives 2048. Keep to 0 to 31: the shift uses only the low five bits, so -1 from
    /// Named would select layer 31.
    /// </summary>
    public static int Mask(int layer) => 1 << layer;

    public static bool Includes(int mask, int layer) => (mask & Mask(layer)) != 0;
}
