namespace VL2;

/// <summary>What a download of a level's content would fetch.</summary>
/// <param name="Level">The id of the bundle check: a scene's, or a series'.</param>
/// <param name="UpdateTotalLength">In bytes.</param>
public readonly record struct LevelUpdateData(int Level, bool NeedUpdate, int UpdateCount, int UpdateTotalLength);
