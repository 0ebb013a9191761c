namespace VL2;

public static partial class MathUtils
{
    /// <summary>An integer with a float.</summary>
    public struct IntFloat(int intValue, float floatValue = 0)
    {
        public int intValue = intValue;
        public float floatValue = floatValue;

        public override readonly string ToString() => $"{intValue}, {floatValue}";
    }

    /// <summary>The insertion numbers of a limited count of floats, ordered by the floats; ties keep order.</summary>
    public class IntFloatSort(int length)
    {
        public readonly int Length = length;
        private readonly IntFloat[] sortedArray = new IntFloat[length];

        public IntFloatSort(float[] orderedFloatValues) : this(orderedFloatValues.Length) =>
            Array.ForEach(orderedFloatValues, Add);

        public int LastIndex { get; private set; } = -1;

        private IEnumerable<IntFloat> Stored => sortedArray.Take(LastIndex + 1);

        public int this[int index] => IsWithin(index, LastIndex) ? sortedArray[index].intValue : -1;

        public void Add(float nextFloat)
        {
            // Written before it is counted, so that a full list throws and stays usable.
            sortedArray[LastIndex + 1] = new IntFloat(LastIndex + 1, nextFloat);
            for (int i = ++LastIndex; i > 0 && sortedArray[i - 1].floatValue > nextFloat; i--)
                (sortedArray[i - 1], sortedArray[i]) = (sortedArray[i], sortedArray[i - 1]);
        }

        public void Clear() => LastIndex = -1;
        public int[] GetAsArray() => [.. Stored.Select(entry => entry.intValue)];
        public string ToString(string spacer) => LastIndex < 0 ? "Null" : string.Join(spacer, Stored);
        public override string ToString() => ToString(", ");
    }
}
