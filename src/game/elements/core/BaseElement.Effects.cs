namespace VL2;

public abstract partial class BaseElement
{
    public virtual void PlaySoundEffect()
    {
        if (audioSource.Exists() && PlayerDataModule.Instance.IsSoundPlayOn())
            audioSource.Play();
    }

    /// <summary>Plays the default clip, or else rests on its first frame.</summary>
    public void PlayAnim(ClipPlayer? anim, bool ifPlay)
    {
        if (!anim.Exists())
            return;
        if (anim.DefaultClip is null)
            Log.Error($"with no anim clip {Name}");
        anim.Play();
        if (!ifPlay)
            HoldAt(anim, 0);
    }

    /// <summary>Plays a clip from its start, or else rests on its first frame.</summary>
    public void PlayAnim(ClipPlayer? anim, string animName, bool ifPlay)
    {
        if (!anim.Exists())
            return;
        if (anim[animName] is { } state)
        {
            state.NormalizedTime = 0;
            anim.Play(animName);
        }

        if (!ifPlay)
            HoldAt(anim, 0);
    }

    /// <summary>Poses the default clip at a fraction of its length, standing still.</summary>
    public void SetAnimPercent(ClipPlayer? anim, float percent)
    {
        if (!anim.Exists())
            return;
        anim.Play();
        HoldAt(anim, percent);
    }

    public void PlayParticle(ParticleEmitter[]? particles, bool ifPlay)
    {
        foreach (var particle in particles.AsSpan())
        {
            if (ifPlay)
                particle.Play();
            else
                particle.Stop();
        }
    }

    /// <summary>The particle systems under the child "effect", or else "model/effect", stopped.</summary>
    protected ParticleEmitter[]? FindEffectParticles()
    {
        var particles = (Transform.Find("effect") ?? Transform.Find("model/effect"))
            ?.GetComponentsInChildren<ParticleEmitter>();
        PlayParticle(particles, false);
        return particles;
    }

    public void ShowMeshRenders(ReadOnlySpan<Renderer> renderers, bool ifShow)
    {
        foreach (var renderer in renderers)
            renderer.Enabled = ifShow;
    }

    public static Vector3[] GetWorldPointsByLocal(Vector3[] localPoints, Transform root) =>
        Array.ConvertAll(localPoints, root.ToWorldPoint);

    public static void DrawWorldPath(Vector3[] points, Color lineColor)
    {
        for (var i = 1; i < points.Length; i++)
            DebugDraw.Line(points[i - 1], points[i], lineColor);
    }

    public static void DrawLocalPath(Vector3[] points, Transform rootTrans, Color lineColor) =>
        DrawWorldPath(GetWorldPointsByLocal(points, rootTrans), lineColor);

    /// <summary>Poses the clip that plays at a fraction of its length, and stops it there.</summary>
    protected internal static void HoldAt(ClipPlayer anim, float percent)
    {
        for (var i = 0; i < anim.ClipCount; i++)
            anim.States[i].NormalizedTime = percent;
        anim.Sample();
        anim.Stop();
    }
}
