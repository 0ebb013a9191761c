namespace Veloria.Tool;

/// <summary>
/// A line of a source file, named relative to its folder of content; line 0 stands for all of it. The folder is
/// `content` but for one given beside it, which is named as it was given.
/// </summary>
internal readonly record struct Place(string File, int Line, string Root = Place.Content)
{
    /// <summary>The game's own folder of content, as the repository names it.</summary>
    public const string Content = "content";

    public ContentException Error(string reason) => new(this, reason);

    public override string ToString() => Line == 0 ? $"{Root}/{File}" : $"{Root}/{File}:{Line}";
}

/// <summary>A fault in the authored content, as opposed to one in the baker.</summary>
internal sealed class ContentException(Place place, string reason) : Exception(reason)
{
    public Place Place => place;
}

/// <summary>Collects the faults of one run, so that an author sees them all at once.</summary>
internal sealed class Problems
{
    private readonly Dictionary<(Place Place, string Reason), string?> _found = [];

    /// <summary>The asset being built: a fault in a shared base is reported once, with its first user.</summary>
    public string? Subject { get; set; }

    public int Count => _found.Count;

    public IEnumerable<string> Lines => _found
        .OrderBy(found => found.Key.Place.File, StringComparer.Ordinal)
        .ThenBy(found => found.Key.Place.Line)
        .Select(found => $"{found.Key.Place}: {found.Key.Reason}{(found.Value is { } id ? $" (in {id})" : "")}");

    public void Add(Place place, string reason) => _found.TryAdd((place, reason), Subject);

    /// <summary>Runs one step and records its fault, if any, so that the next step can still run.</summary>
    /// <param name="source">
    /// What the step works on. A fault of the baker's own, which names no place, is recorded there, so that the bake
    /// still ends with its problems listed and the last good package in place.
    /// </param>
    public bool Guard(Action step, Place? source = null)
    {
        try
        {
            step();
            return true;
        }
        catch (ContentException fault)
        {
            Add(fault.Place, fault.Message);
            return false;
        }
        catch (Exception fault) when (source is { } place)
        {
            Exception cause = fault.GetBaseException();
            Add(place, $"the baker failed on this: {cause.GetType().Name}: {cause.Message}{SiteOf(cause)}");
            return false;
        }
    }

    private static string SiteOf(Exception fault) =>
        fault.TargetSite is { DeclaringType: { } type } method ? $", in {type.Name}.{method.Name}" : "";
}
