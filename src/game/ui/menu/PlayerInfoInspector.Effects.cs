/*
 * Turns instrument events into flying notes, and changes of experience into rising texts.
 * FlyNoteEffect places a note over its instrument, then a tapped note jumps to the bar and a
 * produced one drifts upwards and fades. A landing tap note calls ShowExpChange, which refreshes
 * the bar and comes back here through RiseExp. The copies come from the pools made by
 * CreateEffectPools, which must run before the first effect, and go back when their movement
 * completes.
 */
namespace VL2;

// The notes that leave the instruments, and the amounts that rise from the bar.
public sealed partial class PlayerInfoInspector
{
    /// <summary>
    /// RisingTexts and ProductionNotes are both pool sizes and limits on what is shown at once;
    /// TapNotes is just a pool size.
    /// </summary>
    private const int RisingTexts = 10, TapNotes = 30, ProductionNotes = 100;
    private const float RiseHeight = 30, RiseSeconds = 1, RiseFadeInSeconds = 0.25f;
    private const float JumpSeconds = 1, DriftSeconds = 1.1f, DriftHeight = 70;

    // In the world units of the screens' camera.
    private const float JumpHeight = 0.2f, JumpScatter = 0.1f;

    private static readonly Vector3 DriftOffset = new(50, 30, 0);

    [Serialized] private Text m_RiseTex = null!;
    [Serialized] private SceneObject m_noteEffect1 = null!, m_noteEffect2 = null!;

    // When the machine wakes from sleep, hours of production are paid in one frame. Few of them are worth showing.
    private int _textsRising, _notesDrifting;

    /// <summary>
    /// The two times should add up to the length of the movement that recycles the graphic, as 0.25
    /// and 0.75 do for the rising text's one second.
    /// </summary>
    private static void Blink(Graphic graphic, float fadeInSeconds, float fadeOutSeconds)
    {
        graphic.Alpha = 0;
        Tween.Sequence()
            .Append(graphic.TweenAlpha(1, fadeInSeconds))
            .Append(graphic.TweenAlpha(0, fadeOutSeconds))
            .WithTarget(graphic);
    }

    private static SceneObject Show(SceneObject template, Transform? parent)
    {
        var copy = template.Spawn(parent, template.Transform.LocalPosition);
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        return copy;
    }

    private void CreateEffectPools()
    {
        m_RiseTex.CreatePool(RisingTexts);
        m_noteEffect1.CreatePool(TapNotes);
        m_noteEffect2.CreatePool(ProductionNotes);
    }

    /// <summary>
    /// The sign is written apart from the amount, so -50 gives a minus and the amount of 50. Zero
    /// gets a plus.
    /// </summary>
    private void RiseExp(double num) => RiseText($"{(num >= 0 ? "+" : "-")}{StageTexts.Amount(Math.Abs(num))}");

    private void RiseText(string text)
    {
        // Dropping a text loses no data, since ShowExpChange has refreshed the bar before it gets
        // here.
        if (!EducationDisplayDirector.InEducation || _textsRising == RisingTexts)
            return;
        _textsRising++;
        var label = Show(m_RiseTex.SceneObject, m_RiseTex.Transform.Parent).GetComponent<Text>()!;
        label.Content = text;
        Blink(label, RiseFadeInSeconds, RiseSeconds - RiseFadeInSeconds);
        label.Transform.TweenLocalY(label.Transform.LocalPosition.Y + RiseHeight, RiseSeconds).OnComplete(() =>
        {
            // The count goes down nowhere else, so a tween stopped before completion would hold
            // its place for good.
            _textsRising--;
            label.SceneObject.Recycle();
        });
    }

    private void OnMusicalInstrumentClick(MusicalInstrumentClickEventArgs note)
    {
        if (EducationDisplayDirector.InEducation)
            FlyNoteEffect(note.Type, note.Postion, note.Product);
    }

    private void FlyNoteEffect(int type, Vector3 position, double product)
    {
        if (Camera.Main is not { } stageCamera || Mod.UI.UICamera is not { } screenCamera)
            return;
        var isTap = type == MusicalInstrumentClickEventArgs.Tapped;
        // Tapped notes are exempt from the limit, because their landing is what refreshes the
        // experience bar.
        if (!isTap && _notesDrifting == ProductionNotes)
            return;
        var note = Show(isTap ? m_noteEffect1 : m_noteEffect2, Transform);
        // The two cameras see different worlds, so the point goes through screen coordinates: out
        // by the stage camera, back in by the screens' camera. The depth is then taken from the
        // tap note's template for both kinds of note.
        var start = screenCamera.ScreenToWorld(stageCamera.WorldToScreen(position));
        note.Transform.Position = start with { Z = m_noteEffect1.Transform.Position.Z };
        if (isTap)
            JumpToBar(note, product);
        else
            Drift(note, product);
    }

    private void JumpToBar(SceneObject note, double product)
    {
        var bar = m_expBar.Transform.Position;
        // Scatters the landings by up to 0.1 to either side of the bar's centre, so that quick
        // taps do not pile up on one point.
        var landing = new Vector3(bar.X + Rng.Range(-JumpScatter, JumpScatter), bar.Y, note.Transform.Position.Z);
        note.Transform.TweenJump(landing, JumpHeight, jumps: 1, JumpSeconds).OnComplete(() =>
        {
            ShowExpChange(product);
            note.Recycle();
        });
    }

    private void Drift(SceneObject note, double product)
    {
        _notesDrifting++;
        note.Transform.LocalPosition += DriftOffset;
        var label = note.GetComponentInChildren<Text>()!;
        // The label moves within its note, so its place is remembered and restored before
        // recycling. Otherwise the next use of this copy would start 70 higher.
        var rest = label.Transform.LocalPosition;
        label.Content = $"+{StageTexts.Amount(product)}";
        Blink(label, DriftSeconds / 2, DriftSeconds / 2);
        Blink(note.GetComponentInChildren<Image>()!, DriftSeconds / 2, DriftSeconds / 2);
        label.Transform.TweenLocalY(rest.Y + DriftHeight, DriftSeconds).OnComplete(() =>
        {
            _notesDrifting--;
            label.Transform.LocalPosition = rest;
            note.Recycle();
        });
    }
}
