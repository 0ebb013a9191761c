/*
 * Wraps the life of one cut-scene: a constructor only notes the source, OnInitialize makes the
 * instance, and DestroyLocal removes it. Before OnInitialize, or when there was no source, the
 * player is null and the playback methods do nothing.
 */
namespace VL2;

/// <summary>One instance of a cut-scene, made from a template or from the built-in resource at a path.</summary>
public sealed class ProductTimeLine
{
    private readonly string m_path = "";
    private readonly SceneObject? m_gameObjectPrefab;

    public ProductTimeLine(string path) => m_path = path;

    public ProductTimeLine(SceneObject? template) => m_gameObjectPrefab = template;

    public TimelinePlayer? m_playableDirector { get; private set; }

    public Dictionary<string, TimelineTrack> m_playableBindings { get; private set; } = [];

    public void OnInitialize(Transform? parent = null)
    {
        // A template wins over a path. With neither, no instance is made and the player stays
        // null, which callers must expect.
        var template = m_gameObjectPrefab ?? (m_path == "" ? null : ResourcesManager.Load<SceneObject>(m_path));
        if (template is null)
            return;
        var instance = template.Instantiate(parent);
        instance.Transform.LocalPosition = Vector3.Zero;
        m_playableDirector = instance.GetComponent<TimelinePlayer>();
        m_playableBindings = TimeLineTools.CollectAllPlayableBinding(m_playableDirector?.Timeline);
    }

    public void Play() => m_playableDirector?.Play();

    public void Pause() => m_playableDirector?.Pause();

    public void Resume() => m_playableDirector?.Resume();

    public void Stop() => m_playableDirector?.Stop();

    /// <summary>Shows the cut-scene as it stands at a time in seconds, without playing it.</summary>
    public void BeginSampling(float time)
    {
        // The time is set first, because the evaluation asked for next is to show that moment.
        m_playableDirector?.Time = time;
        m_playableDirector?.DeferredEvaluate();
    }

    public void DestroyLocal()
    {
        // Destroys the whole instance, not just its player component. Dropping the player
        // afterwards lets a second call find nothing to destroy.
        m_playableDirector.OrNull()?.SceneObject.Destroy();
        m_playableBindings.Clear();
        m_playableDirector = null;
    }
}
