/*
 * Looks up the nodes for effects, faces, chest and renderers, and switches them as the play
 * requires. InitEffects, InitRenderers and the other Init methods have to run first, since the
 * rest works on the fields they fill. Nodes fetched with Require are counted on, while those
 * fetched with Find may be missing and are then passed over. ResetLook and ResetEffects return the
 * role to its starting look. The glow follows values given to SetEmissionInfo and changes over
 * time in a routine started with a normal game.
 */
using BoneType = VL2.DynamicBoneFactory.DynamicBoneType;

namespace VL2;

// Effects, faces, skins, the body's glow and the spring bones.
public sealed partial class RolePrince
{
    /// <summary>
    /// These must match the model's hierarchy to the letter. NodeEffectPart, NodeMoodFaces and
    /// NodeTreasure are paths from the role's own transform; the others are sought below the
    /// effect, face or head node that holds them.
    /// </summary>
    public const string NodeEffectPart = "effect";
    public const string NodeEffectLocal = "localEffect";
    public const string NodeEffectSmoke = "smoke";
    public const string NodeEffectDeadRoot = "deadEffect";
    public const string NodeEffectDeadBoom = "Tx_dead_long";
    public const string NodeEffectChangeRoleRoot = "bianshenEffect";
    public const string NodeEffectGetChest = "thiefEffect";
    public const string NodeMoodFaces = "modelPoint/moodFaces";
    public const string NodeModeHappy = "moodHappy";
    public const string NodeModeAngry = "moodAngry";
    public const string NodeFaceCover = "faceCover";
    public const string NodeTreasure = "modelPoint/role/Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/"
        + "Bip001 R Clavicle/Bip001 R UpperArm/Bip001 R Forearm/Bip001 R Hand/Thief_baoxiang_a_001";

    private Transform effectPart = null!;
    private SceneObject runSmokeEffect = null!, ballDeadObj = null!;
    private SceneObject? treasureElement, changeRoleObj, moodAngryNode, faceCover;
    /// <summary>
    /// Slot i belongs to Happy_1 + i. A missing node leaves a null in its slot, so the later faces
    /// keep their places.
    /// </summary>
    private SceneObject?[] moodHappyNodeList = [];
    private ParticleEmitter? deadBombEffect, thiefChestEffect;
    private ClipPlayer? faceCoverAnim;
    private SkinnedRenderer[] emissionRender = [];
    private MeshRenderer[] otherRender = [];

    private bool ifLerpEmission;
    private float delayEmissionTime, lerpEmissionTime, beginEmissionValue, endEmissionValue, currentEmissionTime;
    private Routine? emissionCoroutine;

    public void InitMoodFaces()
    {
        // Set before the lookup, so that a role without face nodes has a mood too.
        currentMoodType = MoodFaceType.None;
        if (Transform.Find(NodeMoodFaces) is not { } faces)
            return;
        faces.SceneObject.SetActive(true);
        moodAngryNode = faces.Find(NodeModeAngry)?.SceneObject;
        if (faces.Find(NodeModeHappy) is { } happy)
        {
            happy.SceneObject.SetActive(true);
            // Goes by name and not by order in the hierarchy: four children lead to a search for
            // moodHappy_1 to moodHappy_4.
            moodHappyNodeList =
                [.. Enumerable.Range(1, happy.ChildCount).Select(i => happy.Find($"{NodeModeHappy}_{i}")?.SceneObject)];
        }

        ResetMoodFaces(MoodFaceType.None);
    }

    /// <summary>Only happy faces show: the first angry one changes nothing, the others clear the face.</summary>
    public void ResetMoodFaces(MoodFaceType type)
    {
        if (type == MoodFaceType.Angry_1)
            return;
        currentMoodType = type;
        // Happy_1 shows slot 0 and Happy_3 slot 2. Types beyond Happy_4 hide every slot, even if
        // the model has more nodes.
        for (var i = 0; i < moodHappyNodeList.Length; i++)
            moodHappyNodeList[i]?.SetActive(type <= MoodFaceType.Happy_4 && type == MoodFaceType.Happy_1 + i);
        moodAngryNode?.SetActive(false);
    }

    public void InitFaceCover()
    {
        faceCover = BodyPart.RoleHead.Find(NodeFaceCover)?.SceneObject;
        // The cover may be inactive in the model, so the search has to include inactive nodes.
        faceCoverAnim = faceCover?.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        ForceShowCoverFace(false);
    }

    public override void ForceShowCoverFace(bool ifShow)
    {
        faceCover?.SetActive(ifShow);
        if (faceCoverAnim is null)
            return;
        faceCoverAnim.Wrap = WrapMode.Loop;
        // Played even when hiding: the states are then wound back to 0 and sampled before the
        // stop, which leaves the cover in its first pose and not in the middle of the loop.
        faceCoverAnim.Play();
        if (ifShow)
            return;
        foreach (var state in faceCoverAnim.States)
            state.NormalizedTime = 0;
        faceCoverAnim.Sample();
        faceCoverAnim.Stop();
    }

    public override void ForceShowTreasureChest(bool ifShow) => treasureElement?.SetActive(ifShow);

    public override void ChangeRoleSkinByIndex(int index)
    {
        // The index is noted only if the controller took the skin, so a refused index does not
        // replace the one in use.
        if (m_roleSkinController?.SetSkinByIndex(index) == true)
            m_roleSkinIndex = index;
    }

    public override void MountEffect(Transform effect)
    {
        // The effect lands on the origin of effectPart wherever it was before; its rotation and
        // scale are not set here.
        effect.SetParent(effectPart);
        effect.LocalPosition = Vector3.Zero;
    }

    public override void ShowRoleRender(bool ifShow)
    {
        // A vehicle joins after InitRenderers has filled its lists, so its renderers are gathered
        // at each call. Some of the body's may come up twice, which is harmless because they get
        // the same value.
        MeshRenderer[] ridden = IfOnVehicle ? GetComponentsInChildren<MeshRenderer>() : [];
        foreach (var renderer in emissionRender.Concat<Renderer>(otherRender).Concat(ridden))
            renderer.Enabled = ifShow;
    }

    public override void SetEmissionInfo(
        bool ifEmission, float delayTime, float emissionTime, float beginEmission, float endEmission)
    {
        (ifLerpEmission, delayEmissionTime, lerpEmissionTime) = (ifEmission, delayTime, emissionTime);
        (beginEmissionValue, endEmissionValue) = (beginEmission, endEmission);
    }

    public override void SetBeginEmission() => SetEmission(beginEmissionValue);

    public override void SetEndEmission() => SetEmission(endEmissionValue);

    public IEnumerator StartChangeEmission()
    {
        yield return Wait.Seconds(delayEmissionTime);
        // The test follows the step, so the last pass lies beyond the set time and the glow does
        // not stop short of its end value.
        do
        {
            currentEmissionTime += Clock.Delta;
            // Half a second into 2 seconds gives 0.25. A time of 0 or less gives 1 at once, which
            // avoids a division by zero and ends the change in one step.
            var share = lerpEmissionTime > 0 ? currentEmissionTime / lerpEmissionTime : 1;
            SetEmission(Scalar.Mix(beginEmissionValue, endEmissionValue, share));
            yield return null;
        }
        while (currentEmissionTime <= lerpEmissionTime);
    }

    public IEnumerator WaitSwitchDynamicBoneType(BoneType type)
    {
        yield return Wait.EndOfFrame;
        m_dynamicBoneFactory?.SwitchDynamicBoneType(type);
    }

    /// <summary>
    /// Takes a missing node and returns null for it, so optional nodes need no check at the call.
    /// Callers that pass a required node can rule out null.
    /// </summary>
    private static SceneObject? Hide(Transform? node)
    {
        node?.SceneObject.SetActive(false);
        return node?.SceneObject;
    }

    private void InitRenderers()
    {
        emissionRender = ballModelObj.GetComponentsInChildren<SkinnedRenderer>(includeInactive: true);
        otherRender = ballModelObj.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
    }

    private void InitEffects()
    {
        // Comes first because the other effect nodes are sought below it; only the chest in the
        // hand hangs from the body.
        effectPart = Transform.Require(NodeEffectPart);
        var localEffects = effectPart.Require(NodeEffectLocal);
        runSmokeEffect = Hide(localEffects.Require(NodeEffectSmoke))!;
        changeRoleObj = Hide(localEffects.Find(NodeEffectChangeRoleRoot));
        ballDeadObj = Hide(effectPart.Require(NodeEffectDeadRoot))!;
        deadBombEffect = ballDeadObj.Transform.Require(NodeEffectDeadBoom).GetComponent<ParticleEmitter>();
        deadBombEffect?.Stop();
        thiefChestEffect = effectPart.Find(NodeEffectGetChest)?.GetComponentInChildren<ParticleEmitter>(true);
        treasureElement = Hide(Transform.Find(NodeTreasure));
    }

    /// <summary>The body shown in its first skin, with its first state machine at the pace of the run.</summary>
    private void ResetLook()
    {
        ballRoleObj.SetActive(true);
        // Both indices are set here because the two calls below leave them alone when the machine
        // or skin is not available.
        m_runtimeAnimatorControllerIndex = m_roleSkinIndex = 0;
        UseStateMachine(0);
        ChangeRoleSkinByIndex(0);
        // At a rail speed of 9 the clips play 1.5 times as fast, which keeps the feet in step with
        // the ground. This also undoes the 0 that RoleStopAnim sets.
        _roleAnimator.Speed = RailSpeed / ClipRunSpeed;
        _roleAnimator.Enabled = true;
    }

    private void ResetEffects()
    {
        deadBombEffect?.Stop();
        ballDeadObj.SetActive(false);
        runSmokeEffect.SetActive(false);
        CloseTrail();
        ForceShowTreasureChest(false);
        ForceShowCoverFace(false);
        ResetMoodFaces(MoodFaceType.None);
        ShowInnerGlowData(false, InnerGlowType.Invincible);
        // Ends a change that is still waiting or running, which would otherwise go on writing to
        // the materials after the reset.
        emissionCoroutine?.Stop();
    }

    private void SetEmission(float value)
    {
        // With the glow switched off in SetEmissionInfo, neither the routine nor the begin and end
        // calls touch the materials.
        if (!ifLerpEmission)
            return;
        foreach (var renderer in emissionRender)
            renderer.Material?.SetFloat(MaterialProperty.Emission, value);
    }

    /// <summary>The bones take their rest pose from the body, which is only posed later in the frame.</summary>
    private void SwitchBonesAtFrameEnd(BoneType type) => StartRoutine(WaitSwitchDynamicBoneType(type));

    private void SwitchBonesForRunning()
    {
        // Picked in any case, but used only while there is wind.
        var inWind = m_windData.m_isRightWind ? BoneType.OpenRightWind : BoneType.OpenLeftWind;
        m_dynamicBoneFactory?.SwitchDynamicBoneType(m_isHaveWind ? inWind : BoneType.StartBall);
    }

    private void OnChangeMoodFace(object? sender, EventArgs e)
    {
        if (e is RoleChangeMoodEventArgs args)
            ResetMoodFaces(args.MoodFaceType);
    }

    private void OnGameStart(object? sender, EventArgs e)
    {
        // The routine is kept so that ResetEffects can stop it. Other kinds of start leave the
        // glow as it is.
        if (ifLerpEmission && e is GameStartEventArgs { StartType: GameStartEventArgs.GameStartType.Normal })
            emissionCoroutine = StartRoutine(StartChangeEmission());
    }

    private void OnSelectSkillFinished(object? sender, EventArgs e)
    {
        // Brings back a role that ShowRoleRender(false) may have hidden.
        if (e is SelectSkillFireEventArgs)
            ShowRoleRender(true);
    }
}
