/*
 * Measures on each update how far the role is past the trigger, and Window turns that distance
 * into what is shown. On entering the window the surface is hung under the main camera and sized
 * to the view; the shader value then rises, holds at 1 and falls; past the end the surface goes
 * back to its first parent. m_isTrigger and m_isFinished keep those two moves in Window to one
 * time each per placement. A revive saves only the distance and runs Window on it again.
 */
namespace VL2;

/// <summary>
/// Lays a surface of its own over the whole view while the role runs through a window of track, and drives one of
/// its shader values up at the window's start and down at its end.
/// </summary>
public sealed class CameraMaskTrigger : BaseTriggerBox, IRebirth
{
    private const string BackgroundName = "background";

    public ElementData m_data;

    private float m_distance;
    private SceneObject? m_background;
    private Transform? m_backgroundTransform;
    private Renderer? m_backgroundRenderer;
    private Camera? m_mainCamera;
    private float m_backgroundTransfromPointZ = 0.5f;
    private bool m_isTrigger, m_isFinished;
    private float m_toShowProgress, m_toHideProgress;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(
        () => new RebirthData { m_distance = m_distance },
        saved =>
        {
            m_distance = saved.m_distance;
            Window(m_distance);
        });

    public bool IsRecordRebirth => true;

    protected override void OnPlaced()
    {
        // Looked up once, while the surface still sits in its own hierarchy: the parent read here
        // is where BackgroundRefresh returns it, and would be the camera if read after
        // BackgroundToCamera.
        if (!m_background.Exists())
        {
            var named = ViewTools.CollectAllGameObjects(SceneObject);
            m_background = named.GetValueOrDefault(BackgroundName);
            m_backgroundRenderer = m_background?.GetComponent<Renderer>();
            m_backgroundTransform = m_background?.Transform.Parent;
            m_mainCamera = Camera.Main;
        }

        // Hung under the camera already here, but with the value at 0; Window does it again at its
        // start, to fit the view as it is by then.
        BackgroundToCamera();
        SetRendererFloat(0);
        (m_isTrigger, m_isFinished) = (false, false);
    }

    public override void UpdateElement()
    {
        base.UpdateElement();
        UpdateDistance();
        Window(m_distance);
    }

    protected override void OnRecycled()
    {
        (m_isTrigger, m_isFinished) = (false, false);
        // Takes the surface back from the camera, which would otherwise keep it after this element
        // is recycled.
        BackgroundRefresh();
    }

    public override void RebirthStartByteGame(byte[]? rd_data) { }

    public object? GetRebirthData(Vector3 position, Quaternion rotation, Vector3 scale) => 0;

    /// <summary>
    /// The saved object is not used: the distance is measured afresh from the role's position.
    /// </summary>
    public void ResetBySavePointData(object? obj) => UpdateElement();

    public void StartRunningForRebirthData(object? obj) { }

    private void UpdateDistance() => m_distance = BaseRole.BallPosition.Z - Position.Z;

    private void Window(float distance)
    {
        if (distance >= m_data.m_begin && distance <= m_data.m_end)
        {
            if (!m_isTrigger)
            {
                BackgroundToCamera();
                m_isTrigger = true;
            }

            // With m_begin 10, m_end 50 and m_alphaDistance 5, distance 12 gives 0.4 and 7.6, so
            // 0.4 is written; 30 gives 4 and 4, so 1; 48 gives 7.6 and 0.4, so 0.4. In a window
            // too short for both fades the later write, the falling one, wins.
            m_toShowProgress = (distance - m_data.m_begin) / m_data.m_alphaDistance;
            m_toHideProgress = (m_data.m_end - distance) / m_data.m_alphaDistance;
            if (m_toShowProgress is >= 0 and <= 1)
                SetRendererFloat(m_toShowProgress);
            if (m_toHideProgress is >= 0 and <= 1)
                SetRendererFloat(m_toHideProgress);
            if (m_toShowProgress >= 1 && m_toHideProgress >= 1)
                SetRendererFloat(1);
        }
        else if (distance > m_data.m_end && !m_isFinished)
        {
            BackgroundRefresh();
            m_isFinished = true;
        }
    }

    /// <summary>Hangs the surface under the camera, just in front of it and exactly as large as the view there.</summary>
    private void BackgroundToCamera()
    {
        if (!m_background.Exists() || !m_mainCamera.Exists())
            return;
        var lens = m_mainCamera.Transform;
        var point = lens.ToWorldPoint(new(0, 0, m_backgroundTransfromPointZ));
        float depth = m_mainCamera.WorldToViewport(point).Z;
        // Both corners are taken in the camera's own space, so their difference is the view's
        // width and height at that depth whichever way the camera faces. Used as a scale, it makes
        // a surface one unit across fill the view.
        var lowerLeft = lens.ToLocalPoint(m_mainCamera.ViewportToWorld(new(0, 0, depth)));
        var upperRight = lens.ToLocalPoint(m_mainCamera.ViewportToWorld(new(1, 1, depth)));
        var surface = m_background.Transform;
        surface.SetParent(lens);
        surface.Position = point;
        surface.LocalRotation = Quaternion.Identity;
        surface.LocalScale = new(upperRight.X - lowerLeft.X, upperRight.Y - lowerLeft.Y, 1);
    }

    private void BackgroundRefresh()
    {
        if (m_background.Exists() && m_backgroundTransform.Exists())
        {
            var surface = m_background.Transform;
            surface.SetParent(m_backgroundTransform);
            (surface.LocalPosition, surface.LocalRotation, surface.LocalScale) =
                (Vector3.Zero, Quaternion.Identity, Vector3.One);
        }

        SetRendererFloat(0);
    }

    private void SetRendererFloat(float value)
    {
        if (m_backgroundRenderer.Exists() && !string.IsNullOrEmpty(m_data.m_alphaFiledName))
            MaterialTool.SetMaterialFloat(m_backgroundRenderer, m_data.m_alphaFiledName, value);
    }

    public struct ElementData : IReadWriteBytes
    {
        /// <summary>The window, in world z of the role past the trigger.</summary>
        public float m_begin, m_end;

        /// <summary>The length of the fade at each end of the window.</summary>
        public float m_alphaDistance;

        /// <summary>The shader value that the fade drives.</summary>
        public string m_alphaFiledName;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_begin);
            bytes.Field(ref m_end);
            bytes.Field(ref m_alphaDistance);
            bytes.Field(ref m_alphaFiledName);
        }
    }

    public sealed class RebirthData
    {
        public float m_distance;
    }
}
