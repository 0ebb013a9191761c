/*
 * Merges the graphics of a root canvas into shared batches of quads. Draw walks the widgets, and
 * Visit paints each graphic into the one painter, then copies its quads to a batch that FindBatch
 * finds or OpenBatch opens. After the walk, Draw hands the batches to the view in the order they
 * were opened. Batch objects are kept between draws, and only the first _used belong to the
 * current one.
 */
namespace Veloria.Engine;

/// <summary>Draws the graphics of a root canvas in as few batches as their overlaps allow.</summary>
internal sealed class CanvasBatcher : IWidgetVisitor
{
    private readonly QuadPainter _painter = new();
    private readonly List<Batch> _batches = [];
    private int _used;

    public bool IsForDrawing => true;

    public void Draw(Canvas root, DrawView view)
    {
        _used = 0;
        WidgetWalk.Run(root, this);
        Matrix4x4 toWorld = root.Transform.ToWorld;
        for (int i = 0; i < _used; i++)
            view.Add(_batches[i].Quads, toWorld, new DrawOrder(0, _batches[i].Order, toWorld.Translation));
    }

    public void Visit(Widget widget, in WidgetContext context)
    {
        if (widget is not Graphic { Alpha: > 0 } graphic)
            return;

        _painter.Begin(context.ToRoot, graphic.Tint.WithAlpha(graphic.Tint.A * context.Alpha));
        graphic.Paint(_painter);
        // Without a clip the comparison yields null, not false, so the graphic stays.
        if (_painter.IsEmpty || context.Clip?.Overlaps(_painter.Bounds) == false)
            return;

        Batch batch = FindBatch(graphic, context) ?? OpenBatch(graphic, context);
        // One rectangle per graphic rather than their union, so that gaps between them block
        // nothing.
        batch.Covered.Add(_painter.Bounds);
        _painter.CopyTo(batch.Quads);
    }

    /// <summary>An earlier batch of the same look, if nothing drawn after it lies under the new quads.</summary>
    private Batch? FindBatch(Graphic graphic, in WidgetContext context)
    {
        Rect bounds = _painter.Bounds;
        // Newest first, since joining an older batch puts the quads beneath those passed over. If
        // A and C look alike and B lies between, C joins A unless it overlaps B.
        for (int i = _used - 1; i >= 0; i--)
        {
            Batch batch = _batches[i];
            if (batch.Order != context.Order)
                continue;

            DynamicBatch quads = batch.Quads;
            // Tested before the overlaps: within one batch, new quads follow those already there.
            if (quads.Texture == graphic.Texture && quads.Material == graphic.Material
                && quads.IsText == graphic.IsText && quads.Clip == context.Clip)
            {
                return batch;
            }

            foreach (Rect covered in batch.Covered)
            {
                if (covered.Overlaps(bounds))
                    return null;
            }
        }

        return null;
    }

    private Batch OpenBatch(Graphic graphic, in WidgetContext context)
    {
        if (_used == _batches.Count)
            _batches.Add(new Batch());
        Batch batch = _batches[_used++];
        batch.Order = context.Order;
        // A reused batch still holds an earlier draw's rectangles and quads.
        batch.Covered.Clear();
        DynamicBatch quads = batch.Quads;
        quads.Clear();
        (quads.Texture, quads.Material) = (graphic.Texture, graphic.Material);
        (quads.IsText, quads.Clip) = (graphic.IsText, context.Clip);
        return batch;
    }

    private sealed class Batch
    {
        public int Order { get; set; }

        public DynamicBatch Quads { get; } = new();

        public List<Rect> Covered { get; } = [];
    }
}
