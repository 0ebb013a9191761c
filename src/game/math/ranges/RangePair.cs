/*
 * Holds one Range per axis and answers questions about points by asking each axis on its own, then
 * joining the two answers. The Vector2 overloads unpack into the two-float overloads, which call
 * the single-axis methods, which forward to the Range of that axis. Setters and shifts pass on to
 * the same two ranges, the only state here. Clamps and percent conversions join the axes into a
 * Vector2, while containment and border tests join them with logical operators.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>An x range and a y range.</summary>
    public class RangePair(float minX, float maxX, float minY, float maxY)
    {
        /// <summary>
        /// The arguments are the ends of X and then the ends of Y, not two corner points: (1, 5, 2,
        /// 8) gives X 1 to 5 and Y 2 to 8.
        /// </summary>
        private readonly Range rangeX = new(minX, maxX);
        private readonly Range rangeY = new(minY, maxY);

        /// <summary>
        /// Both minima are 0 here, so (8, 6) gives X 0 to 8 and Y 0 to 6.
        /// </summary>
        public RangePair(float maxX, float maxY) : this(0, maxX, 0, maxY) { }

        public float MinX => rangeX.Min;
        public float MaxX => rangeX.Max;
        public float MinY => rangeY.Min;
        public float MaxY => rangeY.Max;
        public float AverageX => rangeX.Average;
        public float AverageY => rangeY.Average;
        public float DistanceX => rangeX.Distance;
        public float DistanceY => rangeY.Distance;
        public Vector2 Average => new(AverageX, AverageY);
        public Vector2 Distance => new(DistanceX, DistanceY);

        public bool Contains(Vector2 point) => Contains(point.X, point.Y);
        public bool Contains(float x, float y) => ContainsX(x) && ContainsY(y);
        public bool ContainsX(float x) => rangeX.Contains(x);
        public bool ContainsY(float y) => rangeY.Contains(y);

        /// <summary>True only when the point is outside on BOTH axes.</summary>
        public bool ContainsNot(float x, float y) => ContainsNotX(x) && ContainsNotY(y);
        /// <summary>
        /// Not the negation of Contains: with both ranges 0 to 10, the point (5, 20) is inside on X
        /// only, so both methods return false.
        /// </summary>
        public bool ContainsNot(Vector2 point) => ContainsNot(point.X, point.Y);
        public bool ContainsNotX(float x) => rangeX.ContainsNot(x);
        public bool ContainsNotY(float y) => rangeY.ContainsNot(y);

        public Vector2 Clamp(Vector2 point) => Clamp(point.X, point.Y);
        /// <summary>
        /// Each axis is clamped without regard to the other, so the X of the result does not depend
        /// on y.
        /// </summary>
        public Vector2 Clamp(float x, float y) => new(ClampX(x), ClampY(y));
        public float ClampX(float x) => rangeX.Clamped(x);
        public float ClampY(float y) => rangeY.Clamped(y);

        public Vector2 ToPercent(Vector2 point, bool inverse = false) => ToPercent(point.X, point.Y, inverse);
        public float ToPercentX(float x, bool inverse = false) => rangeX.ToPercent(x, inverse);
        public float ToPercentY(float y, bool inverse = false) => rangeY.ToPercent(y, inverse);

        /// <summary>
        /// The inverse flag applies to both axes; call ToPercentX and ToPercentY to treat them
        /// differently.
        /// </summary>
        public Vector2 ToPercent(float x, float y, bool inverse = false) =>
            new(ToPercentX(x, inverse), ToPercentY(y, inverse));

        public Vector2 FromPercent(Vector2 percent, bool inverse = false) => FromPercent(percent.X, percent.Y, inverse);
        public float FromPercentX(float percent, bool inverse = false) => rangeX.FromPercent(percent, inverse);
        public float FromPercentY(float percent, bool inverse = false) => rangeY.FromPercent(percent, inverse);

        public Vector2 FromPercent(float x, float y, bool inverse = false) =>
            new(FromPercentX(x, inverse), FromPercentY(y, inverse));

        public bool DoesBorder(Vector2 point, bool requireBoth) => DoesBorder(point.X, point.Y, requireBoth);
        public bool DoesBorderX(float x) => rangeX.DoesBorder(x);
        public bool DoesBorderY(float y) => rangeY.DoesBorder(y);

        /// <summary>
        /// An axis at its border counts whatever the other axis holds. With both ranges 0 to 10,
        /// (0, 500) borders when requireBoth is false, though it lies outside on Y, while (0, 10)
        /// borders either way.
        /// </summary>
        public bool DoesBorder(float x, float y, bool requireBoth) =>
            requireBoth ? DoesBorderX(x) && DoesBorderY(y) : DoesBorderX(x) || DoesBorderY(y);

        public virtual void SetMinX(float value) => rangeX.SetMin(value);
        public virtual void SetMaxX(float value) => rangeX.SetMax(value);
        public virtual void SetMinY(float value) => rangeY.SetMin(value);
        public virtual void SetMaxY(float value) => rangeY.SetMax(value);
        public virtual void SetX(float min, float max) => rangeX.Set(min, max);
        public virtual void SetY(float min, float max) => rangeY.Set(min, max);

        public virtual void ShiftMinX(float by) => rangeX.ShiftMin(by);
        public virtual void ShiftMaxX(float by) => rangeX.ShiftMax(by);
        public virtual void ShiftMinY(float by) => rangeY.ShiftMin(by);
        public virtual void ShiftMaxY(float by) => rangeY.ShiftMax(by);
        public virtual void ShiftX(float by) => rangeX.Shift(by);
        public virtual void ShiftY(float by) => rangeY.Shift(by);
        public virtual void ShiftMax(Vector2 by) => ShiftMax(by.X, by.Y);
        public virtual void ShiftMax(float by) => ShiftMax(by, by);
        public virtual void Shift(Vector2 by) => Shift(by.X, by.Y);
        public virtual void Shift(float by) => Shift(by, by);

        /// <summary>
        /// Going through the virtual single-axis methods lets a subclass that overrides ShiftMaxX
        /// or ShiftMaxY affect the two-axis overloads too.
        /// </summary>
        public virtual void ShiftMax(float byX, float byY)
        {
            ShiftMaxX(byX);
            ShiftMaxY(byY);
        }

        public virtual void Shift(float byX, float byY)
        {
            ShiftX(byX);
            ShiftY(byY);
        }

        public string ToStringX(bool includeLength = false) => rangeX.ToString(includeLength);
        public string ToStringY(bool includeLength = false) => rangeY.ToString(includeLength);
        public override string ToString() => ToString(bracket: true);

        public string ToString(bool bracket, bool includeLengths = false)
        {
            string Axis(Range range) => SpanText(range.Min, range.Max, includeLengths ? range.Length : null);

            // The semicolon appears only when the text has both brackets and lengths; otherwise a
            // comma parts the axes.
            string text = $"RangePair: X {Axis(rangeX)}{(bracket && includeLengths ? ';' : ',')} Y {Axis(rangeY)}";
            return bracket ? $"({text})" : text;
        }
    }
}
