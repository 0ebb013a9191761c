namespace VL2;

/// <summary>Who plays an animation cue: the companion, or its followers.</summary>
public enum CoupleAnimReceiverType { eDefault = 0, eFollower = 1 }
