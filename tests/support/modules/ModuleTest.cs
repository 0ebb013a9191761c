using System.Reflection;

namespace Veloria.Tests;

/// <summary>A test whose launch scene holds the modules it chooses, with the framework's statics as new.</summary>
public abstract class ModuleTest : WorldTest
{
    private static readonly Type[] BasicModules =
        [typeof(CoreMod), typeof(ReferenceMod), typeof(EventMod), typeof(ObjectPoolMod), typeof(FsmMod)];

    protected ModuleTest(WorldOptions? options = null) : base(options) => ResetStatics();

    /// <summary>The launch object: a template, whose hooks wait, until <see cref="Launch"/>.</summary>
    protected SceneObject LaunchObject { get; private set; } = SceneObject.CreateTemplate("Modules");

    public override void Dispose()
    {
        ResetStatics();
        base.Dispose();
    }

    /// <summary>Adds a component to the launch object, with stored fields set as the scene would set them.</summary>
    protected T Add<T>(params (string Name, object? Value)[] fields) where T : Component, new()
    {
        var component = LaunchObject.AddComponent<T>();
        foreach (var (name, value) in fields)
            SetField(component, name, value);
        return component;
    }

    /// <summary>Sets a stored field as a template would.</summary>
    protected static void SetField(Component component, string name, object? value) =>
        Field(component.GetType(), name).SetValue(component, value);

    /// <summary>Creates what was added, and the core, reference, event, pool and state-machine modules.</summary>
    /// <param name="init">False leaves <see cref="Mod.Init"/> to a component of the scene.</param>
    protected void Launch(bool init = true)
    {
        foreach (var module in BasicModules.Where(module => LaunchObject.GetComponent(module) is null))
            LaunchObject.AddComponent(module);
        Scenes.Launch.Populate([LaunchObject]);
        if (init)
            Mod.Init();
    }

    /// <summary>Starts again as a new process would, on the same folders, with nothing added or launched yet.</summary>
    protected virtual void Relaunch()
    {
        ResetStatics();
        Restart();
        LaunchObject = SceneObject.CreateTemplate("Modules");
    }

    /// <summary>Quits and starts another world as a new process would, with an empty launch object.</summary>
    protected void RestartProcess(WorldOptions? options = null)
    {
        Restart(options);
        ResetStatics();
        LaunchObject = SceneObject.CreateTemplate("Modules");
    }

    /// <summary>Collects a value from every event of a class, as the records go back to their pool.</summary>
    protected static List<TValue> Listen<TEvent, TValue>(Func<TEvent, TValue> read) where TEvent : EventArgs<TEvent>, new()
    {
        List<TValue> heard = [];
        Mod.Event.Subscribe(EventArgs<TEvent>.EventId, (_, args) => heard.Add(read((TEvent)args)));
        return heard;
    }

    private static FieldInfo Field(Type? type, string name) => type is null
        ? throw new ArgumentException($"There is no field {name}.")
        : type.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            ?? Field(type.BaseType, name);

    private static void ResetStatics()
    {
        Mod.Reset();
        TimerHeap.Reset();
        (Log.Enabled, Log.Level) = (true, LogLevel.Info);
        (Json.Handler, Zip.Handler) = (null, null);
    }
}
