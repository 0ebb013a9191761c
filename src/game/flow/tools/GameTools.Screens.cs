namespace VL2;

public sealed partial class GameTools
{
    private const float ReferenceWidth = 720;
    private const string MainGroupName = "First";

    public Sprite CreateSpriteByTexture2D(Texture texture) => new(texture);

    /// <summary>Loads a font of the current language, and gives it to the texts when it arrives.</summary>
    public void SetTextSpecialFont(string fontName, params Text[] param) => Mod.Resource.LoadAsset(
        AssetUtility.GetFontAsset(fontName),
        new AssetLoadCallbacks(
            (_, asset, _, _) =>
            {
                foreach (var text in param)
                    text.Font = asset as Font;
                Mod.Resource.UnloadAsset(asset);
            },
            (assetName, _, _) => Log.Error($"Can not load item '{assetName}' failed.")));

    /// <summary>Lowers a widget, to keep it clear of the top of a tall screen.</summary>
    public void AdapteSpecialScreen(AnchoredRect? target, int adapterY)
    {
        if (target.Exists())
            target.AnchoredPosition -= new Vector2(0, adapterY);
    }

    public float GetGlobalCanvasWith() =>
        (Mod.UI.GetUIGroup(MainGroupName)?.Transform as AnchoredRect)?.Size.X ?? ReferenceWidth;

    /// <summary>The first descendant with the name, depth first.</summary>
    public SceneObject? RecursiveFindChild(SceneObject parent, string childName)
    {
        foreach (var child in parent.Transform.Children)
        {
            if ((child.Name == childName ? child.SceneObject : RecursiveFindChild(child.SceneObject, childName))
                is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Whether the pointer is over a widget's rectangle, whatever may cover it.</summary>
    public bool IsClickInItemZone(AnchoredRect sourceObject)
    {
        var pointer = GetValidScreenPos(new Vector3(Input.PointerPosition, 0));
        var local = sourceObject.ToLocalPoint(Mod.UI.UICamera.ScreenToWorld(pointer));
        return sourceObject.Rect.Contains(new Vector2(local.X, local.Y));
    }
}
