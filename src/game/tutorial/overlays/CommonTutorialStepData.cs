namespace VL2;

/// <summary>What a step of the built-in overlay shows.</summary>
public enum TutorialStepType { NONE = -1, ONLY_CONTENT = 0, CONTENT_AND_FINGER = 1, ONLY_FINGER = 2 }

/// <summary>One guided step: what to say, where to point, and what follows the tap.</summary>
public sealed class CommonTutorialStepData
{
    public string? tutorialContent = "";

    /// <summary>Run by a tap on the finger, which does not count without it.</summary>
    public Action? stepAction;

    /// <summary>Run as the step is left. With a <see cref="target"/> it is replaced, to put that back.</summary>
    public Action? finishAction;

    /// <summary>The place to point at; see <see cref="PlaceOf"/>.</summary>
    public Rect position;
    public Vector2 posOffset;

    /// <summary>The finger's tap area takes the size of the place.</summary>
    public bool changeRect;
    public bool needBlock;
    public bool needBack = true;
    public float delayShowFinger;

    /// <summary>A widget that is lifted above the overlay during the step.</summary>
    public Transform? target;
    public bool finishTargetActive = true;

    // For the common tutorial screen only.
    public bool showContent;

    // For the built-in overlay only.
    public TutorialStepType stepType;
    public bool blockBtnEnable = true;
    public bool disableBackClick;
    public bool useFingerLocalPos;
    public Vector3 fingerLocalPos;
    public bool useViewportAdjustPos;

    internal Vector3 Point => new(position.X, position.Y, 0);

    internal Vector2 Size => new(position.Width, position.Height);

    /// <summary>A widget's world position together with its size in canvas units.</summary>
    public static Rect PlaceOf(Transform widget) =>
        new(new(widget.Position.X, widget.Position.Y), widget.Rectangle.Size);
}
