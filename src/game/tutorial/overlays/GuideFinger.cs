namespace VL2;

/// <summary>The pointing finger of a guided step, with the parent that carries the step's offset.</summary>
internal readonly struct GuideFinger(Component overlay, Transform root, SceneObject finger)
{
    public void PointAtWorld(CommonTutorialStepData step, Vector3 point) =>
        PointAt(step, root.Parent?.ToLocalPoint(point) ?? point);

    /// <summary>Points at a place in the overlay's own space.</summary>
    public void PointAt(CommonTutorialStepData step, Vector3 point)
    {
        // Set rather than added to, or the offsets of earlier steps would lead the finger astray.
        root.LocalPosition = new(step.posOffset, 0);
        finger.Transform.LocalPosition = point with { Z = 0 };
        if (step.changeRect)
            finger.Transform.Rectangle.SizeDelta = step.Size;
        if (step.delayShowFinger > 0)
            overlay.StartRoutine(ShowLate(finger, step.delayShowFinger));
    }

    private static IEnumerator ShowLate(SceneObject finger, float delay)
    {
        finger.SetActive(false);
        yield return Wait.Seconds(delay);
        finger.SetActive(true);
    }
}
