/*
 * Keeps a gate in a looping waiting show until InitElement replaces the waiting effects with the
 * opening clips and effects. commonState allows this once per placement: OnPlaced sets None, and
 * opening sets Active. Wait builds the closed look for both placement and recycling, and needs the
 * clips and emitters that OnPlaced has looked up. A revive keeps no state but reads it from the
 * saved clip name, applying the same records paused in Restore and running in Resume.
 */
namespace VL2;

/// <summary>A gate that idles with a waiting loop and opens once when the level's start animation begins.</summary>
public sealed class DesertGateWay : BaseEnemy
{
    private const string WaitingName = "WaitingEffect";
    private const string OpenModelName = "OpenModel";
    private const string OpenEffectName = "OpenEffect";
    private const string OpenClip = "anim02";

    public ClipPlayer? waitingAnim, openModelAnim, openEffectAnim;
    public ParticleEmitter[] waitingEffect = [], openEffect = [];

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        var waiting = Transform.Find(WaitingName);
        var openModel = Transform.Find(OpenModelName);
        var open = Transform.Find(OpenEffectName);
        waitingAnim = waiting?.GetComponentInChildren<ClipPlayer>();
        openModelAnim = openModel?.GetComponentInChildren<ClipPlayer>();
        openEffectAnim = open?.GetComponentInChildren<ClipPlayer>();
        // A missing child leaves an empty array here and a null clip player above, so the gate can
        // do without any of its three parts.
        waitingEffect = waiting?.GetComponentsInChildren<ParticleEmitter>() ?? [];
        openEffect = open?.GetComponentsInChildren<ParticleEmitter>() ?? [];
        Wait();
    }

    public override void InitElement()
    {
        if (commonState != CommonState.None)
            return;
        PlayParticle(openEffect, true);
        PlayParticle(waitingEffect, false);
        // The clip is started by name, and Restore looks for this same name to tell that the gate
        // was open.
        PlayAnim(openModelAnim, OpenClip, true);
        PlayAnim(openEffectAnim, true);
        commonState = CommonState.Active;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        // Wait handles the waiting clip and both sets of effects but not the opening clips, which
        // are therefore stopped separately.
        Wait();
        PlayAnim(openModelAnim, false);
        PlayAnim(openEffectAnim, false);
    }

    private void Wait()
    {
        // The effects are switched before the clip player is checked, so a gate without a waiting
        // clip still gets them right.
        PlayParticle(waitingEffect, true);
        PlayParticle(openEffect, false);
        if (waitingAnim is null)
            return;
        waitingAnim.Wrap = WrapMode.Loop;
        PlayAnim(waitingAnim, true);
    }

    private RD_DesertGateWay_DATA Capture() => new()
    {
        waitingAnim = waitingAnim.GetAnimData(),
        openModelAnim = openModelAnim.GetAnimData(),
        openEffectAnim = openEffectAnim.GetAnimData(),
        waitingEffect = waitingEffect.GetParticlesData(),
        openEffect = openEffect.GetParticlesData(),
    };

    // The state is not kept, but a gate shown open must not open again.
    private void Restore(RD_DesertGateWay_DATA saved)
    {
        Apply(saved, ProcessState.Pause);
        // A saved name of "anim02" marks the gate as opened, and a later InitElement then returns
        // early. With another name, or no clip record, commonState stays as it was and the gate
        // can still open.
        if (saved.openModelAnim?.animaName == OpenClip)
            commonState = CommonState.Active;
    }

    private void Resume(RD_DesertGateWay_DATA saved) => Apply(saved, ProcessState.UnPause);

    /// <summary>
    /// Shared by both halves of a revive, which differ only in the process state, so a part added
    /// to the record needs just one more line here.
    /// </summary>
    private void Apply(RD_DesertGateWay_DATA saved, ProcessState process)
    {
        waitingAnim.SetAnimData(saved.waitingAnim, process);
        openModelAnim.SetAnimData(saved.openModelAnim, process);
        openEffectAnim.SetAnimData(saved.openEffectAnim, process);
        waitingEffect.SetParticlesData(saved.waitingEffect, process);
        openEffect.SetParticlesData(saved.openEffect, process);
    }
}

/// <summary>What a revive keeps of a <see cref="DesertGateWay"/>: its clips and effects, not its state.</summary>
public sealed class RD_DesertGateWay_DATA
{
    /// <summary>
    /// The clip name inside openModelAnim also serves as the record of whether the gate had opened.
    /// </summary>
    public RD_ElementAnim_DATA? waitingAnim, openModelAnim, openEffectAnim;
    public RD_ElementParticle_DATA[]? waitingEffect, openEffect;
}
