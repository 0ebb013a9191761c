namespace VL2;

/// <summary>A box that shows or hides the camera's effects by name.</summary>
public sealed class ChangeCameraEffectByNameTrigger : OneShotTrigger
{
    public Data data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override void Act(BaseRole? ball) =>
        Mod.Event.Fire(this, CameraParticlePlayByNameEventArgs.Make(data));

    public struct ShowData : IReadWriteBytes
    {
        /// <summary>The path of the effect under the camera's effect root.</summary>
        public string name;

        public bool isShow;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref name);
            bytes.Field(ref isShow);
        }
    }

    public struct Data : IReadWriteBytes
    {
        public ShowData[] datas;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref datas);
    }
}
