namespace VL2;

// Pending: ChangeCameraEffectByNameTrigger itself, its base class and behaviour
/// <summary>A box that shows or hides the camera's effects by name.</summary>
public partial class ChangeCameraEffectByNameTrigger
{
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
