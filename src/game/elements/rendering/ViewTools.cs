namespace VL2;

/// <summary>Finds the parts of a screen by name, and restyles sprites and texts.</summary>
public static class ViewTools
{
    /// <summary>The root and all below it by name; of two with one name, the later in the tree.</summary>
    public static Dictionary<string, SceneObject> CollectAllGameObjects(SceneObject root)
    {
        Dictionary<string, SceneObject> map = [];
        CollectAllGameObject(map, root);
        return map;
    }

    public static void CollectAllGameObject(Dictionary<string, SceneObject> map, SceneObject obj)
    {
        map[obj.Name] = obj;
        foreach (var child in obj.Transform.Children)
            CollectAllGameObject(map, child.SceneObject);
    }

    /// <summary>The same picture with other borders, to be stretched as nine slices.</summary>
    public static Sprite CreateNewSpriteFromSource(Sprite sourceSprite, Edges border) => new()
    {
        Texture = sourceSprite.Texture,
        Region = sourceSprite.Region,
        Pivot = sourceSprite.Pivot,
        PixelsPerUnit = sourceSprite.PixelsPerUnit,
        Border = border,
    };

    public static void SwitchTextFont(Text sourceText, SystemLanguage type = SystemLanguage.English)
    {
        var path = type switch
        {
            SystemLanguage.English => "Fonts/Luminari",
            SystemLanguage.Dutch or SystemLanguage.French or SystemLanguage.German or SystemLanguage.Italian
                or SystemLanguage.Japanese or SystemLanguage.Korean or SystemLanguage.Russian or SystemLanguage.Spanish
                or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional or SystemLanguage.Unknown
                or SystemLanguage.Arabic => "Fonts/Papyrus",
            _ => null,
        };
        if (path is not null)
            sourceText.Font = BuiltIn.Load<Font>(path);
    }
}
