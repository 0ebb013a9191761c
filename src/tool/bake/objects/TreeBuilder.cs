/*
 * Turns one source map into a tree of template objects and reports what does not fit. Create
 * recurses through the map, makes each object with its components and notes both in two lists, but
 * leaves the components' fields unset. Build then goes over these lists: it fills and wires each
 * component, places each object and last checks the clips. The order matters, since a field may
 * refer to an object anywhere in the tree, and placing a rectangle may read a filled sprite.
 * Nothing clears the lists, so a builder serves one call of Build or BuildScene.
 */
using System.Reflection;

namespace Veloria.Tool;

/// <summary>Builds one template or scene: its structure first, so that any field can refer to any part.</summary>
internal sealed class TreeBuilder(Bake bake, ContentFolder? folder)
{
    /// <summary>
    /// The keys that Create and Poses read themselves. GatherComponents leaves them out, so a new
    /// key for objects must be added here, or it is looked up as a shorthand.
    /// </summary>
    private static readonly string[] ObjectKeys = ["name", "active", "tag", "layer", "rect", .. Poses.Keys];

    private readonly List<(SceneObject Object, MapNode Source)> _objects = [];
    private readonly List<(Component Component, MapNode Fields)> _components = [];
    private readonly NullabilityInfoContext _nullability = new();

    public SceneObject Build(string name, MapNode source)
    {
        SceneObject root = Create(name, source, parent: null);
        foreach ((Component component, MapNode fields) in _components)
        {
            if (component is ClipPlayer player && fields["clip"] is TextNode)
                bake.Problems.Guard(() => FillClipPlayer(player, fields));
            else
                bake.Binder.Fill(component, fields, component.SceneObject);
            // Must follow the filling, since a field that already holds a value is left alone.
            bake.Problems.Guard(() => WireUp(component, fields));
        }

        // Comes after the components are filled: a rectangle without a written size takes that of
        // its Image's sprite.
        foreach ((SceneObject made, MapNode keys) in _objects)
            bake.Problems.Guard(() => Poses.Apply(made.Transform, keys));
        var checker = new ClipChecker(bake, folder?.GainsComponents == true);
        foreach ((Component component, _) in _components)
            checker.Check(component);
        return root;
    }

    /// <summary>A scene is written like a template whose children are its top objects.</summary>
    public SceneAsset BuildScene(string name, MapNode source)
    {
        foreach (Entry entry in source.Entries.Where(entry => !entry.Key.StartsWith('/')))
            throw entry.Place.Error($"a scene holds only objects: write '/{entry.Key}'");
        return new SceneAsset { Contents = Build(name, source) };
    }

    /// <summary>`spacer#2` is a second `spacer`, since a map cannot have one key twice.</summary>
    private static string WithoutNumber(string key) => key.Split('#')[0];

    /// <summary>
    /// Components are gathered before the object exists, because a Widget among them decides which
    /// transform it is created with.
    /// </summary>
    private SceneObject Create(string name, MapNode source, SceneObject? parent)
    {
        List<(Type Type, string Key, MapNode Fields)> components = GatherComponents(source);
        bool isRect = parent?.Transform is AnchoredRect || (parent == null && folder?.Name == "screens")
            || Poses.RectKeys.Any(key => source[key] != null)
            || components.Exists(component => component.Type.IsAssignableTo(typeof(Widget)));
        // A written 'rect' overrules the guess either way, even below a rectangle.
        bake.Problems.Guard(() => isRect = source["rect"]?.Bool ?? isRect);

        SceneObject made = SceneObject.CreateTemplate(name, isRect ? typeof(AnchoredRect) : null);
        made.Transform.SetParent(parent?.Transform, keepWorldPose: false);
        bake.Problems.Guard(() =>
        {
            made.Name = source["name"]?.Text ?? name;
            made.Tag = source["tag"]?.Text ?? "";
            // Unwritten, the topmost rectangle goes to the UI layer, and the objects below it take
            // over their parent's layer.
            made.Layer = source["layer"] is { } layer ? Binder.ReadLayer(layer)
                : isRect && parent?.Transform is not AnchoredRect ? Layers.UI
                : parent?.Layer ?? Layers.Default;
            made.SetActive(source["active"]?.Bool ?? true);
        });

        _objects.Add((made, source));
        // WireUp reads this same map, so a key that the theme supplies counts as written.
        foreach ((Type type, _, MapNode fields) in components)
            _components.Add((made.AddComponent(type), bake.Theme.WithDefaults(type, fields)));
        foreach (Entry child in source.Entries.Where(entry => entry.Key.StartsWith('/')))
            bake.Problems.Guard(() => Create(WithoutNumber(child.Key[1..]), child.Value.Map, made));
        return made;
    }

    private List<(Type Type, string Key, MapNode Fields)> GatherComponents(MapNode source)
    {
        var components = new List<(Type Type, string Key, MapNode Fields)>();
        Entry[] entries = [.. source.Without(ObjectKeys).Entries.Where(entry => !entry.Key.StartsWith('/'))];

        // Components that are spelt out come first, so that a shorthand for Image joins a subclass of it.
        foreach (Entry entry in entries.Where(entry => char.IsUpper(entry.Key.FirstOrDefault())))
        {
            bake.Problems.Guard(() =>
            {
                Type type = ComponentClass(WithoutNumber(entry.Key), entry.Place);
                components.Add((type, entry.Key, entry.Value.Map with { Place = entry.Place }));
            });
        }

        foreach (Entry entry in entries.Where(entry => !char.IsUpper(entry.Key.FirstOrDefault())))
        {
            bake.Problems.Guard(() =>
            {
                (Type type, Type family, MapNode fields) = ReadShorthand(entry);
                // A match is a component that has the shorthand's field already, or one whose
                // class the shorthand's class narrows.
                int index = components.FindIndex(other =>
                    other.Type.IsAssignableTo(family) || type.IsAssignableTo(other.Type));
                if (index < 0)
                {
                    components.Add((type, entry.Key, fields));
                    return;
                }

                (Type known, string key, MapNode earlier) = components[index];
                // Spelt-out classes were taken first, so the order of the source is restored here:
                // if a shorthand stands above `Image`, Image's map goes into the merge second,
                // though it was read first.
                bool isLater = Array.FindIndex(entries, other => other.Key == key) < Array.IndexOf(entries, entry);
                Node merged = isLater ? MapNode.Merge(earlier, fields) : MapNode.Merge(fields, earlier);
                components[index] = (type.IsAssignableTo(known) ? type : known, key, merged.Map);
            });
        }

        return components;
    }

    private Type ComponentClass(string name, Place place)
    {
        Type type = bake.Classes.Need(name, typeof(Component), "component", place);
        return type.IsAssignableTo(typeof(Transform))
            ? throw place.Error($"place an object with {string.Join(", ", Poses.Keys)}")
            : type;
    }

    /// <summary>The value is that of the shorthand's own field, or a map of the component's fields.</summary>
    /// <returns>The class to add, and the one whose subclasses serve as well because they have the field.</returns>
    private (Type Type, Type Family, MapNode Fields) ReadShorthand(Entry entry)
    {
        Node meaning = bake.Theme.Shorthands[entry.Key] ?? throw entry.Place.Error(Spelling.Unknown(
            "key", entry.Key, bake.Theme.Shorthands.Entries.Select(known => known.Key).Concat(ObjectKeys))
            + $" (a child is written '/{entry.Key}')");
        // `Image.sprite` would give a class and its main field; a bare `Image` has no main field,
        // so its value is read as a map.
        string[] words = meaning.Text.Split('.', 2);
        Type type = ComponentClass(words[0], meaning.Place);
        if (words is not [_, var main])
            return (type, type, entry.Value.Map);

        FieldInfo mainField = StoredFields.Need(type, main, meaning.Place);
        Type mainType = mainField.FieldType;
        // A map is ambiguous in this case: it may be the asset itself or the component's fields.
        bool canBeInline = (FieldSchema.ElementOf(mainType) ?? mainType).IsAssignableTo(typeof(Asset));
        bool IsField(Entry field) => StoredFields.Find(type, field.Key) != null;

        MapNode Fields(Node value)
        {
            // For an asset field, a map is taken as the component's fields if it holds the main
            // key or if all its keys are fields; one unknown key makes it the asset.
            bool namesFields = value is MapNode map && (!canBeInline || map[main] != null || map.All.All(IsField));
            MapNode own = namesFields || value.IsBlank ? value.Map : MapNode.Of(main, value);
            // Each level beneath is read by the same rule, so a bare value can lie over a map of
            // fields.
            return value.Under is { } under ? MapNode.Merge(Fields(under), own).Map : own;
        }

        // The family is the class that declares the field: if that is a base class, a sibling
        // already on the object takes the value.
        return (type, mainField.DeclaringType!, Fields(entry.Value) with { Place = entry.Place });
    }

    /// <summary>The default clip may be named from among the player's own.</summary>
    private void FillClipPlayer(ClipPlayer player, MapNode fields)
    {
        FieldInfo all = StoredFields.Need(typeof(ClipPlayer), "clips", fields.Place);
        // The array is filled first, because the search by name needs its clips.
        bake.Binder.Fill(player, fields.Without("clip"), player.SceneObject);
        Clip? own = Array.Find((Clip[])all.GetValue(player)!, clip => clip.Name == fields.Need("clip").Text);
        if (own != null)
            StoredFields.Need(typeof(ClipPlayer), "clip", fields.Place).SetValue(player, own);
        else
            bake.Binder.Fill(player, MapNode.Of("clip", fields.Need("clip")), player.SceneObject);
    }

    /// <summary>An unwritten reference takes the one object below that is named like its field.</summary>
    private void WireUp(Component component, MapNode fields)
    {
        Type type = component.GetType();
        // A field whose key is written is left out of the wiring even if it is still null, so no
        // namesake takes its place.
        FieldInfo?[] written = [.. fields.Entries.Select(entry => StoredFields.Find(type, entry.Key))];
        foreach (FieldInfo field in FieldSchema.Of(type).Except(written).OfType<FieldInfo>())
        {
            Type wanted = field.FieldType;
            Type? item = FieldSchema.ElementOf(wanted);
            if (!(item ?? wanted).IsAssignableTo(typeof(EngineObject)) || field.GetValue(component) != null)
                continue;

            string key = StoredFields.KeyOf(field);
            IEnumerable<SceneObject> namesakes = References.Tree(component.SceneObject)
                .Where(below => below.Name.Equals(key, StringComparison.OrdinalIgnoreCase));
            string what = item == null ? wanted.Name : $"list of {item.Name}";
            // Two matches count as little as none: the field stays null, and is reported unless
            // its annotation allows that.
            if (References.As(namesakes, wanted) is [var only])
                field.SetValue(component, only);
            else if (_nullability.Create(field).ReadState == NullabilityState.NotNull)
                bake.Problems.Add(fields.Place, $"{type.Name} needs '{key}' ({what})");
        }
    }
}
