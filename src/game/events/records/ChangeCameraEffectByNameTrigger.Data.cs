namespace VL2;

// The record of the trigger, which the camera's particle event carries.
public sealed partial class ChangeCameraEffectByNameTrigger
{
    public struct Data : IReadWriteBytes
    {
        public ShowData[] datas;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref datas);
    }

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
}
