namespace VL2;

/// <summary>Spins its object for a quick look during development; it refuses to run in content.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Degrees a frame.</summary>
    public float RotateSpeed = 1;

    public Vector3 RotateAxis = Vector3.Up;

    protected override void OnStart()
    {
        Log.Error("警告：禁止在正式资源中使用AutoRotate。");
        Enabled = false;
    }

    protected override void OnFrame() => Transform.Turn(RotateAxis * RotateSpeed);
}
