namespace VL2;

/// <summary>Switches its object off some seconds after it starts.</summary>
public sealed class AutoDisable : Component
{
    public float time = 1.5f;

    protected override void OnStart() => StartRoutine(DisableLater());

    private IEnumerator DisableLater()
    {
        yield return Wait.Seconds(time);
        SceneObject.SetActive(false);
    }
}
