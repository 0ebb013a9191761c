/*
 * Tracks how full a fixed-size array is and answers queries over its filled front part. A subclass
 * writes a value at NextFreeIndex and then calls AppendTotalsAndFlags, which moves the index and
 * updates the flags that the queries rely on. NumberBuffer owns the array and replaces it together
 * with the capacity, while BufferInt adds the search for extremes.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>The counters of a buffer of fixed capacity. Storing values is left to subclasses.</summary>
    public abstract class ClasstypeBuffers
    {
        protected int NextFreeIndex;
        protected bool isFilled;
        protected bool hasMultipleValues;

        public int LengthMax { get; protected set; }
        public int TotalStored { get; protected set; }
        public bool IsEmpty { get; protected set; }
        protected int LastIndex => NextFreeIndex - 1;

        /// <summary>
        /// IsEmpty becomes true only here, which is why the NumberBuffer constructor asks for a
        /// clear. The array keeps its contents, but with NextFreeIndex at 0 Stored no longer
        /// reaches them.
        /// </summary>
        public void Clear()
        {
            TotalStored = NextFreeIndex = 0;
            IsEmpty = true;
            isFilled = hasMultipleValues = false;
        }

        protected void InitializeBuffer(int length, bool clearCurrentValues)
        {
            LengthMax = MaxInt(length, 1);
            if (clearCurrentValues)
                Clear();
        }

        /// <summary>Call after writing a value at <see cref="NextFreeIndex"/>, which never wraps.</summary>
        protected void AppendTotalsAndFlags()
        {
            // With a capacity of 2, the first call leaves index and total at 1; the second makes
            // both 2 and sets isFilled and hasMultipleValues. The flags then stay set until Clear.
            isFilled |= ++NextFreeIndex >= LengthMax;
            hasMultipleValues |= ++TotalStored >= 2;
            IsEmpty = false;
        }
    }

    /// <summary>A buffer of numbers, whose queries answer -1 while it is empty.</summary>
    public abstract class NumberBuffer<T> : ClasstypeBuffers where T : INumber<T>
    {
        protected T[] array = [];

        protected NumberBuffer(int length) => Replace(length, clearCurrentValues: true);

        protected IEnumerable<T> Stored => array.Take(NextFreeIndex);

        /// <summary>
        /// A stored value can itself be -1, so check IsEmpty where the two must be told apart.
        /// </summary>
        public T GetLast() => IsEmpty ? -T.One : array[LastIndex];
        /// <summary>
        /// In a buffer of floats the integer is converted and then compared exactly: 2 matches 2.0
        /// but not 2.5.
        /// </summary>
        public bool Contains(int queryValue) => Stored.Contains(T.CreateTruncating(queryValue));

        protected void Replace(int length, bool clearCurrentValues)
        {
            array = new T[length];
            InitializeBuffer(length, clearCurrentValues);
        }
    }

    /// <summary>A buffer of floats.</summary>
    public class Buffer(int length) : NumberBuffer<float>(length)
    {
        public void SetNew(int newLength, bool clearCurrentValues) => Replace(newLength, clearCurrentValues);

        public override string ToString()
        {
            var items = array.Select((value, index) => value.ToString(index == 0 ? "0.00" : null));
            return $"Buffer: [{(IsEmpty ? "empty" : string.Join(", ", items))}]";
        }
    }

    /// <summary>A buffer of integers that finds its extremes, by value or by magnitude.</summary>
    public class BufferInt(int length) : NumberBuffer<int>(length)
    {
        public enum Operation { Minimum, Maximum, Smallest, Largest }

        public void SetNewLength(int newLength, bool clearCurrentValues) => Replace(newLength, clearCurrentValues);

        public int GetMinimum() => Get(Operation.Minimum);
        public int GetMaximum() => Get(Operation.Maximum);
        public int GetSmallest() => Get(Operation.Smallest);
        public int GetLargest() => Get(Operation.Largest);

        public override string ToString() => $"IntBuffer: [{(IsEmpty ? "empty" : string.Join(", ", array))}]";

        protected float GetAverage() => IsEmpty ? -1 : IntDivision(Stored.Sum(), TotalStored);

        /// <summary>
        /// For -5 and 3, Minimum and Largest give -5 while Maximum and Smallest give 3; when
        /// magnitudes tie, the value stored first wins.
        /// </summary>
        private int Get(Operation goal) => IsEmpty ? -1 : goal switch
        {
            Operation.Minimum => Stored.Min(),
            Operation.Maximum => Stored.Max(),
            Operation.Smallest => Stored.MinBy(AbsInt),
            Operation.Largest => Stored.MaxBy(AbsInt),
            _ => array[0],
        };
    }
}
