namespace VL2;

/// <summary>A backdrop piece of its own that vanishes when the role reaches it.</summary>
public sealed class BackGroundTrigger : BaseTriggerBox
{
    public SceneObject? model;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    protected override void OnPlaced()
    {
        model = Transform.Find("model")?.SceneObject;
        model?.SetActive(true);
    }

    public override void TriggerEnter(BaseRole? ball) => model?.SetActive(false);

    private RD_BackGroundTrigger_DATA Capture() => new() { modelActive = model?.IsActive ?? false };

    private void Restore(RD_BackGroundTrigger_DATA saved) => model?.SetActive(saved.modelActive);
}

/// <summary>What a revive keeps of a <see cref="BackGroundTrigger"/>: whether its piece still shows.</summary>
public sealed class RD_BackGroundTrigger_DATA
{
    public bool modelActive;
}
