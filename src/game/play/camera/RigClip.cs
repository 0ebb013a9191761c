namespace VL2;

/// <summary>
/// The clip that a trigger hands to the camera: its template's own, or else the one that its record names.
/// </summary>
public struct RigClip
{
    public const string BASE_PATH = "Assets/_VL2Art/Res/Brush/Related/Animations/";

    private Clip? _clip;

    public static string PathOf(string? name) => $"{BASE_PATH}{name}.anim";

    /// <summary>Null unless the level has loaded the clip.</summary>
    public static Clip? Find(string? name) => MapController.Instance?.GetRelatedAnimationClipByPath(PathOf(name));

    /// <summary>Chosen anew for each placement, since a pooled trigger serves many records.</summary>
    public static RigClip For(Clip? supplied, string? name) => new() { _clip = supplied ?? Find(name) };

    public readonly void Play(BaseElement trigger)
    {
        if (_clip is null)
            Log.Error($"CameraAnimTrigger has no anim!!!=={trigger.Name}");
        else
            CameraController.theCamera?.TriggerPlayAnimClip(_clip, _clip.Name);
    }

    public readonly void Remove()
    {
        if (_clip is not null)
            CameraController.theCamera?.TriggerRemoveAnimClip(_clip, _clip.Name);
    }
}
