namespace Veloria.Engine;

/// <summary>What a clip does at its end. Level records store these numbers.</summary>
public enum WrapMode
{
    /// <summary>On a player: what the clip says. On a clip: once.</summary>
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,

    /// <summary>Holds the last pose and counts as playing for good.</summary>
    ClampForever = 8,
}
