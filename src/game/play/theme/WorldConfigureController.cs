/*
 * Keeps the themes of the loaded level and moves the world's look from one to another over time.
 * Initialize finds the light and subscribes to theme events; InitThemes then fills
 * m_currentLevelThemes and shows the first theme at once. An event passes through OnThemeChange to
 * ChangeThemeTo, which only sets up a blend; each UpdateTheme call carries it on until the target
 * becomes the current theme. Capture, Restore and Resume carry this state over a revive. Restore
 * looks themes up by index, so InitThemes must have run before it.
 */
namespace VL2;

/// <summary>Gives the world its look: applies a level's theme, and blends to another when a trigger asks.</summary>
public sealed partial class WorldConfigureController
    : Singleton<WorldConfigureController>, IOriginRebirth<RD_WorldConfigureController_Data>
{
    private const string LightParentName = "LightParent";
    private const string LightName = "Directional Light";
    private const float BaseBlendSeconds = 2;

    private Dictionary<int, Theme> m_currentLevelThemes = [];
    /// <summary>
    /// The last theme fully reached. It stays the same during a blend, as the fixed end from which
    /// each step is mixed.
    /// </summary>
    private Theme m_currentTheme = new();
    /// <summary>
    /// Outlives its blend: EndBlend leaves it set, so m_isLerping tells whether a blend is running,
    /// not this field.
    /// </summary>
    private Theme? m_targetTheme;
    private Theme m_tempTheme = new();
    private float m_timeTakenDuringLerp = BaseBlendSeconds;
    private bool m_isLerping;
    private float m_lerpPercentage;
    private float m_timeStartedLerping;

    public WorldConfigureScriptTable? m_currentLevelConfigureTable { get; private set; }

    public Light? DirectionalLight { get; private set; }

    /// <summary>
    /// Looked up at each use, so it follows the level that is loaded at that moment.
    /// </summary>
    private static WorldConfigureScriptTable LevelTable => LevelResources.theResource?.WorldConfigureTable
        ?? throw new InvalidOperationException("The level has no world configuration.");

    /// <summary>Keys themes by their index. Of two with the same index, the first stays.</summary>
    public static Dictionary<int, Theme> List2Dic(List<Theme> themes)
    {
        Dictionary<int, Theme> byIndex = [];
        foreach (var theme in themes)
        {
            if (!byIndex.TryAdd(theme.m_index, theme))
                Log.Error("Theme Index 重复");
        }

        return byIndex;
    }

    public void Initialize()
    {
        Mod.Event.Subscribe(GameWorldThemeChangeEventArgs.EventId, OnThemeChange);
        DirectionalLight = Scenes.FindObject(LightParentName)?.Transform.Find(LightName)?.GetComponent<Light>()
            ?? throw new InvalidOperationException($"The scene has no light at '{LightParentName}/{LightName}'.");
        (m_tempTheme, m_targetTheme) = (new(), null);
        // The singleton keeps its fields, so a blend from earlier play has to be ended here.
        EndBlend();
    }

    public void ResetController()
    {
        // The check lets this be called twice, or without Initialize before it.
        if (Mod.Event.Contains(GameWorldThemeChangeEventArgs.EventId, OnThemeChange))
            Mod.Event.Unsubscribe(GameWorldThemeChangeEventArgs.EventId, OnThemeChange);
    }

    // Only one level is loaded at a time, so the level ids below choose nothing.
    public void InitThemes(int level) => StartIn(LevelTable.m_defaultThemeIndex, level);

    public void InitThemes(RebirthBoxData savePoint, int level) => StartIn(savePoint.m_themeIndex, level);

    /// <summary>
    /// Builds a new dictionary at each call and records the table, but leaves m_currentLevelThemes
    /// to StartIn.
    /// </summary>
    public Dictionary<int, Theme> GetThemesByLevel(int level)
    {
        m_currentLevelConfigureTable = LevelTable;
        return List2Dic(m_currentLevelConfigureTable.m_themes);
    }

    public WorldStartInfo GetStartInfoByLevel(int level = 0) => LevelTable.m_worldStartInfo;

    public Theme GetDefaultThemeByLevel(int level) => GetThemesByLevel(level)[LevelTable.m_defaultThemeIndex];

    /// <summary>
    /// Starts a blend from the last theme that was fully reached, even if another blend is under way.
    /// </summary>
    public void ChangeThemeTo(int themeIndex)
    {
        // An unknown index throws here, before any state has changed; OnThemeChange checks for it
        // beforehand.
        m_targetTheme = m_currentLevelThemes[themeIndex];
        (m_isLerping, m_lerpPercentage, m_timeStartedLerping) = (true, 0, Clock.Time);
        // A theme's m_timeTaken is a factor, not seconds: 1.5 gives 3 seconds, while 0 or less
        // counts as 1 and gives 2. This also keeps the divisor in UpdateTheme above zero.
        m_timeTakenDuringLerp = BaseBlendSeconds * (m_targetTheme.m_timeTaken > 0 ? m_targetTheme.m_timeTaken : 1);
        // Comes last, because it reads the new target and shows its sky material at the percentage
        // just set to 0.
        ChangeTempTheme();
    }

    public void UpdateTheme()
    {
        if (!m_isLerping || m_targetTheme is null)
            return;

        // A blend of 3 seconds that started at 10 stands at 0.5 when the clock shows 11.5. The
        // last step may pass a little more than 1.
        LerpThemeInfo(m_targetTheme, (Clock.Time - m_timeStartedLerping) / m_timeTakenDuringLerp);
        if (m_lerpPercentage < 1)
            return;

        // From here on, the next blend starts from this theme. EndBlend resets only fields, so the
        // scene keeps the look of the last step.
        m_currentTheme = m_targetTheme;
        EndBlend();
    }

    public RD_WorldConfigureController_Data Capture() => new()
    {
        m_currentIndex = m_currentTheme.m_index,
        m_targetIndex = m_targetTheme?.m_index ?? 0,
        m_isLerping = m_isLerping,
        m_lerpPercentage = m_lerpPercentage,
        m_timeTakenDuringLerp = m_timeTakenDuringLerp,
    };

    public void Restore(RD_WorldConfigureController_Data saved)
    {
        (m_isLerping, m_timeTakenDuringLerp) = (saved.m_isLerping, saved.m_timeTakenDuringLerp);
        m_currentTheme = m_currentLevelThemes[saved.m_currentIndex];
        // Without a blend both ends are the same theme, so the mix below at 1 shows the current
        // theme.
        m_targetTheme = m_isLerping ? m_currentLevelThemes[saved.m_targetIndex] : m_currentTheme;
        // The flags must be in the scratch theme before LerpThemeInfo applies it.
        ChangeTempTheme();
        // The start time is not set here but in Resume. A blend saved at 0.25 of 4 seconds gets a
        // start 1 second back, so UpdateTheme goes on from 0.25.
        LerpThemeInfo(m_targetTheme, m_isLerping ? saved.m_lerpPercentage : 1);
    }

    /// <summary>A restored blend goes on from where it stood, however long the player waited.</summary>
    public void Resume(RD_WorldConfigureController_Data saved) =>
        m_timeStartedLerping = Clock.Time - m_lerpPercentage * m_timeTakenDuringLerp;

    private void StartIn(int themeIndex, int level)
    {
        // Ended first, so that UpdateTheme drops the old target and the sky material is shown with
        // a blend value of 0.
        EndBlend();
        m_currentLevelThemes = GetThemesByLevel(level);
        m_currentTheme = m_currentLevelThemes[themeIndex];
        ApplyThemeInfo(m_currentTheme);
    }

    private void EndBlend() => (m_isLerping, m_lerpPercentage) = (false, 0);

    private void OnThemeChange(object? sender, EventArgs e)
    {
        if (e is not GameWorldThemeChangeEventArgs { ThemeIndex: var index })
            return;

        // An index that the level lacks is only logged, and a blend under way goes on.
        if (m_currentLevelThemes.ContainsKey(index))
            ChangeThemeTo(index);
        else
            Log.Error($"Theme {index} non-existent!");
    }
}

/// <summary>The theme at a revive point, and any blend that was under way.</summary>
public sealed class RD_WorldConfigureController_Data
{
    /// <summary>
    /// Indexes into the level's themes. The target counts only while m_isLerping is set; with no
    /// target it is saved as 0.
    /// </summary>
    public int m_currentIndex, m_targetIndex;
    public bool m_isLerping;
    public float m_lerpPercentage, m_timeTakenDuringLerp;
}
