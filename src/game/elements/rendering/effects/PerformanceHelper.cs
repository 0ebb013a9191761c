namespace VL2;

/// <summary>Hides its object in the low-end quality tiers.</summary>
public sealed class PerformanceHelper : Component
{
    protected override void OnStart()
    {
        SceneObject.SetActive(!DeviceManager.Instance.IsLowEndQualityLevel(DeviceManager.Instance.QualityLevel));
        Destroy();
    }
}
