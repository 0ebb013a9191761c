namespace Veloria.Engine;

/// <summary>Code that a state names and that hears of its start and end; each animator has its own instance.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(StateAnimator animator, StateInfo state) { }

    public virtual void OnStateExit(StateAnimator animator, StateInfo state) { }

    internal static StateBehaviour Create(string className) => (StateBehaviour)FieldSchema.NewInstance(
        AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(className)).OfType<Type>()
            .FirstOrDefault() ?? throw new TypeLoadException($"There is no state behaviour '{className}'."));
}
