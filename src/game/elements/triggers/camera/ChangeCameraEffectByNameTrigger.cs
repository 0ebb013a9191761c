namespace VL2;

/// <summary>A box that shows or hides the camera's effects by name.</summary>
public sealed partial class ChangeCameraEffectByNameTrigger : OneShotTrigger
{
    public Data data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override void Act(BaseRole? ball) =>
        Mod.Event.Fire(this, CameraParticlePlayByNameEventArgs.Make(data));
}
