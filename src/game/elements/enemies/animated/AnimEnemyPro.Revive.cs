namespace VL2;

public partial class AnimEnemyPro : IRebirth
{
    /// <summary>The enemy's entry in a save point.</summary>
    public sealed class RebirthData
    {
        public string m_animationName = "";
        public float m_animationTime;
        public CommonState m_commonState;
        public bool m_isShowMeshRenderer = true;
    }

    public bool IsRecordRebirth => true;

    public object GetRebirthData(Vector3 position, Quaternion rotation, Vector3 scale) => new RebirthData
    {
        m_animationName = m_currentAnimationName,
        m_animationTime = anim?[m_currentAnimationName]?.Time ?? 0,
        m_commonState = commonState,
        m_isShowMeshRenderer = MeshesShown,
    };

    public void ResetBySavePointData(object? obj) => ApplySavePoint(obj, ProcessState.Pause);

    public void StartRunningForRebirthData(object? obj) => ApplySavePoint(obj, ProcessState.UnPause);

    private void ApplySavePoint(object? entry, ProcessState process)
    {
        if (entry is not RebirthData saved)
            return;
        m_currentAnimationName = saved.m_animationName;
        // The meshes take their saved look when the save point is restored, and keep it as the run goes on.
        RestoreState(saved.m_commonState, saved.m_isShowMeshRenderer, showsMeshes: process == ProcessState.Pause);
        anim.SetAnimData(
            new() { animaName = saved.m_animationName, animTime = saved.m_animationTime, ifPlaying = true }, process);
    }
}
