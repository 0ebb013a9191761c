namespace VL2;

/// <summary>
/// Keeps a run going past an actor whose per-frame update throws. The fault is logged once for each actor, as an error
/// that the tools count as a failure, and the frame goes on with the rest.
/// </summary>
public sealed class UpdateFaults
{
    private readonly HashSet<object> _reported = new(ReferenceEqualityComparer.Instance);

    public void Report(object actor, Exception exception)
    {
        // One entry, whose line names the actor and the fault and whose trace is the fault's own.
        if (_reported.Add(actor))
        {
            Log.Exception(new InvalidOperationException(
                $"{Describe(actor)} failed in its update and is passed over: {exception.Message}", exception));
        }
    }

    /// <summary>Lets actors that go back to their pools be told of again when they are placed anew.</summary>
    public void Forget() => _reported.Clear();

    private static string Describe(object actor) => actor switch
    {
        BaseElement element => $"{element.GetType().Name} {element.m_id} of row {LevelRowOf(element)}",
        Component component => $"{component.GetType().Name} {component.Name}",
        _ => actor.GetType().Name,
    };

    private static int LevelRowOf(BaseElement element) =>
        MapController.Instance?.LevelRowOf(element) ?? element.point.m_y;
}
