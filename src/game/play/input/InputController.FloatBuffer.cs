/*
 * Keeps a fixed number of samples in a ring, where Add overwrites the oldest and Reset or Clear
 * refills every slot.
 */
namespace VL2;

public sealed partial class InputController
{
    /// <summary>A ring of the most recent samples.</summary>
    public sealed class FloatBuffer
    {
        private readonly float[] bufferList;
        private int index;

        public FloatBuffer(int num)
        {
            if (num < 1)
                Log.Error("num should bigger than 0!");
            bufferList = new float[Math.Max(1, num)];
            Clear();
        }

        public bool IsEmpty { get; private set; }

        /// <summary>The newest sample.</summary>
        public float Value => bufferList[index];

        /// <summary>
        /// Divides by the full length, which holds because Reset fills each slot: three slots reset
        /// to 10, then Add(40), average 20.
        /// </summary>
        public float Average => bufferList.Average();

        public void Add(float f)
        {
            index = (index + 1) % bufferList.Length;
            bufferList[index] = f;
            IsEmpty = false;
        }

        public void Reset(float f)
        {
            Array.Fill(bufferList, f);
            index = bufferList.Length - 1;
            IsEmpty = false;
        }

        public void Clear()
        {
            // Reset marks the buffer as filled, so the empty flag must be set after it.
            Reset(0);
            IsEmpty = true;
        }
    }
}
