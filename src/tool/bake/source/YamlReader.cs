/*
 * Turns one YAML document into a tree of nodes that carry their line, so that later errors can
 * point at the source. Read drives the parser and rewords its exceptions as errors at a place;
 * ReadNode takes one event and calls itself for the children of lists and maps.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlScalar = YamlDotNet.Core.Events.Scalar;

namespace Veloria.Tool;

/// <summary>Reads YAML text into nodes.</summary>
internal static class YamlReader
{
    public static MapNode Read(SourceFile source)
    {
        var file = source.Place;
        var parser = new Parser(new StringReader(source.Text));
        try
        {
            parser.Consume<StreamStart>();
            // An empty file has no document at all and counts as an empty map.
            if (!parser.TryConsume<DocumentStart>(out _))
                return new MapNode(file, []);
            Node root = ReadNode(parser, file);
            parser.Consume<DocumentEnd>();
            // A second document in the same file fails here, since the stream must end after the
            // first.
            parser.Consume<StreamEnd>();
            return root.Map;
        }
        catch (YamlException fault)
        {
            throw (file with { Line = (int)fault.Start.Line }).Error(fault.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way on some unclosed brackets.
            throw (file with { Line = (int)(parser.Current?.End.Line ?? 1) }).Error("a bracket is not closed");
        }
    }

    private static Node ReadNode(Parser parser, Place file)
    {
        ParsingEvent start = parser.Consume<ParsingEvent>();
        var place = file with { Line = (int)start.Start.Line };
        switch (start)
        {
            case YamlScalar scalar:
                // Block texts written with `|` or `>` count as quoted too, so Scope.Substitute
                // never turns them into a number or a whole variable.
                return new TextNode(place, scalar.Value, scalar.Style != ScalarStyle.Plain);
            case SequenceStart:
                var items = new List<Node>();
                while (!parser.TryConsume<SequenceEnd>(out _))
                    items.Add(ReadNode(parser, file));
                return new ListNode(place, items);
            case MappingStart:
                var entries = new List<Entry>();
                while (!parser.TryConsume<MappingEnd>(out _))
                {
                    Node key = ReadNode(parser, file);
                    // The check comes before the value is read, so the error stands at the second
                    // key.
                    if (entries.Exists(entry => entry.Key == key.Text))
                        throw key.Error($"'{key.Text}' is written twice");
                    entries.Add(new Entry(key.Text, ReadNode(parser, file), key.Place));
                }

                return new MapNode(place, entries);
            default:
                throw place.Error("aliases are not supported: use 'base', or quote a value that starts with *");
        }
    }
}
