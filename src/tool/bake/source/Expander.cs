/*
 * Turns parsed YAML nodes into nodes whose directives and variables have been worked out. Declare
 * registers a file's entries in the library, one definition per turn of `for`, with the scope in
 * which its body is expanded later. Expand then works through a definition: parameters, then
 * `let`, then ExpandMap, which expands the entries and the bases and lays the former over the
 * latter. The recursion shares the stack `_open`, so an instance serves one expansion at a time.
 * Bases must be declared before a definition that names them is expanded.
 */
using System.Text.RegularExpressions;

namespace Veloria.Tool;

/// <summary>Resolves `base`, `params`, `let`, `for`, `if` and variables, leaving plain data.</summary>
internal sealed partial class Expander(Library library)
{
    private static readonly string[] Directives = ["base", "params", "let", "for", "if"];

    /// <summary>
    /// Definitions being expanded now, outermost first. Meeting one again means a cycle, and the
    /// last is the user on whose behalf ExpandMap looks up bases.
    /// </summary>
    private readonly List<Definition> _open = [];

    /// <summary>Adds a file's top-level entries to the library.</summary>
    public void Declare(string folder, MapNode file, Scope theme, Problems problems)
    {
        Scope fileScope = Let(file["let"], theme);
        foreach (Entry entry in file.Without("let").Entries)
        {
            // Guarded entry by entry: a fault costs the remaining turns of that entry, while later
            // entries are still added. Turns are worked out lazily, so they must be enumerated
            // inside the guard.
            problems.Guard(() =>
            {
                foreach (Scope scope in Repetitions(entry.Value, fileScope))
                {
                    string name = scope.Interpolate(entry.Key, entry.Place);
                    library.Add(new Definition(folder, name, entry.Value, scope, entry.Place));
                }
            });
        }
    }

    public Node Expand(Definition definition) => Expand(definition, []);

    /// <summary>
    /// List items pass through Instances, so an item with three turns becomes three items and one
    /// whose `if` fails vanishes. A map handed in directly is expanded once, whatever its own `for`
    /// and `if` say.
    /// </summary>
    public Node Expand(Node node, Scope scope) => node switch
    {
        TextNode text => scope.Substitute(text),
        ListNode list => new ListNode(
            list.Place, [.. list.Values.SelectMany(item => Instances(item, scope)).Select(made => made.Value)]),
        _ => ExpandMap(node.Map, Let(node.Map["let"], scope), []),
    };

    /// <summary>Opens a scope with the given variables, each of which may use those before it.</summary>
    public Scope Let(Node? variables, Scope outer)
    {
        if (variables == null)
            return outer;
        var scope = new Scope(outer);
        foreach (Entry entry in variables.Map.All)
            scope.Set(entry.Key, Expand(entry.Value, scope));
        return scope;
    }

    private Node Expand(Definition definition, Dictionary<string, Node> arguments)
    {
        if (_open.Contains(definition))
            throw definition.Place.Error($"'{definition.Id}' is built on itself");
        _open.Add(definition);
        try
        {
            if (definition.Body is not MapNode body)
                return Expand(definition.Body, definition.Scope);
            var scope = new Scope(definition.Scope);
            var passedOn = new Dictionary<string, Node>(arguments);
            foreach (Entry parameter in OwnParameters(definition))
            {
                // The scope grows as the loop runs, so a default may use the parameters listed
                // before it. An argument arrives already expanded and replaces the default.
                Node value = arguments.GetValueOrDefault(parameter.Key) ?? Expand(parameter.Value, scope);
                scope.Set(parameter.Key, value);

                // A body that names the parameter itself decides what its base gets.
                if (body[parameter.Key] != null)
                    passedOn.Remove(parameter.Key);
                else if (!value.IsNull)
                    passedOn[parameter.Key] = value;
            }

            return ExpandMap(body, Let(body["let"], scope), passedOn);
        }
        finally
        {
            _open.RemoveAt(_open.Count - 1);
        }
    }

    /// <summary>
    /// Own entries are expanded first because the bases may draw their arguments from them.
    /// </summary>
    private Node ExpandMap(MapNode map, Scope scope, Dictionary<string, Node> passedOn)
    {
        var entries = new List<Entry>();
        foreach (Entry entry in map.All.Where(entry => !Directives.Contains(entry.Key)))
        {
            foreach ((Node value, Scope inner) in Instances(entry.Value, scope))
                MapNode.Put(entries, Nest(inner.Interpolate(entry.Key, entry.Place), value, entry.Place));
        }

        Node? inherited = null;
        var consumed = new HashSet<string>();
        foreach (Definition parent in Bases(map, scope, _open.LastOrDefault()))
        {
            var arguments = new Dictionary<string, Node>();
            // `passedOn` wins over an own entry of the same key. Find returns a default Entry with
            // a null Value on a miss, and the base then uses its own default. If the base has
            // `params: {size: 1}` and this map says `size: 3`, the base is expanded with 3.
            foreach (string name in Parameters(parent, []))
            {
                consumed.Add(name);
                if ((passedOn.GetValueOrDefault(name) ?? entries.Find(entry => entry.Key == name).Value) is { } value)
                    arguments[name] = value;
            }

            Node made = Expand(parent, arguments);
            if (made is MapNode madeMap)
                made = madeMap.Without("paths");
            // Later bases lie over earlier ones, and own entries go over them all below.
            inherited = inherited == null ? made : MapNode.Merge(inherited, made);
        }

        // An entry used as an argument, such as `size: 3`, must not show up again as data. Removal
        // waits until after the loop because two bases may take the same one.
        entries.RemoveAll(entry => consumed.Contains(entry.Key));
        // Lets a repeated or conditional item be a plain value: in a list, `{for: 3, value: x}`
        // gives x three times, not three maps.
        if (entries is [{ Key: "value" } only] && (map["for"] ?? map["if"]) != null)
            return only.Value;
        var own = new MapNode(map.Place, entries);
        if (inherited is null or MapNode)
            return inherited == null ? own : MapNode.Merge(inherited, own);

        // A definition that is a bare list is short for its `parts`.
        return MapNode.Merge(MapNode.Of("parts", inherited), own);
    }

    /// <summary>`/a/b: x` is short for `/a: {/b: x}`.</summary>
    private static Entry Nest(string key, Node value, Place place)
    {
        // The search skips the leading slash: `/a/b/c` is cut at 2 into `/a` and `/b/c`, which the
        // recursion cuts again.
        int cut = key.StartsWith('/') ? key.IndexOf('/', 1) : -1;
        return cut < 0
            ? new Entry(key, value, place)
            : new Entry(key[..cut], new MapNode(place, [Nest(key[cut..], value, place)]), place);
    }

    private static IEnumerable<Entry> OwnParameters(Definition definition) =>
        (definition.Body as MapNode)?["params"]?.Map.All ?? [];

    /// <summary>
    /// Leaving out the user lets a definition build on a namesake in another folder. An exact id
    /// bypasses this filter, so a definition that names its own id ends in the cycle error of
    /// Expand.
    /// </summary>
    private IEnumerable<Definition> Bases(MapNode map, Scope scope, Definition? user) =>
        map["base"] is { } names && Expand(names, scope) is { IsNull: false } expanded
            ? expanded.Items.Select(name => library.Need(name, "base", found => found != user && !found.IsRecording))
            : [];

    /// <summary>
    /// `seen` ends the walk when definitions are built on each other, leaving it to Expand to
    /// report the cycle.
    /// </summary>
    private IEnumerable<string> Parameters(Definition definition, HashSet<Definition> seen)
    {
        if (!seen.Add(definition) || definition.Body is not MapNode body)
            return [];
        IEnumerable<string> own = OwnParameters(definition).Select(parameter => parameter.Key);

        // A base chosen by a parameter is not known yet, and so lends no parameters.
        return body["base"]?.ToString().Contains('$') == true
            ? own
            : own.Concat(Bases(body, definition.Scope, definition).SelectMany(parent => Parameters(parent, seen)));
    }

    /// <summary>A value once for each turn of its `for`; a variable that holds `~` gives nothing.</summary>
    private IEnumerable<(Node Value, Scope Scope)> Instances(Node node, Scope outer)
    {
        foreach (Scope scope in Repetitions(node, outer))
        {
            Node value = Expand(node, scope);
            // A `~` written in the source is kept, since merging needs it to take an inherited
            // entry away.
            if (node.IsNull || !value.IsNull)
                yield return (value, scope);
        }
    }

    /// <summary>
    /// Works in the scope outside the map, so `for` and `if` cannot see the map's own `let` or
    /// `params`. In `for: {x: 2, y: 2}` the first key is the outer loop, giving (0,0), (0,1),
    /// (1,0), (1,1), and a later range may use an earlier variable.
    /// </summary>
    private IEnumerable<Scope> Repetitions(Node node, Scope outer)
    {
        if (node is not MapNode map)
            return [outer];
        IEnumerable<Scope> scopes = map["for"] switch
        {
            null => [outer],
            MapNode loops => loops.Entries.Aggregate(
                (IEnumerable<Scope>)[outer],
                (turns, loop) => turns.SelectMany(scope => Loop(loop.Key, loop.Key + "Index", loop.Value, scope))),
            var range => Loop("it", "i", range, outer),
        };
        return map["if"] is { } condition ? scopes.Where(scope => Holds(Expand(condition, scope))) : scopes;
    }

    /// <summary>
    /// The index counts from 0 whatever the items are: `5..7` gives items 5, 6, 7 with indexes 0,
    /// 1, 2.
    /// </summary>
    private IEnumerable<Scope> Loop(string itemName, string indexName, Node range, Scope outer)
    {
        Node values = Expand(range, outer);
        IEnumerable<Node> items = values.IsNull ? [] : values is TextNode ? Count(values) : values.Items;
        return items.Select((item, index) =>
        {
            var scope = new Scope(outer);
            scope.Set(indexName, TextNode.Of(range.Place, index));
            scope.Set(itemName, item);
            return scope;
        });
    }

    /// <summary>`3` is 0, 1, 2; `1..3` is 1, 2, 3.</summary>
    private static IEnumerable<Node> Count(Node range)
    {
        int[] ends = [.. range.Text.Split("..").Select(end => new TextNode(range.Place, end).Int)];
        (int first, int count) = ends is [var from, var to] ? (from, to - from + 1) : (0, ends[0]);
        // A backward range such as `5..3` has a count of -1, which Range would reject; raised to
        // 0, it gives no turns.
        return Enumerable.Range(first, Math.Max(count, 0)).Select(number => TextNode.Of(range.Place, number));
    }

    /// <summary>
    /// Arithmetic is tried first, so `0` and `false` do not hold. Text it cannot read is compared
    /// as words: in `iron != gold` the words differ and the sign is not `==`, and false equals
    /// false, so it holds.
    /// </summary>
    private static bool Holds(Node condition)
    {
        if (condition is not TextNode text)
            return true;
        if (Expression.TryEvaluate(text.Value, null, out double value))
            return value != 0;
        return WordComparison().Match(text.Value) is { Success: true, Groups: var parts }
            ? (parts[1].Value == parts[3].Value) == (parts[2].Value == "==")
            : !text.IsNull && !text.IsBlank;
    }

    /// <summary>
    /// The lazy first group splits at the first sign: `a == b == c` compares `a` with `b == c`.
    /// </summary>
    [GeneratedRegex(@"^(.*?)\s*(==|!=)\s*(.*)$")]
    private static partial Regex WordComparison();
}
