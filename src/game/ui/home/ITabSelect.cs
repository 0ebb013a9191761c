namespace VL2;

/// <summary>A screen that is one of the menu's tabs.</summary>
public interface ITabSelect
{
    void OnSelect(bool isSelect);
}
