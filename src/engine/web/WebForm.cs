namespace Veloria.Engine;

/// <summary>The named values of a form post, in the order they were added.</summary>
public class WebForm
{
    private readonly List<KeyValuePair<string, string>> _fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public WebForm AddField(string name, string value)
    {
        _fields.Add(new(name, value));
        return this;
    }
}
