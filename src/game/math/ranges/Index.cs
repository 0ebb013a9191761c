/*
 * Keeps a current position inside an inclusive span of indices and moves it in steps, wrapping
 * through Indexed. Validity is decided once, in the constructor; Append and the methods built on
 * it refuse to move an invalid cursor, while Set and Reset do not check. GetAppended,
 * GetDescended, GetNext and GetPrevious move the cursor as well as returning its position.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>A cursor over array positions that wraps at both ends; it needs two or more to move.</summary>
    public class Index : RangeInt
    {
        private readonly int startingValue;

        public Index(int arrayLength, int startAt = 0) : this(0, arrayLength - 1, startAt) { }

        public Index(Array? array, int startAt = 0) : this(GetLength(array), startAt) { }

        public Index(int minIndex, int maxIndex, int startAt) : base(minIndex, maxIndex, indexMode: true)
        {
            // A length of 1 gives a maxIndex of 0 and a length of 0 gives -1, so both are invalid.
            IsValid = minIndex >= 0 && maxIndex > 0 && maxIndex >= minIndex;
            // Must be stored before Reset reads it; a start outside the span is wrapped there.
            startingValue = startAt;
            Reset();
        }

        public int Value { get; private set; }
        public bool IsValid { get; }
        public bool IsntValid => !IsValid;

        public void Reset() => Set(startingValue);

        public bool Append(int by = 1)
        {
            if (IsValid)
                Value = Indexed(Value + by);
            return IsValid;
        }

        public bool Descend(int by = 1) => Append(-by);
        /// <summary>
        /// A result of -1 means that the cursor is invalid and stayed where it was.
        /// </summary>
        public int GetAppended(int by = 1) => Append(by) ? Value : -1;
        public int GetDescended(int by = 1) => GetAppended(-by);
        public int GetNext() => GetAppended();
        public int GetPrevious() => GetDescended();

        /// <summary>Moves the cursor, even an invalid one; false when the position had to be wrapped.</summary>
        public bool Set(int value)
        {
            bool inside = HasWithin(value);
            Value = inside ? value : Indexed(value);
            return inside;
        }

        public bool Set(Index other) => Set(other.Value);
        /// <summary>
        /// A null value throws InvalidOperationException.
        /// </summary>
        public bool Set(int? value) => Set(value!.Value);

        public override string ToString() => Value.ToString();
    }
}
