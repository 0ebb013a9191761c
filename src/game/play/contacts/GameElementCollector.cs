namespace VL2;

/// <summary>Finds the level element that a touched object belongs to.</summary>
public static class GameElementCollector
{
    private static WorldLocal<Dictionary<int, BaseElement>> s_elements;

    /// <summary>By the instance id of each of an element's objects.</summary>
    public static Dictionary<int, BaseElement> GameElementDictionary => s_elements.Value ??= [];

    /// <summary>Registers every element of the loaded scenes, the pooled ones included.</summary>
    public static void RegisterAllElement()
    {
        // Children go first, so that an element placed under another keeps its own objects.
        foreach (var element in Scenes.FindAll<BaseElement>(includeInactive: true).Reverse())
            RegisterElement(element.SceneObject, element);
    }

    /// <summary>Enters an object and all below it. One that is entered already keeps its element.</summary>
    public static void RegisterElement(SceneObject root, BaseElement element)
    {
        GameElementDictionary.TryAdd(root.InstanceId, element);
        foreach (var child in root.Transform.Children)
            RegisterElement(child.SceneObject, element);
    }

    public static void ResetAllElement() => GameElementDictionary.Clear();

    /// <summary>The object's element, if it has one of that kind.</summary>
    public static T? GetGameComponent<T>(this SceneObject target) where T : class
    {
        if (!GameElementDictionary.TryGetValue(target.InstanceId, out var element))
            return null;
        if (element.Exists())
            return element as T;

        Log.Warning($"BaseElement is null {target.Name}");
        return null;
    }
}
