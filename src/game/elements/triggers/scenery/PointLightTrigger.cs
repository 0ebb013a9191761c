namespace VL2;

/// <summary>Announces that point lights are to go on or off.</summary>
public sealed class PointLightTrigger : BaseTriggerBox
{
    public bool m_open;

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) =>
        Mod.Event.Fire(this, PointLightChangeEventArgs.Make(m_open));
}
