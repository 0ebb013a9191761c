using System.Globalization;
using System.Reflection;

namespace Veloria.Tool;

/// <summary>Fills the stored fields of any class from YAML, by each field's type.</summary>
internal sealed class Binder(Bake bake)
{
    /// <summary>Leaves a reference empty on purpose.</summary>
    private const string None = "none";

    /// <summary>Starts a text that stands for the asset path of a definition.</summary>
    private const string AssetPathPrefix = "asset:";

    /// <param name="owner">The object from which references to other objects are looked for.</param>
    public void Fill(object target, MapNode fields, SceneObject? owner)
    {
        foreach (Entry entry in fields.Entries)
            bake.Problems.Guard(() => Set(target, StoredFields.Need(target.GetType(), entry.Key, entry.Place), entry.Value, owner));
    }

    public string ReadText(Node node)
    {
        string text = node.Text;
        if (text.StartsWith(AssetPathPrefix, StringComparison.Ordinal))
        {
            Definition named = bake.Library.Need(new TextNode(node.Place, text[AssetPathPrefix.Length..]), "asset", _ => true);
            text = Package.PathOf(ContentFolder.Named(named.Folder), named.Name, node.Place);
        }

        bake.Package.Mention(text, node.Place);
        return text;
    }

    private void Set(object target, FieldInfo field, Node value, SceneObject? owner)
    {
        if (RowIds.TableOf(field) is { } table)
            bake.Rows.Check(table, value);
        bool isLayerMask = field.FieldType == typeof(int) && value is ListNode;
        field.SetValue(target, isLayerMask
            ? value.Items.Aggregate(0, (mask, layer) => mask | Layers.Mask(ReadLayer(layer)))
            : Read(value, field.FieldType, field.GetValue(target), owner));
    }

    public static int ReadLayer(Node node) =>
        Layers.Named(node.Text) is >= 0 and var layer ? layer
        : int.TryParse(node.Text, out layer) && layer is >= 0 and < Layers.Count ? layer
        : throw node.Error($"unknown layer '{node.Text}'");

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
        _ when type == typeof(MethodBinding) => ReadCall(node, owner ?? throw node.Error("only an object can call a method")),
        _ => ReadRecord(node, current ?? FieldSchema.NewInstance(type), owner),
    };

    private static object ReadNumber(Node node, Type type)
    {
        double number = node.Double;
        if (type != typeof(float) && type != typeof(double) && !double.IsInteger(number))
            throw node.Error("expected a whole number");
        try
        {
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (Exception fault) when (fault is OverflowException or InvalidCastException)
        {
            throw node.Error($"{node.Text} does not fit a field of type {type.Name}");
        }
    }

    /// <summary>A map names its fields; a list gives them in order; one value serves all, if they are of one type.</summary>
    private object ReadRecord(Node node, object record, SceneObject? owner)
    {
        if (node is MapNode || node.IsBlank)
        {
            Fill(record, node.Map, owner);
            return record;
        }

        FieldInfo[] fields = FieldSchema.Of(record.GetType());
        bool isUniform = fields.All(field => field.FieldType == fields[0].FieldType);
        IReadOnlyList<Node> values = node is TextNode && isUniform ? [.. fields.Select(_ => node)] : node.Items;
        if (values.Count > fields.Length || (isUniform && values.Count < fields.Length))
            throw node.Error($"expected [{string.Join(", ", fields.Select(StoredFields.KeyOf))}]");
        foreach ((FieldInfo field, Node value) in fields.Zip(values))
            Set(record, field, value, owner);
        return record;
    }

    private IList ReadSequence(Node node, Type type, Type element, SceneObject? owner)
    {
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

    private IEnumerable<object?> ReadItems(Node item, Type element, SceneObject? owner)
    {
        bool isReference = element == typeof(SceneObject) || element.IsAssignableTo(typeof(Component));
        if (!isReference || owner == null || item is not TextNode || !item.Text.Contains('*'))
            return [Read(item, element, null, owner)];
        EngineObject[] found = [.. References.Find(owner, item.Text).Select(match => References.As(match, element)).OfType<EngineObject>()];
        return found.Length > 0 ? found : throw item.Error($"no {element.Name} matches '{item.Text}'");
    }

    private static bool IsNamedRecord(Type type) => FieldSchema.IsRecord(type) && StoredFields.Find(type, "name") != null;

    /// <summary>In a list of named records written as a map, each key is a name.</summary>
    private static Node Named(Entry entry, Type element)
    {
        if (element == typeof(Clip))
            return entry.Value;
        var name = new Entry("name", new TextNode(entry.Place, entry.Key, Quoted: true), entry.Place);
        return new MapNode(entry.Place, FieldSchema.Of(element) is [_, var value]
            ? [name, entry with { Key = value.Name }]
            : [name, .. entry.Value.Map.All]);
    }

    private EngineObject ReadReference(Node node, Type type, SceneObject? owner)
    {
        SceneObject[] found = owner != null && node is TextNode ? References.Find(owner, node.Text) : [];
        if (found.Length == 0)
        {
            if (owner != null && node is TextNode && bake.Library.Find(node, _ => true) == null)
                throw node.Error(Spelling.Unknown("object", node.Text, References.Tree(owner.Transform.Root.SceneObject).Select(o => o.Name)));
            found = [(SceneObject)bake.Assets.Read(node, typeof(SceneObject), "template")];
        }

        return found.Select(match => References.As(match, type)).OfType<EngineObject>().ToArray() switch
        {
            [var only] => only,
            [] => throw node.Error($"'{found[0].Name}' has no {type.Name}"),
            _ => throw node.Error($"'{node.Text}' could be {string.Join(" or ", found.Select(match => match.Transform.Path))}"),
        };
    }

    /// <summary>`Method`, `Method argument` or `object.Method`; without an object, the nearest one upwards that has it.</summary>
    private MethodBinding ReadCall(Node node, SceneObject owner)
    {
        string[] words = node.Text.Split(' ', 2);
        int dot = words[0].LastIndexOf('.');
        string method = words[0][(dot + 1)..];
        string? argument = words.ElementAtOrDefault(1);

        var receivers = new List<Component>();
        if (dot > 0)
            receivers.AddRange(((SceneObject)ReadReference(new TextNode(node.Place, words[0][..dot]), typeof(SceneObject), owner)).Components);
        for (Transform? above = dot > 0 ? null : owner.Transform; above != null; above = above.Parent)
            receivers.AddRange(above.SceneObject.Components);

        // A screen's own method goes before a widget's inner one of the same name.
        (Component? target, MethodInfo? found) = receivers
            .Select(component => (Component: component, Method: MethodBinding.Resolve(component.GetType(), method, argument != null)))
            .Where(candidate => candidate.Method != null)
            .OrderBy(candidate => candidate.Method!.Module == typeof(Component).Module)
            .FirstOrDefault();
        if (found == null)
            throw node.Error($"no method '{method}' on {string.Join(", ", receivers.Where(c => c is not Transform).Select(c => c.GetType().Name).Distinct())}");

        Type? parameter = found.GetParameters().FirstOrDefault()?.ParameterType;
        if (argument != null && (parameter == null || !(parameter.IsPrimitive || parameter.IsEnum || parameter == typeof(string))))
            throw node.Error($"'{method}' takes no argument that can be written here");
        return new MethodBinding
        {
            Target = target,
            Method = method,
            Argument = argument == null ? null : Read(new TextNode(node.Place, argument), parameter!, null, owner)!.ToString(),
        };
    }
}
