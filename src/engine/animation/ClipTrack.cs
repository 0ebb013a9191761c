namespace Veloria.Engine;

/// <summary>The keys of one property of one object in a <see cref="Clip"/>.</summary>
public sealed class ClipTrack
{
    /// <summary>The path from the animated object to a child; empty for the object itself.</summary>
    public string Path = "";

    /// <summary>The class (or a base class) of the component; empty for the transform and the object.</summary>
    public string Component = "";

    /// <summary>
    /// "position", "rotation" (Euler degrees) or "scale", all local; "active"; "material._Name"; or any number, flag,
    /// vector or colour of the component. An ending such as ".y" or ".a" keys that one number alone.
    /// </summary>
    public string Property = "";

    /// <summary>The keys are added to the resting value, so that one clip fits figures of different build.</summary>
    public bool Relative;

    /// <summary>For keys that name no ease of their own; linear when left out. Flags always jump.</summary>
    public KeyEase Ease;

    /// <summary>In order of time.</summary>
    public ClipKey[] Keys = [];

    /// <summary>Whether an animated object has the child and the property that this track keys.</summary>
    public bool Fits(Transform root) => new Rig(root).Find(Path, Component, Property) is not null;
}

/// <summary>One value of a <see cref="ClipTrack"/>.</summary>
public struct ClipKey(float time, params float[] value) : IKeyframe
{
    public float Time = time;

    /// <summary>One to four numbers. A single one serves every axis; a missing fourth is 1, an opaque alpha.</summary>
    public float[] Value = value;

    public KeyEase Ease;

    readonly float IKeyframe.Time => Time;
    readonly KeyEase IKeyframe.Ease => Ease;

    readonly Vector4 IKeyframe.Value => Value switch
    {
        [var all] => new(all),
        [var x, var y] => new(x, y, 0, 1),
        [var x, var y, var z] => new(x, y, z, 1),
        [var x, var y, var z, var w, ..] => new(x, y, z, w),
        _ => Vector4.Zero,
    };
}
