namespace Foundation;

/// <summary>The framework's object pools, each with its objects.</summary>
public sealed class ObjectPoolInformationWindow : ScrollableDebuggerWindowBase
{
    // Each wide enough for its header in bold, so that the cells stand under their headers.
    private const float LockedWidth = 80, UseCountWidth = 110, PriorityWidth = 85, LastUseWidth = 145;

    // Between two cells of a row.
    private const float Gap = 6;

    /// <summary>An asset's file name without its folders or its kind: what tells one object of a pool from another.</summary>
    public static string ShortName(string name)
    {
        string file = name[(name.LastIndexOf('/') + 1)..];
        int kind = file.LastIndexOf('.');
        return kind > 0 && name.Contains('/') ? file[..kind] : file;
    }

    protected override void OnDrawScrollableWindow()
    {
        Gui.Label("<b>Object Pool Information</b>");
        Gui.BeginBox();
        var pools = Mod.ObjectPool.OrNull();
        DrawItem("Object Pool Count", pools?.Count ?? 0);
        Gui.EndBox();
        foreach (var pool in pools?.ObjectPools ?? [])
            DrawObjectPool(pool);
    }

    private static void DrawObjectPool(IObjectPool objectPool)
    {
        Gui.Label($"<b>Object Pool: {(string.IsNullOrEmpty(objectPool.Name) ? "<Unnamed>" : objectPool.Name)}</b>");
        Gui.BeginBox();
        DrawItem("Type", objectPool.ObjectType.FullName ?? objectPool.ObjectType.Name);
        DrawItem("Used Count", objectPool.Count);
        DrawItem("Can Release Count", objectPool.CanUnloadCount);
        Gui.BeginHorizontal();
        Gui.Label("<b>Name</b>");
        Gui.Label("<b>Locked</b>", LockedWidth);
        Gui.Label("<b>Use Count</b>", UseCountWidth);
        Gui.Label("<b>Priority</b>", PriorityWidth);
        Gui.Label("<b>Last Use Time</b>", LastUseWidth);
        Gui.EndHorizontal();
        var infos = objectPool.ObjectInfos;
        if (infos.Length == 0)
            Gui.Label("<i>Object Pool is Empty ...</i>");
        // The objects stand line on line, with no gap between, so that a pool of some fifty fits a screen.
        Gui.BeginVertical(spacing: 0);
        foreach (var info in infos)
        {
            Gui.BeginHorizontal();
            // A name longer than its column loses letters from its middle, where names of one family differ
            // least, so that each object keeps to one line.
            Gui.ShortLabel(ShortName(info.Name));
            Gui.Label(info.Locked ? "True" : "False", LockedWidth);
            Gui.Label(info.UseCount.ToString(System.Globalization.CultureInfo.InvariantCulture), UseCountWidth);
            // The records carry no priority or last use, so those columns stay empty.
            Gui.Space(PriorityWidth + Gap + LastUseWidth);
            Gui.EndHorizontal();
        }

        Gui.EndVertical();

        Gui.EndBox();
    }
}
