namespace VL2;

/// <summary>Placed and dressed like an obstacle, but a touch collects it instead of crashing the role.</summary>
public abstract class BaseAward : BaseEnemy
{
    public const string NodeShowModelPath = "model/showNode";
    public const string NodeHideModelPath = "model/hideNode";

    /// <summary>The look of an award that is still to be won, and of one that the player has already.</summary>
    public SceneObject? modelShowNode, modelHideNode;

    public ClipPlayer? animShowNode, animHideNode;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        modelShowNode = Transform.Find(NodeShowModelPath)?.SceneObject;
        modelHideNode = Transform.Find(NodeHideModelPath)?.SceneObject;
        animShowNode = modelShowNode?.GetComponent<ClipPlayer>();
        animHideNode = modelHideNode?.GetComponent<ClipPlayer>();
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball is not null)
            OnCollideBall(ball);
    }

    public override void CoupleTriggerEnter(BaseCouple couple, BoxVolume collider) => OnCollideCouple(couple, collider);

    public virtual void OnCollideBall(BaseRole ball) { }

    public virtual void OnCollideCouple(BaseCouple couple, BoxVolume collider) { }
}
