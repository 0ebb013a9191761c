namespace Foundation;

public abstract partial class Octree<T>
{
    /// <summary>A stored object with its box; a point has a box of no size.</summary>
    internal readonly record struct InternalObject(T Object, Bounds Bounds);

    /// <summary>A cube of space with the objects that it keeps itself, and either no children or eight.</summary>
    internal sealed class Node(Octree<T> tree, float size, float minSize, Vector3 center)
    {
        private const int TotalObjectsAllowed = 8;

        private float _minSize = minSize;

        public Vector3 Center { get; private set; } = center;

        /// <summary>The edge of this node's share of space, before looseness.</summary>
        public float Size { get; private set; } = size;

        public float ActualSize => Size * tree._looseness;

        public Bounds Bounds => new(Center, new Vector3(ActualSize));

        public List<InternalObject> Objects { get; } = [];

        public Node[] Children { get; private set; } = [];

        private bool IsLeaf => Children.Length == 0;

        // Without the second test a minimum size of 0 would split for ever under objects that share a place.
        private bool CanSplit => Size / 2 >= _minSize && Size > 0;

        public bool HasAnyObjects() => Objects.Count > 0 || Children.Any(child => child.HasAnyObjects());

        public int GetTotalObjects(int startingNum = 0) =>
            startingNum + Objects.Count + Children.Sum(child => child.GetTotalObjects());

        public bool Add(T obj, Bounds bounds)
        {
            if (!Encapsulates(Bounds, bounds))
                return false;

            AddObject(new InternalObject(obj, bounds));
            return true;
        }

        public bool Remove(T obj)
        {
            int index = Objects.FindIndex(stored => EqualityComparer<T>.Default.Equals(stored.Object, obj));
            if (index >= 0)
                Objects.RemoveAt(index);
            else if (!Children.Any(child => child.Remove(obj)))
                return false;

            MergeIfPossible();
            return true;
        }

        /// <summary>Appends every hit, depth first. Without a list, stops and answers true at the first.</summary>
        public bool Search<TProbe>(TProbe probe, List<T>? hits) where TProbe : struct, IProbe
        {
            if (!probe.Reaches(Bounds))
                return false;

            foreach (var stored in Objects)
            {
                if (!probe.Hits(stored.Bounds))
                    continue;
                if (hits == null)
                    return true;
                hits.Add(stored.Object);
            }

            foreach (var child in Children)
            {
                if (child.Search(probe, hits))
                    return true;
            }

            return false;
        }

        /// <summary>The root to use from now on: half the size when one octant holds everything.</summary>
        public Node ShrinkIfPossible(float minSize)
        {
            if (Size < 2 * minSize)
                return this;
            if (!IsLeaf)
                return Objects.Count == 0 && Array.FindAll(Children, c => c.HasAnyObjects()) is [var one] ? one : this;

            if (Objects.Count > 0 && SlotFor(Objects[0]) is int slot && Objects.All(stored => SlotFor(stored) == slot))
                (Center, Size, _minSize) = (ChildCenter(slot), Size / 2, minSize);
            return this;
        }

        public Node[] MakeChildNode() => Children = Enumerable.Range(0, TotalChildNode)
            .Select(slot => new Node(tree, Size / 2, _minSize, ChildCenter(slot))).ToArray();

        public void Visit(Action<Node, int> visit, int depth = 0)
        {
            visit(this, depth);
            foreach (var child in Children)
                child.Visit(visit, depth + 1);
        }

        private static bool Encapsulates(Bounds outer, Bounds inner) =>
            outer.Contains(inner.Min) && outer.Contains(inner.Max);

        private void AddObject(InternalObject added)
        {
            bool full = Objects.Count >= TotalObjectsAllowed && CanSplit;
            if (full && IsLeaf)
                Split();
            if (!full || !TrySink(added))
                Objects.Add(added);
        }

        private void Split()
        {
            MakeChildNode();
            for (int i = Objects.Count - 1; i >= 0; i--)
            {
                if (TrySink(Objects[i]))
                    Objects.RemoveAt(i);
            }
        }

        private bool TrySink(InternalObject stored)
        {
            if (SlotFor(stored) is not int slot)
                return false;

            Children[slot].AddObject(stored);
            return true;
        }

        private void MergeIfPossible()
        {
            if (!Children.All(child => child.IsLeaf) || GetTotalObjects() > TotalObjectsAllowed)
                return;

            Objects.AddRange(Children.SelectMany(child => Enumerable.Reverse(child.Objects)));
            Children = [];
        }

        /// <summary>The octant of the object's centre, unless it sticks out of that octant's loose box.</summary>
        private int? SlotFor(InternalObject stored)
        {
            var offset = stored.Bounds.Center - Center;
            int slot = GetRootPosIndex(offset.X, offset.Y, offset.Z);
            var room = new Bounds(ChildCenter(slot), new Vector3(ActualSize / 2));
            return tree.HoldsPoints || Encapsulates(room, stored.Bounds) ? slot : null;
        }

        private Vector3 ChildCenter(int slot) => Center + Size / 4 * new Vector3(
            (slot & PositiveX) != 0 ? 1 : -1, (slot & NegativeY) != 0 ? -1 : 1, (slot & PositiveZ) != 0 ? 1 : -1);
    }
}
