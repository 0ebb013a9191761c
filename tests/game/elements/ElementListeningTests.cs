using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Foundation;
using VL2;

namespace Veloria.Tests.Game;

/// <summary>
/// An element hears events through the base, for one placement at a time or while it runs, so that what it listens to
/// is let go of with the placement or the enabling that it belongs to.
/// </summary>
public sealed class ElementListeningTests : ElementTest
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    // Besides call, callvirt and newobj, the two-byte opcodes that name a method: ldftn and ldvirtftn, which make
    // delegates.
    private static readonly short[] TwoByteMethodOps = [OpCodes.Ldftn.Value, OpCodes.Ldvirtftn.Value];

    private static readonly MethodInfo RawSubscribe = typeof(EventMod).GetMethod(nameof(EventMod.Subscribe))!;

    private static readonly MethodInfo Recycle = typeof(BaseElement).GetMethod(nameof(BaseElement.ResetElement))!;

    [Fact]
    public void A_placement_hears_its_events_once_and_recycling_lets_go()
    {
        var element = Place<Listener>();

        // Placed again without a recycle between, as a bake pose does: still one listener, not two.
        element.Initialize();
        Cut();
        Assert.Equal(1, element.Heard);

        element.ResetElement();
        Cut();
        Assert.Equal(1, element.Heard);

        element.Initialize();
        Cut();
        Assert.Equal(2, element.Heard);
    }

    [Fact]
    public void Recycling_puts_the_element_back_at_its_start_before_its_own_clean_up()
    {
        var element = Place<Listener>();
        element.Transform.Position = new(0, 0, 5);

        element.ResetElement();

        Assert.Equal((Vector3.Zero, true, false), (element.PositionSeenAtRecycle, element.PlacedAtRecycle,
            element.IfInitialize));
    }

    [Theory]
    [InlineData(typeof(Listener), false)]
    [InlineData(typeof(RawListener), true)]
    [InlineData(typeof(HelperListener), true)]
    public void The_scan_tells_a_raw_subscription_from_one_through_the_base(Type type, bool raw) =>
        Assert.Equal(raw, SubscribersAround(type).Any());

    // The classes that an element holds are read with it, so that a helper which subscribes on its behalf is seen.
    [Fact]
    public void No_element_class_subscribes_around_the_base()
    {
        var elements = typeof(BaseElement).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(BaseElement)));
        var raw = elements.SelectMany(SubscribersAround).ToList();
        Assert.True(raw.Count == 0, string.Join('\n', raw));
    }

    // Recycling lets go of an element's events and marks it unplaced, so only the map calls it, as the element leaves
    // the track. One that comes to rest or ends its part while placed does so by its own means.
    [Fact]
    public void Only_the_map_recycles_an_element()
    {
        Assert.Equal([typeof(SelfRecycler)], Recyclers([typeof(Listener), typeof(SelfRecycler)]));
        Assert.Equal([typeof(MapController)], Recyclers(typeof(BaseElement).Assembly.GetTypes()));
    }

    private void Cut() => Mod.Event.FireNow(this, GameCutSceneEventArgs.Make());

    /// <summary>
    /// The methods of a class, its lambdas and the classes of its own that it holds among them, that subscribe to an
    /// event by themselves.
    /// </summary>
    private static IEnumerable<string> SubscribersAround(Type type) =>
        from owner in WithNested(type).Concat(Held(type).SelectMany(WithNested)).Distinct()
        from method in MethodsOf(owner)
        where Calls(method).Any(called => called == RawSubscribe)
        select $"{type.Name}: {owner.Name}.{method.Name}";

    /// <summary>The classes among these whose code, their lambdas' included, gives an element back to its pool.</summary>
    private static Type[] Recyclers(IEnumerable<Type> types) =>
    [
        .. types.Where(type => MethodsOf(type).Any(method => Calls(method).Contains(Recycle)))
            .Select(Written).Distinct(),
    ];

    private static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));

    // The class whose code a compiler-made class, such as one holding lambdas, was made from.
    private static Type Written(Type type) =>
        type.DeclaringType is { } outer && type.IsDefined(typeof(CompilerGeneratedAttribute)) ? Written(outer) : type;

    /// <summary>The classes of the element's own assembly, not components, that its fields hold.</summary>
    private static IEnumerable<Type> Held(Type type) =>
        from field in type.GetFields(Declared)
        let held = field.FieldType
        where held.IsClass && held.Assembly == type.Assembly && !held.IsAssignableTo(typeof(Component))
        select held;

    private static IEnumerable<Type> WithNested(Type type) =>
        type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(WithNested).Prepend(type);

    /// <summary>
    /// The methods that a body calls or makes a delegate of. The body is read as bytes: every opcode that names a
    /// method carries a four-byte token, and the tokens that do not resolve to a method are skipped.
    /// </summary>
    private static IEnumerable<MethodBase> Calls(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
            yield break;
        Type[]? typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var i = 0; i < il.Length; i++)
        {
            var operand = il[i] is 0x28 or 0x6F or 0x73 ? i + 1
                : il[i] == 0xFE && i + 1 < il.Length && TwoByteMethodOps.Contains((short)(0xFE00 | il[i + 1])) ? i + 2
                : -1;
            if (operand < 0 || operand + sizeof(int) > il.Length)
                continue;
            MethodBase? called = null;
            try
            {
                called = method.Module.ResolveMethod(BitConverter.ToInt32(il, operand), typeArguments, methodArguments);
            }
            catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException
                or MemberAccessException)
            {
                // A byte that only looks like an opcode, inside another operand.
            }

            if (called is not null)
                yield return called;
        }
    }

    /// <summary>Counts the cuts that it hears while placed, and notes what it sees as it is recycled.</summary>
    public sealed class Listener : BaseTriggerBox
    {
        public int Heard { get; private set; }

        public Vector3 PositionSeenAtRecycle { get; private set; }

        public bool PlacedAtRecycle { get; private set; }

        protected override void OnPlaced() => Listen<GameCutSceneEventArgs>(_ => Heard++);

        protected override void OnRecycled() =>
            (PositionSeenAtRecycle, PlacedAtRecycle) = (Transform.Position, IfInitialize);
    }

    /// <summary>Subscribes by itself, which neither recycling nor disabling would undo.</summary>
    public sealed class RawListener : BaseTriggerBox
    {
        protected override void OnPlaced() => Mod.Event.Subscribe(GameCutSceneEventArgs.EventId, (_, _) => { });
    }

    /// <summary>Has a helper of its own subscribe for it, which neither recycling nor disabling would undo.</summary>
    public sealed class HelperListener : BaseTriggerBox
    {
        private readonly RawHelper _helper = new();

        protected override void OnPlaced() => _helper.Start();
    }

    public sealed class RawHelper
    {
        public void Start() => Mod.Event.Subscribe(GameCutSceneEventArgs.EventId, (_, _) => { });
    }

    /// <summary>Recycles itself as it plays its part, while it is still placed.</summary>
    public sealed class SelfRecycler : BaseTriggerBox
    {
        public override void UpdateElement() => ResetElement();
    }
}
