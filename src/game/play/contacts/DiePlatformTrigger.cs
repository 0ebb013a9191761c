namespace VL2;

/// <summary>Sends the role into its fatal drop. It is no element, so it belongs in a scene and not on a map.</summary>
public sealed class DiePlatformTrigger : Component
{
    protected override void OnContactEnter(BoxVolume other)
    {
        if (other.SceneObject.Layer == Layers.Ball)
            BaseRole.theBall?.BeginDropDie();
    }
}
