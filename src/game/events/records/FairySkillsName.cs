namespace VL2;

/// <summary>The skills that the fairy casts.</summary>
public enum FairySkillsName { NULL = 0, BUYOUTREBIRTH = 1, SHIELD = 2, REBIRTH = 3, PATHGUIDE = 4 }
