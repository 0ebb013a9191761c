/*
 * Swings a chain of nodes by turning each towards a simulated end point that lags behind the
 * object. Animate attaches the chain on its first step, when Root changes and after a teleport;
 * otherwise it calls Swing from the root down, since a node's place depends on its parents' new
 * rotations. Release restores the resting pose and clears _chainRoot, which makes the next step
 * attach again.
 */
namespace Veloria.Engine;

/// <summary>Lets a scarf, a tail or hair swing: the chain from a root node down through first children.</summary>
public sealed class SpringBones : Animated
{
    /// <summary>
    /// Damping and Elasticity are shares per tick of 1/60 s: a frame of 1/30 s is two ticks, so a
    /// Damping of 0.1 keeps 0.9 * 0.9 = 0.81 of the velocity.
    /// </summary>
    private const float TuningRate = 60;

    // Further than this in one frame is a teleport, which must not whip the chain.
    private const float LongestStride = 2;

    public Transform? Root;
    public SpringSettings Settings = new();

    private Bone[] _bones = [];
    private Transform? _chainRoot;
    private Vector3 _lastPosition;

    private protected override bool FollowsMotion => true;

    /// <summary>Takes other settings; when asked, also finds the root again by their name and comes to rest.</summary>
    public void Apply(SpringSettings settings, bool findRoot)
    {
        Settings = settings;
        if (!findRoot)
            return;

        Root = Transform.FindDeep(settings.m_RootName) ?? Root;
        Release();
    }

    internal override void Animate(float seconds)
    {
        if (!Root.Exists() || seconds <= 0)
            return;

        Vector3 stride = Transform.Position - _lastPosition;
        _lastPosition = Transform.Position;
        if (_chainRoot != Root || stride.Length() > LongestStride)
        {
            Attach(Root);
            return;
        }

        for (int i = 0; i < _bones.Length; i++)
            Swing(ref _bones[i], EndOf(i), stride * Settings.Inertia, seconds);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    private void Swing(ref Bone bone, Vector3 localEnd, Vector3 carried, float seconds)
    {
        Transform node = bone.Node;
        // Starts from rest, or the bends of past frames would add up.
        node.LocalRotation = bone.Rest;
        Vector3 joint = node.Position, rest = node.ToWorldPoint(localEnd) - joint;
        // A bone without length has no direction to turn.
        if (rest == Vector3.Zero)
            return;

        float ticks = seconds * TuningRate;
        // An Inertia of 1 carries the end along with the object, so its motion causes no lag; 0
        // leaves the end behind.
        Vector3 start = bone.End + carried;
        Vector3 velocity = bone.Velocity * MathF.Pow(1 - Settings.Damping, ticks) + Settings.Force * seconds;
        // An Elasticity of 1 holds the bone at rest, and 0 leaves the end to its velocity alone.
        Vector3 end = Vector3.Lerp(joint + rest, start + velocity * seconds, MathF.Pow(1 - Settings.Elasticity, ticks));

        Quaternion bend = Quaternion.FromTo(rest, end - joint);
        bend = Quaternion.TurnTowards(Quaternion.Identity, bend, Settings.MaxAngle);
        node.Rotation = bend * node.Rotation;
        // Stored at the bone's own length and within MaxAngle, so the velocity below comes from
        // the way really gone, less the carried part.
        bone.End = joint + bend * rest;
        bone.Velocity = (bone.End - start) / seconds;
    }

    private Vector3 EndOf(int index) => index + 1 < _bones.Length ? _bones[index + 1].Node.LocalPosition : Settings.Tip;

    private void Attach(Transform root)
    {
        // Comes before the rotations are read, or a swung pose would be kept as the rest.
        Release();
        var bones = new List<Bone>();
        for (Transform? node = root; node is not null; node = node.ChildCount > 0 ? node.GetChild(0) : null)
            bones.Add(new() { Node = node, Rest = node.LocalRotation });

        (_chainRoot, _bones) = (root, [.. bones]);
        for (int i = 0; i < _bones.Length; i++)
            _bones[i].End = _bones[i].Node.ToWorldPoint(EndOf(i));
    }

    private void Release()
    {
        foreach (Bone bone in _bones)
            bone.Node.LocalRotation = bone.Rest;
        (_chainRoot, _bones) = (null, []);
    }

    private struct Bone
    {
        public Transform Node;
        public Quaternion Rest;
        public Vector3 End;
        public Vector3 Velocity;
    }
}
