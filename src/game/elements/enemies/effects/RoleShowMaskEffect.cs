namespace VL2;

/// <summary>A mask on the track that the role picks up: the model goes and the role shows its face cover.</summary>
public sealed class RoleShowMaskEffect : BaseEnemy
{
    public const string NodeModel = "model";

    public SceneObject? modelPart;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        modelPart = Transform.Find(NodeModel)?.SceneObject;
        modelPart?.SetActive(true);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        modelPart?.SetActive(true);
    }

    // No state: every touch takes the mask again, and a mask without a model takes the cover off.
    public override void TriggerEnter(BaseRole? ball)
    {
        modelPart?.SetActive(false);
        ball?.ForceShowCoverFace(modelPart is not null);
    }

    private RD_RoleShowMaskEffect_DATA Capture() => new() { ifShowModel = modelPart?.IsActive ?? true };

    private void Restore(RD_RoleShowMaskEffect_DATA saved) => modelPart?.SetActive(saved.ifShowModel);
}

/// <summary>What a revive keeps of a <see cref="RoleShowMaskEffect"/>.</summary>
public sealed class RD_RoleShowMaskEffect_DATA
{
    public bool ifShowModel;
}
