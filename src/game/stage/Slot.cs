/*
 * Holds one instrument, placed at the slot's own origin, and passes animation and release on to
 * it.
 */
namespace VL2;

/// <summary>A place on the stage for one instrument.</summary>
public sealed class Slot : Component
{
    public int Index;

    public MusicalInstrument? MI { get; private set; }

    /// <summary>
    /// MI keeps its reference after RemoveMusicalInstrument, so a destroyed instrument has to count
    /// as empty too.
    /// </summary>
    public bool IsEmpty => !MI.Exists();

    public void AddMusicalInstrument(MusicalInstrument mi)
    {
        MI = mi;
        mi.Transform.SetParent(Transform);
        mi.Transform.LocalPosition = Vector3.Zero;
    }

    public void RemoveMusicalInstrument() => MI.OrNull()?.SceneObject.Destroy();

    public void PlayMusicalInstrumentAnim(MusicalInstrument.AnimState trigger) => MI?.PlayAnim(trigger);

    public void Release()
    {
        MI?.Release();
        MI = null;
    }
}
