namespace VL2;

/// <summary>Shows one character model inside the screens, through a camera of its own.</summary>
public sealed class ShowCharactorForm : GUIForm
{
    [Serialized] private Image back = null!;
    [Serialized] private Transform CharactorContainer = null!;
    [Serialized] private Camera charactorCamera = null!;

    private readonly LoadedAssets loadedAsserts = new();

    public CharactorUIData? charactorData;
    public SceneObject? charactor;

    public Image Backdrop => back;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The model keeps its own size inside the scaled screens.
        float scale = Mod.UI.GetUIGroup("First")?.Transform.LocalScale.X ?? 1;
        CharactorContainer.LocalScale = new Vector3(1 / scale);
        // At that distance the camera sees a height of exactly two units.
        float distance = MathF.Abs(charactorCamera.Transform.LocalPosition.Z);
        charactorCamera.FieldOfView = 2 * MathF.Atan(1 / distance) * 57.29578f;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        charactorData = userData as CharactorUIData;
        if (charactorData is not null)
            ShowCharactor(charactorData);
    }

    protected override void OnUnload()
    {
        loadedAsserts.Release();
        charactor = null;
    }

    public void ShowCharactor(CharactorUIData data) => loadedAsserts.Load<SceneObject>(data.CharactorPath, template =>
    {
        charactor = template.Instantiate(CharactorContainer);
        if (charactorData is not { } placed)
            return;
        charactor.Transform.Position = placed.Pos;
        charactor.Transform.Rotation = placed.Rotation;
        charactor.Transform.LocalScale = placed.Scale;
    });
}

/// <summary>Which character the display shows, and where.</summary>
public sealed class CharactorUIData
{
    public string CharactorPath = "";

    /// <summary>An animation for the model; the display does not play it.</summary>
    public string Animation = "";

    public Vector3 Pos = Vector3.Zero;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;

    public void Clear() =>
        (CharactorPath, Animation, Pos, Rotation, Scale) = ("", "", Vector3.Zero, Quaternion.Identity, Vector3.One);
}
