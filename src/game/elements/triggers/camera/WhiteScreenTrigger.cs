namespace VL2;

/// <summary>Hangs a screen effect of the game's own in front of the camera each time the role passes.</summary>
public sealed class WhiteScreenTrigger : BaseTriggerBox
{
    private const string EffectPath = "Prefab/Effect/FlowerCamera";

    private SceneObject? _FlowerCamera;

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball)
    {
        if (Camera.Main?.Transform is not { } camera
            || ResourcesManager.Load<SceneObject>(EffectPath)?.Instantiate() is not { } effect)
            return;
        _FlowerCamera = effect;
        effect.Transform.SetParent(camera, false);
        (effect.Transform.LocalPosition, effect.Transform.LocalAngles) = (Vector3.Zero, Vector3.Zero);
    }
}
