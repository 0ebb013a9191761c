namespace Foundation;

public abstract partial class Octree<T>
{
    /// <summary>A stored object with its box; a point has a box of no size.</summary>
    internal readonly record struct InternalObject(T Object, Bounds Bounds);

    /// <summary>A cube of space with the objects that it keeps itself, and either no children or eight.</summary>
    internal sealed class Node
    {
        private const int TotalObjectsAllowed = 8;

        private readonly Octree<T> _tree;
        private readonly Bounds[] _childBounds = new Bounds[TotalChildNode];
        private float _minSize;
        private float _looseness;

        public Node(Octree<T> tree, float size, float minSize, float looseness, Vector3 center)
        {
            _tree = tree;
            Reset(size, minSize, looseness, center);
        }

        public Vector3 Center { get; private set; }

        /// <summary>The edge of this node's share of space, before looseness.</summary>
        public float Size { get; private set; }

        public float ActualSize => Size * _looseness;

        public Bounds Bounds => new(Center, new Vector3(ActualSize));

        public List<InternalObject> Objects { get; } = [];

        public Node[] Children { get; private set; } = [];

        private bool IsLeaf => Children.Length == 0;

        // Without the second test a minimum size of 0 would split for ever under objects that share a place.
        private bool CanSplit => Size / 2 >= _minSize && Size > 0;

        public static bool Encapsulates(Bounds outer, Bounds inner) =>
            outer.Contains(inner.Min) && outer.Contains(inner.Max);

        /// <summary>Moves and resizes the node; its objects and children stay as they are.</summary>
        public void Reset(float size, float minSize, float looseness, Vector3 center)
        {
            (Size, _minSize, _looseness, Center) = (size, minSize, looseness, center);
            for (int slot = 0; slot < TotalChildNode; slot++)
                _childBounds[slot] = new Bounds(ChildCenter(slot), new Vector3(size / 2 * looseness));
        }

        /// <summary>The octant of the box's centre; a centre on a dividing plane goes to -x, +y, -z.</summary>
        public int BestFitChild(Bounds objBounds)
        {
            var offset = objBounds.Center - Center;
            return GetRootPosIndex(offset.X, offset.Y, offset.Z);
        }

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

        /// <summary>Takes eight nodes as children; anything else is refused and reported.</summary>
        public void SetChildren(Node[]? children)
        {
            if (children == null)
            {
                Log.Warning("children is invalid");
                return;
            }

            if (children.Length != TotalChildNode)
            {
                Log.Error(_tree.HoldsPoints ? "children amount is invalid"
                    : $"Child octree array must be length {TotalChildNode}. Was length: {children.Length}");
                return;
            }

            Children = children;
        }

        public bool IsColliding(Bounds checkBounds) => Search(new BoxProbe(checkBounds), null);

        public bool IsColliding(Ray ray, float maxDistance) => Search(new RayProbe(ray, maxDistance), null);

        /// <summary>Appends every hit, depth first, without clearing the list.</summary>
        public void GetColliding(Bounds checkBounds, List<T> result) => Search(new BoxProbe(checkBounds), result);

        /// <summary>Appends every hit, depth first, without clearing the list.</summary>
        public void GetColliding(Ray ray, List<T> result, float maxDistance) =>
            Search(new RayProbe(ray, maxDistance), result);

        /// <summary>Appends the points near the ray's line, from the nodes that the ray passes as closely.</summary>
        public void GetNearby(Ray ray, float maxDistance, List<T> result) =>
            Search(new NearRayProbe(ray, maxDistance), result);

        /// <summary>The root to use from now on: half the size when one octant holds everything.</summary>
        public Node ShrinkIfPossible(float minSize)
        {
            if (Size < 2 * minSize || (Objects.Count == 0 && IsLeaf))
                return this;

            int bestFit = -1;
            foreach (var stored in Objects)
            {
                int slot = BestFitChild(stored.Bounds);
                if ((bestFit >= 0 && slot != bestFit) || !FitsChild(stored, slot))
                    return this;
                bestFit = slot;
            }

            if (IsLeaf)
            {
                Reset(Size / 2, minSize, _looseness, _childBounds[bestFit].Center);
                return this;
            }

            bool childHasObjects = false;
            for (int slot = 0; slot < Children.Length; slot++)
            {
                if (!Children[slot].HasAnyObjects())
                    continue;
                if (childHasObjects || (bestFit >= 0 && slot != bestFit))
                    return this;
                (childHasObjects, bestFit) = (true, slot);
            }

            return bestFit < 0 || Objects.Count > 0 ? this : Children[bestFit];
        }

        public Vector3 ChildCenter(int slot) => Center + Size / 4 * new Vector3(
            (slot & PositiveX) != 0 ? 1 : -1, (slot & NegativeY) != 0 ? -1 : 1, (slot & PositiveZ) != 0 ? 1 : -1);

        /// <summary>Draws this node's box and those below it, from blue at depth 0 to red at 7.</summary>
        public void DrawAllBounds(float depth)
        {
            const float RedDepth = 7;
            DebugDraw.Color = new Color(depth / RedDepth, 0, 1 - depth / RedDepth);
            DebugDraw.WireBox(Center, Bounds.Size);
            foreach (var child in Children)
                child.DrawAllBounds(depth + 1);
        }

        /// <summary>Draws the objects of this node and those below it, greener in smaller nodes.</summary>
        public void DrawAllObjects()
        {
            const float BlueSize = 20;
            DebugDraw.Color = new Color(0, 1 - Size / BlueSize, Size / BlueSize, 0.25f);
            foreach (var stored in Objects)
                _tree.DrawObject(stored.Bounds);
            foreach (var child in Children)
                child.DrawAllObjects();
        }

        private void AddObject(InternalObject added)
        {
            if (Objects.Count < TotalObjectsAllowed || !CanSplit)
            {
                Objects.Add(added);
                return;
            }

            // Objects sink only when the children are made; after that this node fills up again first.
            if (IsLeaf)
            {
                MakeChildNode();
                for (int i = Objects.Count - 1; i >= 0; i--)
                {
                    if (TrySink(Objects[i]))
                        Objects.RemoveAt(i);
                }
            }

            if (!TrySink(added))
                Objects.Add(added);
        }

        private void MakeChildNode() => Children = Enumerable.Range(0, TotalChildNode)
            .Select(slot => new Node(_tree, Size / 2, _minSize, _looseness, ChildCenter(slot))).ToArray();

        private bool TrySink(InternalObject stored)
        {
            int slot = BestFitChild(stored.Bounds);
            if (!FitsChild(stored, slot))
                return false;

            Children[slot].AddObject(stored);
            return true;
        }

        // Points always fit a child, whatever rounding says; boxes can straddle and stay above.
        private bool FitsChild(InternalObject stored, int slot) =>
            _tree.HoldsPoints || Encapsulates(_childBounds[slot], stored.Bounds);

        private void MergeIfPossible()
        {
            if (IsLeaf || !Children.All(child => child.IsLeaf) || GetTotalObjects() > TotalObjectsAllowed)
                return;

            Objects.AddRange(Children.SelectMany(child => Enumerable.Reverse(child.Objects)));
            Children = [];
        }

        /// <summary>With no list, whether anything is hit; with one, adds every hit to it.</summary>
        private bool Search<TProbe>(TProbe probe, List<T>? hits) where TProbe : struct, IProbe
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
    }
}
