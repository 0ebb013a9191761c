namespace Veloria.Tests.Game;

/// <summary>Places single elements by hand, without a map, beside a role that only notes what it is told.</summary>
public abstract class ElementTest : ModuleTest
{
    protected ElementTest()
    {
        Launch();
        BaseRole.theBall = Role = new SceneObject("Role").AddComponent<PuppetRole>();
    }

    protected PuppetRole Role { get; }

    /// <summary>An element at the origin, with a child at each of the paths.</summary>
    protected static T Place<T>(object? record = null, params string[] children) where T : BaseElement, new()
    {
        var element = new SceneObject(typeof(T).Name).AddComponent<T>();
        foreach (var path in children)
        {
            path.Split('/').Aggregate(
                element.Transform, (parent, name) => parent.Find(name) ?? new SceneObject(name, parent).Transform);
        }

        element.SetDefaultValue(record is null ? null : [record]);
        element.ReadBytes(element.Record.WriteBytes());
        element.Initialize();
        element.LateInitialize();
        return element;
    }

    /// <summary>An element at the origin whose children are made before it is first initialised.</summary>
    protected static T Build<T>(object? record, Action<SceneObject> furnish) where T : BaseElement, new()
    {
        var root = new SceneObject(typeof(T).Name);
        furnish(root);
        var element = root.AddComponent<T>();
        element.SetDefaultValue(record is null ? null : [record]);
        element.ReadBytes(element.Record.WriteBytes());
        element.Initialize();
        element.LateInitialize();
        return element;
    }

    /// <summary>Minute-long clips, the first of them the default.</summary>
    protected static void AddClips(ClipPlayer player, params string[] names)
    {
        foreach (var name in names)
            player.AddClip(new() { Name = name, Duration = 60 }, name);
        player.DefaultClip = player.GetClip(names[0]);
    }

    /// <summary>Saves the element, places it afresh as a revive does, and restores it.</summary>
    protected static void Revive(BaseElement element)
    {
        var saved = element.RebirthWriteByteData();
        element.ResetElement();
        element.Initialize();
        element.LateInitialize();
        element.RebirthReadByteData(saved);
        element.RebirthStartByteGame(saved);
    }

    protected void RunTo(float z, BaseElement element)
    {
        Role.Transform.SetPositionZ(z);
        element.UpdateElement();
    }
}
