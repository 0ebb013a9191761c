/*
 * Converts YAML nodes to typed values and writes them into fields by reflection. Fill takes a map
 * entry by entry and calls Set, which hands the value to Read; Read picks a reader by type, and
 * ReadRecord leads back to Fill or Set for nested values. The owner travels through these calls as
 * the starting point for finding objects and methods. Bad input is thrown as an error of its node,
 * and Fill and ReadSequence run each entry or item inside Problems.Guard.
 */
using System.Globalization;
using System.Reflection;

namespace Veloria.Tool;

/// <summary>Fills the stored fields of any class from YAML, by each field's type.</summary>
internal sealed class Binder(Bake bake)
{
    /// <summary>The largest size of a number that the fields being filled may hold, in units.</summary>
    private double _reach = double.PositiveInfinity;
    /// <summary>Leaves a reference empty on purpose.</summary>
    private const string None = "none";

    /// <summary>Starts a text that stands for the asset path of a definition.</summary>
    private const string AssetPathPrefix = "asset:";

    /// <param name="owner">The object from which references to other objects are looked for.</param>
    public void Fill(object target, MapNode fields, SceneObject? owner)
    {
        foreach (Entry entry in fields.Entries)
        {
            // The field is looked up inside the guard too, so an unknown name is handled like a
            // bad value.
            bake.Problems.Guard(() =>
                Set(target, StoredFields.Need(target.GetType(), entry.Key, entry.Place), entry.Value, owner));
        }
    }

    /// <summary>A binder that refuses fractional numbers beyond a reach, such as the far ends of a level's track.</summary>
    public Binder Within(double reach) => new(bake) { _reach = reach };

    /// <summary>
    /// Returns the text as written, unless it starts with `asset:`. Then the rest must name a
    /// definition, of any kind, whose path takes its place. Either result is passed to
    /// Package.Mention.
    /// </summary>
    public string ReadText(Node node)
    {
        string text = node.Text;
        if (text.StartsWith(AssetPathPrefix, StringComparison.Ordinal))
        {
            var id = new TextNode(node.Place, text[AssetPathPrefix.Length..]);
            Definition named = bake.Library.Need(id, "asset", _ => true);
            text = Package.PathOf(ContentFolder.Named(named.Folder), named.Name, node.Place);
        }

        bake.Package.Mention(text, node.Place);
        return text;
    }

    private void Set(object target, FieldInfo field, Node value, SceneObject? owner)
    {
        // Checked here because Read sees only the type, not the field that ties a value to a
        // table.
        if (RowIds.TableOf(field) is { } table)
            bake.Rows.Check(table, value);
        bool isLayerMask = field.FieldType == typeof(int) && value is ListNode;
        // A list in an int field is a set of layers, joined into one mask; an empty list gives 0.
        // A single value is read as an ordinary number. The field's present value goes along so
        // that a record can be filled in place.
        field.SetValue(target, isLayerMask
            ? value.Items.Aggregate(0, (mask, layer) => mask | Layers.Mask(ReadLayer(layer)))
            : Read(value, field.FieldType, field.GetValue(target), owner));
    }

    /// <summary>
    /// A name is tried first, then a number from 0 to Layers.Count - 1.
    /// </summary>
    public static int ReadLayer(Node node) =>
        Layers.Named(node.Text) is >= 0 and var layer ? layer
        : int.TryParse(node.Text, out layer) && layer is >= 0 and < Layers.Count ? layer
        : throw node.Error($"unknown layer '{node.Text}'");

    /// <summary>
    /// The first case that fits wins, so order matters. Texts and sequences come before the test
    /// for `none`, which therefore stays a plain word in a text field; a quoted one is not null
    /// either. Whatever no case claims is a record, filled over its current value so that fields
    /// left out keep theirs.
    /// </summary>
    private object? Read(Node node, Type type, object? current, SceneObject? owner, string name = "") => type switch
    {
        _ when type == typeof(string) => ReadText(node),
        _ when type == typeof(bool) => node.Bool,
        { IsEnum: true } => Enums.Read(node, type),
        { IsPrimitive: true } => ReadNumber(node, type),
        _ when FieldSchema.ElementOf(type) is { } element => ReadSequence(node, type, element, owner),
        _ when !type.IsValueType && node is TextNode { Quoted: false, Value: None } => null,
        _ when type.IsAssignableTo(typeof(Asset)) => bake.Assets.Read(node, type, name),
        _ when type.IsAssignableTo(typeof(EngineObject)) => ReadReference(node, type, owner),
        _ when type == typeof(Color) => Color.FromVector(bake.Theme.Palette.Read(node)),
        _ when type == typeof(Quaternion) => Poses.Turn(node),
        _ when type == typeof(Edges) && node is not MapNode => Poses.Edges(node),
        _ when type == typeof(Curve) => ClipBuilder.Curve(node),
        _ when type == typeof(MethodBinding) => ReadCall(node, owner ?? throw node.Error("no object to call")),
        _ => ReadRecord(node, current ?? FieldSchema.NewInstance(type), owner),
    };

    private object ReadNumber(Node node, Type type)
    {
        double number = node.Double;
        bool isFraction = type == typeof(float) || type == typeof(double);
        if (!isFraction && !double.IsInteger(number))
            throw node.Error("expected a whole number");
        // Whole numbers are not held to the reach, which is infinite unless the binder came from
        // Within.
        if (isFraction && Math.Abs(number) > _reach)
            throw node.Error(Reach.Beyond("", number, _reach));
        try
        {
            // ChangeType throws an OverflowException for 300 in a byte and an InvalidCastException
            // for a char, which a double cannot become. The catch below turns both into an error
            // at the node.
            object value = Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
            // A double beyond the range of a float turns into an infinity rather than overflowing.
            return value is float single && !float.IsFinite(single) ? throw new OverflowException() : value;
        }
        catch (Exception fault) when (fault is OverflowException or InvalidCastException)
        {
            throw node.Error($"{node.Text} does not fit a field of type {type.Name}");
        }
    }

    /// <summary>A map names its fields; a list gives them in order; one value serves all of one type.</summary>
    private object ReadRecord(Node node, object record, SceneObject? owner)
    {
        if (node is MapNode || node.IsBlank)
        {
            Fill(record, node.Map, owner);
            return record;
        }

        FieldInfo[] fields = FieldSchema.Of(record.GetType());
        // When all fields have one type, a single text fills each of them: `2` for three floats
        // gives 2, 2, 2.
        bool isUniform = fields.All(field => field.FieldType == fields[0].FieldType);
        IReadOnlyList<Node> values = node is TextNode && isUniform ? [.. fields.Select(_ => node)] : node.Items;
        // A list for fields of one type must be complete. With mixed types the last ones may be
        // left out and keep their values.
        if (values.Count > fields.Length || (isUniform && values.Count < fields.Length))
            throw node.Error($"expected [{string.Join(", ", fields.Select(StoredFields.KeyOf))}]");
        foreach ((FieldInfo field, Node value) in fields.Zip(values))
            Set(record, field, value, owner);
        // A struct is boxed here and Set changes the box, so the caller has to store what is
        // returned.
        return record;
    }

    private IList ReadSequence(Node node, Type type, Type element, SceneObject? owner)
    {
        // Gathered first because the length is not known beforehand: one item with a `*` can add
        // several values.
        var values = new List<object?>();
        if (node is MapNode map && (element == typeof(Clip) || IsNamedRecord(element)))
        {
            foreach (Entry entry in map.Entries)
                bake.Problems.Guard(() => values.Add(Read(Named(entry, element), element, null, owner, entry.Key)));
        }
        else
        {
            foreach (Node item in node.Items)
                bake.Problems.Guard(() => values.AddRange(ReadItems(item, element, owner)));
        }

        IList sequence = FieldSchema.NewSequence(type, values.Count);
        for (int i = 0; i < values.Count; i++)
            sequence[i] = values[i];
        return sequence;
    }

    /// <summary>
    /// Only an object or component reference with a `*`, read with an owner, can give several
    /// values; other items give one. A pattern that matches nothing is an error, not an empty list.
    /// </summary>
    private IEnumerable<object?> ReadItems(Node item, Type element, SceneObject? owner)
    {
        bool isReference = element == typeof(SceneObject) || element.IsAssignableTo(typeof(Component));
        if (!isReference || owner == null || item is not TextNode || !item.Text.Contains('*'))
            return [Read(item, element, null, owner)];
        EngineObject[] found = References.As(References.Find(owner, item.Text), element);
        return found.Length > 0 ? found : throw item.Error($"no {element.Name} matches '{item.Text}'");
    }

    private static bool IsNamedRecord(Type type) =>
        FieldSchema.IsRecord(type) && StoredFields.Find(type, "name") != null;

    /// <summary>In a list of named records written as a map, each key is a name.</summary>
    private static Node Named(Entry entry, Type element)
    {
        if (element == typeof(Clip))
            return entry.Value;
        Entry name = Entry.Literal("name", entry.Key, entry.Place);
        // With two fields the entry's value goes straight into the second, which relies on the
        // name being the first. For fields `name` and `height`, `jump: 3` becomes `name: jump,
        // height: 3`. Longer records need a map, whose fields follow the name.
        return new MapNode(entry.Place, FieldSchema.Of(element) is [_, var value]
            ? [name, entry with { Key = value.Name }]
            : [name, .. entry.Value.Map.All]);
    }

    /// <summary>
    /// Objects found from the owner come before definitions of the same name, which are tried only
    /// when the search finds nothing.
    /// </summary>
    private EngineObject ReadReference(Node node, Type type, SceneObject? owner)
    {
        SceneObject[] found = owner != null && node is TextNode ? References.Find(owner, node.Text) : [];
        if (found.Length == 0)
        {
            // Tested before the asset reader is called, so that the error can draw on the names of
            // all objects in the owner's tree.
            if (owner != null && node is TextNode && bake.Library.Find(node, _ => true) == null)
            {
                IEnumerable<SceneObject> all = References.Tree(owner.Transform.Root.SceneObject);
                throw node.Error(Spelling.Unknown("object", node.Text, all.Select(known => known.Name)));
            }

            found = [(SceneObject)bake.Assets.Read(node, typeof(SceneObject), "template")];
        }

        // At least one object was found or read by now, so found[0] exists for the message.
        // Several matches are refused instead of taking the first.
        return References.As(found, type) switch
        {
            [var only] => only,
            [] => throw node.Error($"'{found[0].Name}' has no {type.Name}"),
            _ => throw node.Error(Spelling.Ambiguous(node.Text, found.Select(match => match.Transform.Path))),
        };
    }

    /// <summary>`Method`, `Method argument` or `object.Method`; by default on the nearest object that has it.</summary>
    private MethodBinding ReadCall(Node node, SceneObject owner)
    {
        // Only the first space splits, so an argument may contain spaces: `door.Open very fast`
        // gives `door.Open` and `very fast`. The last dot ends the object's name; without a dot,
        // -1 + 1 = 0 takes the whole word as the method.
        string[] words = node.Text.Split(' ', 2);
        int dot = words[0].LastIndexOf('.');
        string method = words[0][(dot + 1)..];
        var objectName = new TextNode(node.Place, words[0][..Math.Max(dot, 0)]);
        string? argument = words.ElementAtOrDefault(1);

        // The order counts, because MinBy below keeps the first of equals. False sorts before
        // true, so the first component from outside the engine's own module wins, and an engine
        // one only when there is no other.
        Component[] receivers = dot > 0
            ? [.. ((SceneObject)ReadReference(objectName, typeof(SceneObject), owner)).Components]
            : [.. References.Upwards(owner).SelectMany(above => above.Components)];
        MethodInfo? MethodOf(Component component) =>
            MethodBinding.Resolve(component.GetType(), method, argument != null);

        // A screen's own method goes before an engine widget's inner one of the same name.
        Component? target = receivers
            .Where(component => MethodOf(component) != null)
            .MinBy(component => MethodOf(component)!.Module == typeof(Component).Module);
        if (target == null)
        {
            IEnumerable<string> classes = receivers.Where(c => c is not Transform).Select(c => c.GetType().Name);
            throw node.Error($"no method '{method}' on {string.Join(", ", classes.Distinct())}");
        }

        if (argument != null)
        {
            Type? parameter = MethodOf(target)!.GetParameters().FirstOrDefault()?.ParameterType;
            // The argument is stored as text, but reading it as the parameter's type first makes a
            // bad one fail here.
            argument = parameter is { IsPrimitive: true } or { IsEnum: true } || parameter == typeof(string)
                ? Read(new TextNode(node.Place, argument), parameter, null, owner)!.ToString()
                : throw node.Error($"'{method}' takes no argument that can be written here");
        }

        return new MethodBinding { Target = target, Method = method, Argument = argument };
    }
}
