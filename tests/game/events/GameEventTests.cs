/*
 * Checks the pooled event records of the framework and the game by reflection, so that a new event
 * class is covered without a new test. EventClasses lists the concrete classes built on the
 * generic EventArgs, and Make takes a blank record of such a class from its pool. The recycling
 * test spoils the fields of a record, gives it back, and compares what the pool returns with a
 * newly constructed one. The remaining tests cover hand-written Make overloads, memory use and who
 * owns the data that a sender passes in.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Veloria.Tests.Game;

public sealed class GameEventTests : ModuleTest
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // The records of the framework and of the game; a packet's id is the protocol's, and it is no such record.
    private static readonly Type[] EventClasses = [.. new[] { typeof(Mod).Assembly, typeof(Director).Assembly }
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.IsAbstract && !type.ContainsGenericParameters && IsEventClass(type))];

    public GameEventTests() => Launch();

    [Fact]
    public void Every_event_class_has_an_id_of_its_own_and_can_be_delivered_unfilled()
    {
        // Only the game's own events are delivered here, while the ids are compared across both
        // assemblies, since all of them share one event manager.
        var events = EventClasses.Where(type => type.Assembly == typeof(Director).Assembly).Select(Make).ToList();

        Assert.NotEmpty(events);
        Assert.Distinct(EventClasses.Select(type => Make(type).Id));
        // A handler of the launched game that cannot cope with blank values throws here and fails
        // the test.
        events.ForEach(args => Mod.Event.FireNow(this, args));
    }

    [Fact]
    public void A_recycled_record_of_any_class_holds_what_a_new_one_holds()
    {
        List<string> unspoiled = [], kept = [];
        foreach (var type in EventClasses)
        {
            // The blank comes straight from the constructor and not from the pool, so it cannot
            // carry anything over from earlier use.
            var blank = Activator.CreateInstance(type)!;
            var args = Make(type);
            var spoiled = Fields(type).Where(field => Spoil(field, args)).ToList();
            // Guards the test itself: a spoiled field that still equals the blank one would pass
            // the later check without proving anything.
            unspoiled.AddRange(Differing(spoiled, blank, args, differ: false));
            Mod.Reference.Recycle(args);

            // The pool must hand back the very record that was spoiled, or the comparison below
            // would say nothing about what the next sender gets.
            Assert.Same(args, Make(type));
            kept.AddRange(Differing(Fields(type), blank, args, differ: true));
            Mod.Reference.Recycle(args);
        }
        Assert.Empty(unspoiled);
        Assert.Empty(kept);
    }

    [Fact]
    public void A_sender_that_fills_nothing_gets_the_blank_values()
    {
        // Each value sent here differs from the blank one. A pause sent with false, for instance,
        // must read true again once the record has been recycled.
        Assert.True(Reused(GamePauseEventArgs.Make(false)).IsShowPauseForm);
        Assert.False(Reused(GameOriginRebirthResetEventArgs.Make(true)).CheckFreeBuff);
        Assert.Equal(-1, Reused(BuySuccessEventArgs.Make(12)).ShopItemId);
        var fade = Reused(BackMusicFadeOutEventArgs.Make(5, 6, 7, 8));
        Assert.Equal((0f, 1f, 1f, 0f), (fade.DelayTime, fade.FadeOutTime, fade.BeginVolume, fade.EndVolume));
    }

    [Fact]
    public void Making_and_giving_back_a_record_allocates_nothing_once_its_pool_has_one()
    {
        int[] ids = [3, 4];
        // The delegates and the id array are made before measuring, so that reflection and setup
        // do not count. The last three cycles go through overloads that fill the record, one of
        // them from an array.
        Action[] cycles =
        [
            .. EventClasses.Select(type => CycleMethod.MakeGenericMethod(type).CreateDelegate<Action>()),
            () => Mod.Reference.Recycle(GameCutScenePercentEventArgs.Make(0.5f)),
            () => Mod.Reference.Recycle(InstrumentPropertyChangeEventArgs.Make(ids, InstrumentPropertyType.LEVEL)),
            () => Mod.Reference.Recycle(GameFailEventArgs.Make(GameFailEventArgs.GameFailType.Crash, Vector3.One)),
        ];
        // This first round fills the pools and lets the methods be compiled. Without it the
        // measured rounds would include those one-time allocations.
        foreach (var cycle in cycles)
            cycle();

        Assert.Equal(0, Garbage.Of(() =>
        {
            for (var round = 0; round < 10; round++)
            {
                foreach (var cycle in cycles)
                    cycle();
            }
        }));
    }

    [Fact]
    public void Events_copy_the_senders_data_except_for_finished_missions_whose_list_they_empty()
    {
        List<int> ids = [3, 4];
        var follow = new FollowData { m_followSpeed = 2 };
        // The handler copies the ids out while it runs, because the record goes back to its pool
        // after delivery.
        var instruments = Listen((InstrumentPropertyChangeEventArgs args) => args.InstrumentIds.ToArray());
        var speeds = Listen((FollowOpenEventArgs args) => args.m_followData!.m_followSpeed);

        // Fire only queues the event until Step. The changes to the list and the follow data fall
        // in between, so a record that kept the sender's objects would show 5 and 9.
        Mod.Event.Fire(this, InstrumentPropertyChangeEventArgs.Make(ids, InstrumentPropertyType.LEVEL));
        Mod.Event.Fire(this, FollowOpenEventArgs.Make(follow));
        ids.Add(5);
        follow.m_followSpeed = 9;
        Step();
        Assert.Equal([3, 4], instruments.Single());
        Assert.Equal([2f], speeds);
        Assert.Equal([3, 4, 5], ids);

        // Here the sender's list is emptied, so a caller that still needs the ids must copy them
        // first.
        Mod.Event.FireNow(this, MessionFinishedEventArgs.Make(ids));
        Assert.Empty(ids);
    }

    private static bool IsEventClass(Type? type)
    {
        // An open generic type is no base that can be tested by assignment, so the chain of base
        // types is walked and each one's generic definition compared. A null type gives false.
        for (; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(EventArgs<>))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Make is looked up on the closed generic base, because reflection does not return inherited
    /// static methods from the derived class by default.
    /// </summary>
    private static EventArgs Make(Type type) =>
        (EventArgs)typeof(EventArgs<>).MakeGenericType(type).GetMethod("Make", Type.EmptyTypes)!.Invoke(null, null)!;

    private static readonly MethodInfo CycleMethod =
        typeof(GameEventTests).GetMethod(nameof(Cycle), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// Typed and turned into a delegate, this cycle runs without the allocations of a reflected
    /// call.
    /// </summary>
    private static void Cycle<T>() where T : EventArgs<T>, new() => Mod.Reference.Recycle(EventArgs<T>.Make());

    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        // Private fields of a base class are not listed for a derived one, so each level is asked
        // for its own. The walk stops before EventArgs and expects a type that derives from it.
        for (; type != typeof(EventArgs); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(InstanceFields | BindingFlags.DeclaredOnly))
                yield return field;
        }
    }

    /// <summary>
    /// Gives the field a value that no blank record holds, as a sender would, unless it is readonly or of a class that
    /// nothing here can make.
    /// </summary>
    private static bool Spoil(FieldInfo field, object args)
    {
        if (field.IsInitOnly)
        {
            // A readonly list cannot be replaced but can still carry entries over, so one is added
            // to it. Other readonly fields are left as they are.
            if (field.GetValue(args) is not IList own)
                return false;
            own.Add(Other(field.FieldType.GetGenericArguments()[0], null));
            return true;
        }
        var other = Other(field.FieldType, field.GetValue(args));
        field.SetValue(args, other);
        return other is not null;
    }

    /// <summary>
    /// Finds a value unlike the given one, by kind of type, and null if none can be made. Special
    /// types come before general ones, as a later branch would also match them. Numbers go up by 7,
    /// so -1 becomes 6, and a null value counts as 0.
    /// </summary>
    private static object? Other(Type type, object? value)
    {
        if (type == typeof(bool))
            return value is not true;
        if (type == typeof(string))
            return "used";
        if (type.IsEnum)
            return Enum.ToObject(type, Convert.ToInt64(value) + 1);
        if (type.IsPrimitive)
            return Convert.ChangeType(Convert.ToDouble(value) + 7, type);
        if (type == typeof(Vector3))
            return new Vector3(1, 2, 3);
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 1);
        if (type.IsValueType)
        {
            // The struct stays boxed while its fields are set, since setting them on an unboxed
            // one would change only a copy.
            object boxed = Activator.CreateInstance(type)!;
            foreach (var field in type.GetFields(InstanceFields).Where(field => !field.IsInitOnly))
                field.SetValue(boxed, Other(field.FieldType, field.GetValue(boxed)));
            return boxed;
        }
        // True for Type, and also for object and the other bases of Type, so a field of any of
        // these gets a Type as its value.
        if (type.IsInstanceOfType(typeof(string)))
            return typeof(string);
        if (type.IsAbstract || type.IsInterface)
        {
            var made = type.Assembly.GetTypes()
                .FirstOrDefault(found => !found.IsAbstract && found.IsAssignableTo(type));
            if (made is null)
                return null;
            type = made;
        }
        // A class without a public parameterless constructor is created without running any. That
        // is enough here, as the object only has to be there and not to work.
        return type.GetConstructor(Type.EmptyTypes) is null
            ? RuntimeHelpers.GetUninitializedObject(type)
            : Activator.CreateInstance(type);
    }

    /// <summary>
    /// With differ true it names the fields that are unlike the blank ones, with false those that
    /// are alike. The name of a property is cut out of its backing field, so
    /// "&lt;Id&gt;k__BackingField" is reported as "Id".
    /// </summary>
    private static IEnumerable<string> Differing(
        IEnumerable<FieldInfo> fields, object blank, object args, bool differ) => fields
        .Where(field => Same(field.GetValue(blank), field.GetValue(args)) != differ)
        .Select(field => $"{blank.GetType().Name}.{field.Name.TrimStart('<').Split('>')[0]}");

    /// <summary>
    /// Collections are compared by count, because two separate empty lists are equal in content but
    /// not by Equals.
    /// </summary>
    private static bool Same(object? blank, object? recycled) =>
        blank is ICollection list ? list.Count == ((ICollection)recycled!).Count : Equals(blank, recycled);

    /// <summary>
    /// Delivery gives the record back to its pool, and the blank Make must then return the same
    /// one. What the caller reads is therefore what the next sender would get.
    /// </summary>
    private T Reused<T>(T args) where T : EventArgs<T>, new()
    {
        Mod.Event.FireNow(this, args);
        Assert.Same(args, EventArgs<T>.Make());
        return args;
    }
}
