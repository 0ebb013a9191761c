using VL2;

namespace Veloria.Tool;

/// <summary>A template of `brushes/` with the catalogue entry that serves it.</summary>
/// <param name="Record">The fields of its level record that hold wherever it is placed.</param>
/// <param name="Borrowed">Whether the template is another brush's, which serves both at one path.</param>
internal sealed record Brush(Definition Definition, BrushData Data, MapNode Record, bool Borrowed = false);

/// <summary>Gives each template that names an element class one of that class's brush ids.</summary>
internal sealed class BrushShelf(Bake bake)
{
    public const string Folder = "brushes";

    /// <summary>The keys of a definition that are not part of its template.</summary>
    public static readonly string[] Keys = ["brush", "record", "shares"];

    private Dictionary<Definition, Brush> Brushes => field ??= HandOutIds();

    public Brush? Of(Definition definition) =>
        definition.Folder == Folder ? Brushes.GetValueOrDefault(definition) : null;

    public Brush Need(Node name) =>
        Of(bake.Library.Need(name, "brush", found => found.Folder == Folder))
        ?? throw name.Error($"'{name.Text}' has no brush id: give it 'brush: ItsElementClass'");

    private static bool NamesId(Node wish) => wish.Text.Contains(' ');

    private Dictionary<Definition, Brush> HandOutIds()
    {
        // This runs at the first question, whichever asset is being built then.
        (string? subject, bake.Problems.Subject) = (bake.Problems.Subject, null);
        List<(Definition Definition, MapNode Source, Node Wish)> wishes = [];
        foreach (Definition definition in bake.Library.All.Where(it => it is { Folder: Folder, IsAbstract: false }))
        {
            bake.Problems.Guard(() =>
            {
                if (bake.Expander.Expand(definition) is MapNode source && source["brush"] is TextNode wish)
                    wishes.Add((definition, source, wish));
            });
        }

        // Some ids share a template, so it is paths that are handed out. Those who name an id go first.
        HashSet<string> taken = [];
        Dictionary<Definition, Brush> brushes = [];
        foreach ((Definition definition, MapNode source, Node wish) in wishes
            .OrderBy(it => it.Source["shares"] is not null).ThenBy(it => !NamesId(it.Wish)))
        {
            bake.Problems.Guard(() =>
            {
                if (source["shares"] is TextNode owner)
                {
                    brushes[definition] = Borrow(definition, source, wish, owner, brushes);
                    return;
                }

                BrushData data = Candidates(wish).FirstOrDefault(free => taken.Add(free.m_resourcesPath))
                    ?? throw wish.Error($"no brush id is free for '{wish.Text}'");
                brushes[definition] = new Brush(definition, data, source["record"]?.Map ?? new MapNode(wish.Place, []));
            });
        }

        bake.Problems.Subject = subject;
        return brushes;
    }

    /// <summary>
    /// For a class whose catalogue entry names the same template as another's: `shares: definition` serves it with
    /// that definition's template, at the same path.
    /// </summary>
    private Brush Borrow(
        Definition definition, MapNode source, Node wish, TextNode owner, Dictionary<Definition, Brush> brushes)
    {
        Definition lender = bake.Library.Need(owner, "brush", found => found.Folder == Folder);
        if (!brushes.TryGetValue(lender, out Brush? lent))
            throw owner.Error($"'{owner.Text}' has no brush of its own to share");
        BrushData data = Candidates(wish).FirstOrDefault(it => it.m_resourcesPath == lent.Data.m_resourcesPath)
            ?? throw wish.Error($"no brush of '{wish.Text}' has the template of '{owner.Text}'");
        return new Brush(definition, data, source["record"]?.Map ?? new MapNode(wish.Place, []), Borrowed: true);
    }

    /// <summary>For `Class` or `Class id`.</summary>
    private IEnumerable<BrushData> Candidates(Node wish)
    {
        string[] words = wish.Text.Split(' ', 2);
        Type type = bake.Classes.Need(words[0], typeof(BaseElement), "element class", wish.Place);
        int? id = words is [_, var number] ? new TextNode(wish.Place, number).Int : null;

        // The element's own kind decides, since the map looks a brush up by that.
        TileObjectType kind = ((BaseElement)FieldSchema.NewInstance(type)).GetTileObjectType;
        return BrushsManager.GetBrushDatasByType(kind)!.Values
            .Where(data => data.m_typeClass == type && data.m_id == (id ?? data.m_id))
            .OrderBy(data => data.m_id);
    }
}
