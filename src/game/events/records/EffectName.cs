namespace VL2;

/// <summary>The effects of a world theme.</summary>
public enum EffectName { RainEffect = 0, CloudEffect = 1, WaterEffect = 2, MagmaEffect = 3, FlowerEffect = 4 }
