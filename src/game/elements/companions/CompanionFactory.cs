namespace VL2;

/// <summary>Makes what accompanies the role: a copy of one of the level's templates, with its class added.</summary>
public static class CompanionFactory
{
    /// <summary>Null if the level has not loaded the template.</summary>
    public static T? Make<T>(string path, Type type) where T : Component =>
        LevelResources.theResource?.GetLevelResource(path) is SceneObject template
            ? (T)template.Instantiate().AddComponent(type)
            : null;
}
