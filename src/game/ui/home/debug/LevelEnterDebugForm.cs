/*
 * Lists every series with its levels for developers and enters a tapped level through
 * HomeForm.EnterLevelById. The form gives the loop list the series ids, each series item builds
 * one entry per level, and each entry wires its own button. Handlers are cleared when the form
 * closes or an item receives new data.
 */
namespace VL2;

/// <summary>For developers: every level of every series, entered at a tap without locks, power or downloads.</summary>
public sealed class LevelEnterDebugForm : GUIForm
{
    [Serialized] private SceneObject closeBtn = null!;
    [Serialized] private UILoopList uiLoopList = null!;

    private readonly ScreenWiring _wiring = new();

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _wiring.OnClick(closeBtn, () => Mod.UI.CloseUIForm(UIFormId.LevelEnterDebugForm));
        // The ids are boxed because the list takes objects; the series item casts each back to
        // int, so nothing else may be put in.
        uiLoopList.Data(Tables.Rows<LevelSeries_table>().Select(row => (object)row.Id).ToList());
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        _wiring.Clear();
    }
}

/// <summary>A series of the developer list, with an entry for each of its levels.</summary>
public sealed class LevelEnterDebugSeriesItem : UILoopItem
{
    [Serialized] private Text title = null!;
    [Serialized] private SceneObject entry = null!;
    [Serialized] private Transform entries = null!;

    public int m_levelSeriesId = -1;
    public readonly List<LevelEnterDebugItemController> m_levelEnterList = [];

    public override void Data(object? data)
    {
        m_levelSeriesId = (int)data!;
        title.Content = $"Series_{m_levelSeriesId}";
        // An item can be given another series, so the old entries drop their handlers before their
        // objects are destroyed.
        foreach (var old in m_levelEnterList)
            old.Reset();
        m_levelEnterList.Clear();
        // The children are copied first because destroying them may change the collection being
        // walked. The template in entry must not be among them, or it would be destroyed too.
        foreach (var child in entries.Children.ToArray())
            child.SceneObject.Destroy();
        foreach (int levelId in GameTools.Instacne.GetAllLevelsBySeriesId(m_levelSeriesId))
        {
            var copy = entry.Instantiate(entries);
            copy.SetActive(true);
            var place = copy.Transform.LocalPosition;
            copy.Transform.LocalPosition = place with { Z = 0 };
            copy.Transform.LocalScale = Vector3.One;
            var item = copy.GetComponent<LevelEnterDebugItemController>()!;
            m_levelEnterList.Add(item);
            item.Init();
            item.SetData(levelId);
        }
    }

    public override object? GetData() => null;
}

/// <summary>One level of the developer list.</summary>
public sealed class LevelEnterDebugItemController : Component
{
    [Serialized] private SceneObject button = null!;
    [Serialized] private Text label = null!;

    public int m_levelId;

    private readonly ScreenWiring _wiring = new();

    /// <summary>
    /// The handler reads m_levelId when tapped, so Init may run before SetData.
    /// </summary>
    public void Init() => _wiring.OnClick(button, () => HomeForm.EnterLevelById(m_levelId));

    public void Reset() => _wiring.Clear();

    public void SetData(int levelId)
    {
        m_levelId = levelId;
        label.Content = $"{GameTools.Instacne.GetLevelNameById(levelId)}({levelId})";
    }
}
