namespace Foundation;

/// <summary>Makes the widgets read their input through a <see cref="Foundation.UIInput"/>, and publishes it.</summary>
public sealed class UIInputModule : PointerModule
{
    private static WorldLocal<UIInput> s_input;

    /// <summary>The switch; null until a module has started.</summary>
    public static UIInput? UIInput => s_input.Value;

    protected override void OnStart()
    {
        if (SourceOverride.Exists())
        {
            s_input.Value ??= SourceOverride as UIInput;
            return;
        }
        UIInput?.DestroyNow();
        SourceOverride = s_input.Value = SceneObject.GetOrAddComponent<UIInput>();
    }
}
