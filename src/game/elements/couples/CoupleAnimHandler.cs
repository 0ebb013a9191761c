namespace VL2;

/// <summary>Sits on a couple model, whose grabbing clip calls it at the moment the treasure is taken.</summary>
public sealed class CoupleAnimHandler : Component
{
    public void OnGrabTreasure() =>
        Mod.Event.Fire(this, ThiefGrabTreasureEventArgs.Make(true));
}
