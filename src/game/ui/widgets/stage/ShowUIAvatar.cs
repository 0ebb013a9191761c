namespace VL2;

/// <summary>The off-screen stage where one model at a time stands for a camera whose picture screens show.</summary>
public sealed class ShowUIAvatar : Singleton<ShowUIAvatar>
{
    private const string StagePath = "Prefab/UI/Stage";

    private SceneObject stage
    {
        get
        {
            if (field.Exists())
                return field;
            field = ResourcesManager.Load<SceneObject>(StagePath)!.Instantiate();
            field.KeepAcrossScenes();
            return field;
        }
    }

    private Transform Container => stage.Transform.Find("stageContainer")!;

    public static void GUIToolsSetLayer(SceneObject go, int layer)
    {
        go.Layer = layer;
        foreach (var child in go.Transform.Children)
            GUIToolsSetLayer(child.SceneObject, layer);
    }

    /// <summary>Destroys an object, and takes it from its parent at once.</summary>
    public static void GUIToolDestroy(EngineObject? obj)
    {
        if (!obj.Exists())
            return;
        (obj as SceneObject)?.Transform.SetParent(null);
        obj.Destroy();
    }

    /// <summary>Replaces the model on the stage, which then owns it.</summary>
    public void ShowAvatar(SceneObject childAvatar, int layer, bool isCanRotate, Vector3 cameraPos)
    {
        RemoveAvatar();
        var model = childAvatar.Transform;
        model.SetParent(Container);
        (model.LocalPosition, model.LocalRotation, model.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        if (stage.Transform.Find("Camera")?.GetComponent<Camera>() is { } camera)
        {
            camera.CullingMask = 1 << layer;
            GUIToolsSetLayer(childAvatar, layer);
            camera.Transform.LocalPosition = cameraPos;
        }
        if (isCanRotate)
            childAvatar.AddComponent<SpinWithMouse>();
    }

    public void RemoveAvatar()
    {
        if (Container.ChildCount > 0)
            GUIToolDestroy(Container.GetChild(0).SceneObject);
    }
}
