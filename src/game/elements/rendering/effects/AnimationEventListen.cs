namespace VL2;

/// <summary>Hands the text events of a model's clips to whoever listens.</summary>
public sealed class AnimationEventListen : Component
{
    public delegate void StringDelegate(SceneObject sender, string text);

    [NonSerialized] public StringDelegate? m_onStringDelegate;

    public static AnimationEventListen Get(SceneObject model) => model.GetOrAddComponent<AnimationEventListen>();

    public void AnimationEvent(string text) => m_onStringDelegate?.Invoke(SceneObject, text);
}
