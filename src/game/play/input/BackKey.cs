namespace VL2;

/// <summary>The back key as the game hears it: an advert keeps it from the screens underneath.</summary>
public static class BackKey
{
    public static bool WasPressed => Input.KeyPressed(Key.Back) && !OutsideServices.Instance.Adverts.IsShowing;
}
