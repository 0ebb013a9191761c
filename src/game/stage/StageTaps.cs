namespace VL2;

/// <summary>Decides whether a tap is meant for the home scene or for a screen that lies over it.</summary>
internal static class StageTaps
{
    // The home screen covers the whole scene and lets its taps through.
    private const string HomeScreenObject = "HomeForm(Clone)";

    public static bool ReachScene =>
        PointerEvents.HitAll(Input.PointerPosition).All(hit => hit.Tester.Name == HomeScreenObject);
}
