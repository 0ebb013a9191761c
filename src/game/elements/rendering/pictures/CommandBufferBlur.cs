/*
 * Blurs a camera's picture with a command list that is recorded once and then run by the camera.
 * OnEnable asks for the shader, and its arrival makes the material. OnAfterRender attaches the
 * list as soon as camera and material are both there. OnDisable takes the list off again but keeps
 * the material, so the next enable needs no new load.
 */
namespace VL2;

/// <summary>Blurs the whole picture of its camera while it is enabled.</summary>
public sealed class CommandBufferBlur : Component
{
    private const string ScreenCopy = "_ScreenCopyTexture", Blurred = "_BlurredTexture", HalfDone = "_BlurredTexture2";
    private const int FullSize = -1, HalfSize = -2;

    // In pixels; each is one round, across and then down.
    private static readonly float[] Reaches = [6, 8];

    public Camera? m_Camera;
    public RenderStage m_CameraEvent = RenderStage.AfterImageEffects;

    private readonly HeldAssets _shader = new();
    private bool _shaderRequested;
    private Material? m_Material;
    private CommandList? m_CommandBuffer;

    protected override void OnEnable()
    {
        m_Camera ??= GetComponent<Camera>();
        if (_shaderRequested)
            return;
        _shaderRequested = true;
        _shader.Load(
            AssetUtility.GetCustomShaderAsset(nameof(CommandBufferBlur)), this,
            shader => m_Material = new(((Shader)shader).Shading),
            (assetName, _, _) =>
            {
                // Lets the next OnEnable try the load again; after a success the flag stays set.
                _shaderRequested = false;
                Log.Error($"Can not load item '{assetName}' failed.");
            });
    }

    protected override void OnAfterRender()
    {
        // A list that exists is already attached, so recording happens once per enable.
        if (!m_Camera.Exists() || m_Material is null || m_CommandBuffer is not null)
            return;
        m_Camera.AddCommandList(m_CameraEvent, m_CommandBuffer = RecordBlur(m_Material));
        m_Camera.ForceIntoTexture = true;
    }

    protected override void OnDisable()
    {
        if (!m_Camera.Exists() || m_CommandBuffer is null)
            return;
        m_Camera.ForceIntoTexture = false;
        // Removal names the stage again, so m_CameraEvent must keep its value while the list is
        // attached.
        m_Camera.RemoveCommandList(m_CameraEvent, m_CommandBuffer);
        m_CommandBuffer = null;
    }

    protected override void OnDestroy()
    {
        _shader.Release();
        m_Material?.DestroyNow();
        m_Material = null;
    }

    private static CommandList RecordBlur(Material blur)
    {
        var list = new CommandList("Screen Blur");
        list.GetTemporary(ScreenCopy, FullSize, FullSize);
        list.Blit(CommandList.CameraTarget, ScreenCopy);
        list.GetTemporary(Blurred, HalfSize, HalfSize);
        list.GetTemporary(HalfDone, HalfSize, HalfSize);
        // The blur works on a half-size copy, which leaves fewer pixels to process; the full copy
        // is no longer needed after this.
        list.Blit(ScreenCopy, Blurred);
        list.ReleaseTemporary(ScreenCopy);
        foreach (var reach in Reaches)
        {
            // Pixels become a share of the screen: a reach of 6 on a width of 1200 gives 0.005.
            // The number is fixed at recording, so a new screen size counts only after the next
            // enable.
            list.SetGlobalVector("offsets", new(reach / Screen.Width, 0, 0, 0));
            list.Blit(Blurred, HalfDone, blur);
            list.SetGlobalVector("offsets", new(0, reach / Screen.Height, 0, 0));
            // Each round ends back in Blurred, so the next round and the final copy both read the
            // finished picture from there.
            list.Blit(HalfDone, Blurred, blur);
        }

        list.ReleaseTemporary(HalfDone);
        list.Blit(Blurred, CommandList.CameraTarget);
        list.ReleaseTemporary(Blurred);
        return list;
    }
}
