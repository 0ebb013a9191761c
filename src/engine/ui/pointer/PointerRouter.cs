/*
 * Compares the pointer source with what earlier frames left behind and sends the differences as
 * hover, press, select, drag, click and wheel events. Step refreshes the shared event, finds the
 * hit, then begins, drags or ends a press; the order matters, as each stage reads the hit or the
 * targets set before it. BeginPress fixes the targets, Drag may take the press and the click from
 * theirs, and EndPress settles what is left and clears the state.
 */
namespace Veloria.Engine;

/// <summary>Turns the state of the pointer, frame by frame, into events for the widgets under it.</summary>
internal sealed class PointerRouter
{
    // In screen pixels: a tap with a shaky finger is still a click.
    private const float DragThreshold = 10;

    private readonly PointerSource _deviceSource = new();
    private readonly PointerEvent _event = new();
    /// <summary>
    /// The last hit and its ancestors, with or without hover handlers: those that were sent OnEnter
    /// and not yet OnExit.
    /// </summary>
    private readonly List<SceneObject> _hovered = [];
    private SceneObject? _pressTarget, _clickTarget, _dragTarget;
    private bool _isDown, _isDragging;

    public PointerModule? Module { get; set; }

    public PointerSource Source => Module.OrNull()?.SourceOverride.OrNull() ?? _deviceSource;

    public SceneObject? Selected { get; private set; }

    public void Step()
    {
        PointerSource source = Source;
        if (!source.PointerPresent)
        {
            _event.Delta = default;
            EndPress(clicks: false);
            Hover(null);
            return;
        }

        bool pressed = source.WasPressed(0), released = source.WasReleased(0);
        _event.Delta = source.PointerPosition - _event.Position;
        _event.Position = source.PointerPosition;
        _event.Wheel = source.Wheel;

        // A pointer at rest asks for nothing, so an idle screen is not searched.
        if (pressed || _isDown || _event.Delta != default || _event.Wheel != default)
            Hover(PointerEvents.HitAt(_event.Position));

        // A press and a release in one frame still make a click, as the press begins here and ends
        // below. Movement in the press frame itself never drags.
        if (pressed)
            BeginPress();
        else if (_event.Delta != default)
            Drag();

        // Input that was switched off and on again has swallowed the release: that press must not click late.
        if (released || !source.IsHeld(0))
            EndPress(clicks: released);

        if (_event.Wheel != default && Handlers.Nearest<IWheelHandler>(_event.Hit) is { } scroller)
            Handlers.Send<IWheelHandler>(scroller, _event, static (h, e) => h.OnWheel(e));
        Handlers.Send<ISelectHandler>(Selected, _event, static (h, e) => h.OnUpdateSelected(e));
    }

    private void Hover(SceneObject? hit)
    {
        _event.Hit = hit;
        // Backwards, so that RemoveAt shifts only entries already seen. Ancestors shared by the
        // old and the new hit stay and hear nothing.
        for (int i = _hovered.Count - 1; i >= 0; i--)
        {
            SceneObject former = _hovered[i];
            if (hit?.Transform.IsWithin(former.Transform) == true)
                continue;
            _hovered.RemoveAt(i);
            Handlers.Send<IHoverHandler>(former, _event, static (h, e) => h.OnExit(e), evenIfDeclined: true);
        }

        for (Transform? node = hit?.Transform; node is not null; node = node.Parent)
        {
            if (_hovered.Contains(node.SceneObject))
                continue;
            _hovered.Add(node.SceneObject);
            Handlers.Send<IHoverHandler>(node.SceneObject, _event, static (h, e) => h.OnEnter(e), evenIfDeclined: true);
        }
    }

    private void BeginPress()
    {
        // A press still open ends first, so that its handlers hear the release before the targets
        // are replaced.
        EndPress(clicks: false);
        _isDown = true;
        _event.PressPosition = _event.Position;
        _pressTarget = Handlers.Nearest<IPressHandler>(_event.Hit);
        _clickTarget = Handlers.Nearest<IClickHandler>(_event.Hit);
        _dragTarget = Handlers.Nearest<IDragHandler>(_event.Hit);

        // A finger stops a gliding list, as it would a sheet of paper.
        _dragTarget?.GetComponent<ScrollView>()?.StopMovement();

        SceneObject? selected = Handlers.Nearest<ISelectHandler>(_event.Hit);
        // A press on nothing selectable clears the selection; one on the selected object sends no
        // second OnSelect.
        if (selected != Selected)
            Handlers.Send<ISelectHandler>(Selected = selected, _event, static (h, e) => h.OnSelect(e));
        Handlers.Send<IPressHandler>(_pressTarget, _event, static (h, e) => h.OnPress(e));
    }

    private void Drag()
    {
        if (_dragTarget is null)
            return;

        if (!_isDragging)
        {
            // Measured straight from the press, not along the path: from (100, 100), a move to
            // (106, 107) is about 9.2 and waits, while (106, 108) is 10 and drags.
            if (Vector2.Distance(_event.Position, _event.PressPosition) < DragThreshold)
                return;
            _isDragging = true;
            // An object that takes both drags and clicks can still be clicked after its own drag.
            if (_clickTarget != _dragTarget)
                _clickTarget = null;
            // Release also clears the target, so EndPress sends this object no second OnRelease.
            if (_pressTarget != _dragTarget)
                Release();
            Handlers.Send<IDragHandler>(_dragTarget, _event, static (h, e) => h.OnDragBegin(e));
        }

        Handlers.Send<IDragHandler>(_dragTarget, _event, static (h, e) => h.OnDrag(e));
    }

    private void EndPress(bool clicks)
    {
        if (!_isDown)
            return;

        Release();
        // The release must bubble to the same object as the press. Two nulls match as well, but
        // Send ignores a null target.
        if (clicks && Handlers.Nearest<IClickHandler>(_event.Hit) == _clickTarget)
            Handlers.Send<IClickHandler>(_clickTarget, _event, static (h, e) => h.OnClick(e));
        if (_isDragging)
            Handlers.Send<IDragHandler>(_dragTarget, _event, static (h, e) => h.OnDragEnd(e), evenIfDeclined: true);
        (_isDown, _isDragging, _clickTarget, _dragTarget) = (false, false, null, null);
    }

    private void Release()
    {
        Handlers.Send<IPressHandler>(_pressTarget, _event, static (h, e) => h.OnRelease(e), evenIfDeclined: true);
        _pressTarget = null;
    }
}
