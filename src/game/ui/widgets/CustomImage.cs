namespace VL2;

/// <summary>The family of screens whose material an image shares.</summary>
public enum MaterialTypeName { NONE = 0, Common = 1, Menu = 2, LevelUI = 3 }

/// <summary>An image tagged with the family of its material.</summary>
public sealed class CustomImage : Image
{
    [Serialized] private MaterialTypeName m_MaterialName = MaterialTypeName.Menu;

    public MaterialTypeName MaterialName
    {
        get => m_MaterialName;
        set => m_MaterialName = value;
    }
}
