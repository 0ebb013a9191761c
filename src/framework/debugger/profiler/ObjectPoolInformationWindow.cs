namespace Foundation;

/// <summary>The framework's object pools, each with its objects.</summary>
public sealed class ObjectPoolInformationWindow : ScrollableDebuggerWindowBase
{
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
        Gui.Label("<b>Locked</b>", 60);
        Gui.Label("<b>Use Count</b>", 60);
        Gui.Label("<b>Priority</b>", 60);
        Gui.Label("<b>Last Use Time</b>", 120);
        Gui.EndHorizontal();
        var infos = objectPool.ObjectInfos;
        if (infos.Length == 0)
            Gui.Label("<i>Object Pool is Empty ...</i>");
        foreach (var info in infos)
        {
            Gui.BeginHorizontal();
            Gui.Label(info.Name);
            Gui.Label(info.Locked ? "True" : "False", 60);
            Gui.Label(info.UseCount.ToString(System.Globalization.CultureInfo.InvariantCulture), 60);
            // The records carry no priority or last use, so those columns stay empty.
            Gui.Space(186);
            Gui.EndHorizontal();
        }

        Gui.EndBox();
    }
}
