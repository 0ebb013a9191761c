namespace VL2;

/// <summary>The dance figures that the role dances and passes to its partner.</summary>
public enum CoupleDanceType
{
    None = 0, MirrorMix = 1, MirrorMix_1 = 2, MirrorMix_2 = 3, MirrorMix_3 = 4, CombineDance = 5, CombineDance_1 = 6,
    CombineDance_2 = 7, CombineDance_3 = 8, EndMirrorMix = 9, EndCombineDance = 10, MirrorMix_4 = 11, MirrorMix_5 = 12,
    CombineDance_4 = 13, CombineDance_5 = 14,
}
