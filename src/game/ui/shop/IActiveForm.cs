namespace VL2;

/// <summary>A screen that stays open under the menu, and comes into view when asked.</summary>
public interface IActiveForm
{
    bool IsShowForm { get; }

    /// <summary>Counts the screen as hidden, without an animation.</summary>
    void NormalForm();

    /// <param name="posY">How far its list is scrolled.</param>
    void ShowForm(float posY);

    void HideForm();
}
