/*
 * Resolves the `$` names in content text against nested sets of variables. Substitute tries a lone
 * variable, then arithmetic, then splicing by Interpolate. These rest on Find, which looks the
 * first step up from the innermost scope outward and walks the remaining steps with Member. Set
 * writes to its own scope alone, so an inner value hides an outer one without changing it.
 */
using System.Text.RegularExpressions;

namespace Veloria.Tool;

/// <summary>The variables in force at one place: the theme's, the file's, parameters and loop counters.</summary>
internal sealed partial class Scope(Scope? outer = null)
{
    private readonly Dictionary<string, Node> _values = [];

    private IEnumerable<string> Names => _values.Keys.Concat(outer?.Names ?? []);

    public void Set(string name, Node value) => _values[name] = value;

    /// <summary>Finds `name`, `name.key`, `name.0` or `name.x`.</summary>
    public Node? Find(string path)
    {
        string[] steps = path.Split('.');
        return steps.Skip(1).Aggregate(Variable(steps[0]), Member);
    }

    /// <summary>A lone variable keeps its shape, arithmetic gives a number, and anything else is text.</summary>
    public Node Substitute(TextNode node)
    {
        if (!node.Value.Contains('$'))
            return node;
        if (!node.Quoted)
        {
            // A match that Find cannot resolve falls through: with a text variable `icon`,
            // `$icon.png` looks like a lone variable but ends in Interpolate, where Spell splits
            // off `.png`.
            if (LoneVariable().IsMatch(node.Value) && Find(node.Value[1..]) is { } whole)
                return whole;
            if (Expression.TryEvaluate(node.Value, name => name[0] == '$' ? Number(name) : null, out double number))
                return TextNode.Of(node.Place, number);
        }

        return node with { Value = Interpolate(node.Value, node.Place) };
    }

    public string Interpolate(string text, Place place) => !text.Contains('$') ? text : Splice().Replace(text, match =>
    {
        if (match.Value == "$$")
            return "$";
        if (match.Groups["sum"] is not { Success: true, Value: var sum })
            return Spell(match.Value[1..], place);
        // A text is spliced in as it stands, before arithmetic is tried, so `$(name)` can also
        // mark where a name ends inside a word.
        if (Find(sum) is TextNode word)
            return word.Value;
        return Expression.TryEvaluate(sum, Number, out double number)
            ? Expression.Format(number)
            : throw place.Error($"cannot work out '{sum}'");
    });

    public double? Number(string name) =>
        Find(name.TrimStart('$')) is TextNode text && Expression.TryEvaluate(text.Value, null, out double value)
            ? value
            : null;

    /// <summary>
    /// A key that a map lacks gives the text `~`, not null, so Find still succeeds. In a list, `y`
    /// and `1` both reach the second value; an unknown word becomes index -1 and so null.
    /// </summary>
    private static Node? Member(Node? owner, string key) => owner switch
    {
        MapNode map => map[key] ?? new TextNode(map.Place, "~"),
        ListNode list when key == "count" => TextNode.Of(list.Place, list.Values.Count),
        ListNode list => list.Values.ElementAtOrDefault(
            int.TryParse(key, out int index) ? index : Array.IndexOf(["x", "y", "z", "w"], key)),
        _ => null,
    };

    private Node? Variable(string name) => _values.GetValueOrDefault(name) ?? outer?.Variable(name);

    /// <summary>In `$name.png` the variable ends where its members do.</summary>
    private string Spell(string path, Place place)
    {
        if (Find(path) is { } value)
            return value is TextNode { IsNull: false } ? value.Text : throw place.Error($"'${path}' is not one value");
        int dot = path.LastIndexOf('.');
        return dot > 0
            ? Spell(path[..dot], place) + path[dot..]
            : throw place.Error(Spelling.Unknown("variable", path, Names));
    }

    [GeneratedRegex(@"^\$[A-Za-z]\w*(\.\w+)*$")]
    private static partial Regex LoneVariable();

    /// <summary>
    /// The inner `)` pairs with its own `(`, so `$(a*(b+1))` gives the sum `a*(b+1)`.
    /// </summary>
    [GeneratedRegex(@"\$\$|\$[A-Za-z]\w*(\.\w+)*|\$\((?<sum>(?:[^()]|(?<open>\()|(?<-open>\)))*)\)")]
    private static partial Regex Splice();
}
