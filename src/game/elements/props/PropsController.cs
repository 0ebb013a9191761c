/*
 * Routes the prop events to the props in hand and moves props between the pool and m_props.
 * Builder makes the controller, gives it its pool and only then subscribes, since a handler may
 * need the pool at once. After a revival, OnRestored swaps all held props for the rebirth prop,
 * and OnResumed triggers it.
 */
namespace VL2;

/// <summary>Keeps the props that the role holds, at most one of a kind, and answers the prop events.</summary>
public sealed class PropsController : RevivedController
{
    private readonly OrderedDictionary<PropsName, BaseProp> m_props = [];
    private PropsPool m_propPool = null!;

    /// <summary>
    /// Builds fresh delegates on each read; unsubscribing still works, because delegates with the
    /// same target and method are equal.
    /// </summary>
    private (int Id, EventHandler<EventArgs> Handler)[] Handlers =>
    [
        (PropsAddEventArgs.EventId, PropsAddHandler),
        (PropsRemoveEventArgs.EventId, PropsRemoveHandler),
        (PropsRemoveAllEventArgs.EventId, PropsRemoveAllHandler),
        (PropsTriggerEventArgs.EventId, PropsTriggerHandler),
    ];

    public static PropsController Builder()
    {
        var controller = new SceneObject(nameof(PropsController)).AddComponent<PropsController>();
        controller.m_propPool = new(controller.Transform);
        foreach (var (id, handler) in controller.Handlers)
            Mod.Event.Subscribe(id, handler);
        return controller;
    }

    /// <summary>Adding a kind that is held starts it again. A kind without a template is not added.</summary>
    public void Add(PropsName propsName)
    {
        if ((GetBasePropByPropsName(propsName) ?? m_propPool.Acquire((int)propsName)) is not { } prop)
            return;
        // A prop from the pool may still carry the mark of its last use, which would block its
        // triggers.
        prop.IsTriggering = false;
        prop.Add();
        m_props[propsName] = prop;
    }

    public void Remove(PropsName propsName)
    {
        // The prop leaves the table before its own Remove runs, so IsContains already answers
        // false there. Removing a kind that is not held does nothing.
        if (!m_props.Remove(propsName, out var prop))
            return;
        prop.Remove();
        m_propPool.Retrieve((int)propsName, prop);
    }

    public void RemoveAll()
    {
        // Goes over a copy of the names, because Remove changes m_props during the loop.
        foreach (var name in GetAllNames())
            Remove(name);
    }

    public void OnTrigger(PropsName propsName)
    {
        if (GetBasePropByPropsName(propsName) is not { IsTriggering: false } prop)
            return;
        prop.OnTrigger();
        // Set after the prop's own OnTrigger, so a prop that wants more triggers must clear it
        // later, as PropShield does at the end of its blink.
        prop.IsTriggering = true;
    }

    public bool IsContains(PropsName propsName) => m_props.ContainsKey(propsName);

    public PropsName[] GetAllNames() => [.. m_props.Keys];

    public BaseProp? GetBasePropByPropsName(PropsName propsName) => m_props.GetValueOrDefault(propsName);

    public void DestroyLocal()
    {
        // Unsubscribes first, so no event can add a prop while the rest are being taken down.
        foreach (var (id, handler) in Handlers)
            Mod.Event.Unsubscribe(id, handler);
        RemoveAll();
        SceneObject.Destroy();
    }

    protected override void OnRestored()
    {
        RemoveAll();
        Mod.Event.FireNow(this, PropsAddEventArgs.Make(PropsName.REBIRTH));
    }

    protected override void OnResumed() =>
        Mod.Event.FireNow(this, PropsTriggerEventArgs.Make(PropsName.REBIRTH));

    private void PropsAddHandler(object? sender, EventArgs e) => Add(((PropsAddEventArgs)e).m_propsName);

    private void PropsRemoveHandler(object? sender, EventArgs e) => Remove(((PropsRemoveEventArgs)e).m_propsName);

    private void PropsRemoveAllHandler(object? sender, EventArgs e) => RemoveAll();

    private void PropsTriggerHandler(object? sender, EventArgs e) => OnTrigger(((PropsTriggerEventArgs)e).m_propsName);
}
