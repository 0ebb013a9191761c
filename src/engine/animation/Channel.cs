namespace Veloria.Engine;

/// <summary>One animated property of one object, seen as up to four numbers.</summary>
internal abstract class Channel
{
    /// <summary>The value before any clip touched it.</summary>
    public Vector4 Rest { get; set; }

    /// <summary>The value at the start of the running cross-fade.</summary>
    public Vector4 FadeStart { get; set; }

    /// <summary>Jumps between its keys and takes no part in a fade.</summary>
    public virtual bool IsFlag => false;

    /// <summary>In degrees, so that a fade takes the shorter way round.</summary>
    public virtual bool IsAngle => false;

    public abstract bool IsAlive { get; }

    public abstract Vector4 Read();

    public abstract void Write(Vector4 value);

    /// <summary>Writes the value, or the way towards it while a fade's weight is below 1.</summary>
    public void Blend(Vector4 value, float weight)
    {
        if (!IsAlive)
            return;

        if (weight < 1 && !IsFlag)
        {
            Vector4 way = value - FadeStart;
            if (IsAngle)
                way -= Vector4.Round(way / 360) * 360;
            value = FadeStart + way * weight;
        }

        Write(value);
    }
}

/// <summary>A channel over a getter and a setter.</summary>
internal sealed class AccessorChannel(Component owner, Func<Vector4> read, Action<Vector4> write, bool isFlag = false)
    : Channel
{
    public override bool IsFlag => isFlag;
    public override bool IsAlive => owner.Exists();

    public override Vector4 Read() => read();

    public override void Write(Vector4 value) => write(value);
}

/// <summary>The local rotation in Euler angles, which read back as written and not as another equal turn.</summary>
internal sealed class RotationChannel(Transform transform) : Channel
{
    private Vector3 _angles;
    private Quaternion? _written;

    public override bool IsAngle => true;
    public override bool IsAlive => transform.Exists();

    public override Vector4 Read() => new(transform.LocalRotation == _written ? _angles : transform.LocalAngles, 0);

    public override void Write(Vector4 value)
    {
        _angles = value.AsVector3();
        transform.LocalRotation = Quaternion.Euler(_angles);
        _written = transform.LocalRotation;
    }
}

/// <summary>One number of another channel, leaving the others as they are.</summary>
internal sealed class AxisChannel(Channel whole, int axis) : Channel
{
    public override bool IsAngle => whole.IsAngle;
    public override bool IsAlive => whole.IsAlive;

    public override Vector4 Read() => new(whole.Read()[axis]);

    public override void Write(Vector4 value) => whole.Write(whole.Read().WithElement(axis, value.X));
}
