namespace VL2;

/// <summary>Makes what accompanies the role: a copy of one of the level's templates, with its class added.</summary>
public static class CompanionFactory
{
    /// <summary>Null if the level has not loaded the template. A template that already carries the class keeps its
    /// own, so that it can set the companion's fields, such as where a pet flies beside the role.</summary>
    public static T? Make<T>(string path, Type type) where T : Component =>
        LevelResources.theResource?.GetLevelResource(path) is SceneObject template
            ? (T)(template.Instantiate() is var made && made.GetComponent(type) is { } own ? own : made.AddComponent(type))
            : null;
}
