/*
 * Turns the event stream of a YAML parser into a tree of content nodes. Parse opens the stream and
 * calls Read, which takes one event and, for a list or mapping, hands over to a method that calls
 * Read again for each child until the matching end event. All of them advance the same parser, so
 * each must consume exactly its own events. Syntax errors leave as ContentException with a file
 * and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Brellum.Engine;

/// <summary>Reads the YAML of one content file into nodes.</summary>
internal sealed class ContentParser
{
    /// <summary>
    /// An alias yields the very node stored here, which keeps the line of its anchor, not of the
    /// alias.
    /// </summary>
    private readonly Dictionary<AnchorName, ContentNode> anchors = [];
    private readonly string file;
    private readonly Parser parser;

    private ContentParser(string file, TextReader text)
    {
        this.file = file;
        parser = new Parser(text);
    }

    private int Line => (int)(parser.Current?.Start.Line ?? 1);

    public static ContentNode.Mapping Parse(string file, TextReader text)
    {
        var reader = new ContentParser(file, text);
        try
        {
            reader.parser.Consume<StreamStart>();
            return reader.parser.TryConsume<DocumentStart>(out _) ? reader.Read().AsMapping() : throw new ContentException(file, 1, "The file is empty.");
        }
        catch (YamlException exception)
        {
            throw new ContentException(file, (int)exception.Start.Line, exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner's answer to some brackets that are never closed.
            throw new ContentException(file, reader.Line, "This is not valid YAML.");
        }
    }

    private ContentNode Read()
    {
        ParsingEvent start = parser.Consume<ParsingEvent>();
        int line = (int)start.Start.Line;
        ContentNode node = start switch
        {
            Scalar scalar => new ContentNode.Scalar(file, line, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadSequence(line),
            MappingStart => ReadMapping(line),
            AnchorAlias alias when anchors.TryGetValue(alias.Value, out ContentNode? anchored) => anchored,
            _ => throw new ContentException(file, line, "Expected a value or a known alias."),
        };

        if (start is NodeEvent { Anchor: { IsEmpty: false } anchor })
        {
            // Stored only once the node is complete, so an alias inside its own anchored node is
            // refused and the tree cannot contain itself. A repeated anchor name replaces the
            // earlier one.
            anchors[anchor] = node;
        }

        return node;
    }

    private ContentNode.Sequence ReadSequence(int line)
    {
        var sequence = new ContentNode.Sequence(file, line, []);
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            sequence.Items.Add(Read());
        }

        return sequence;
    }

    private ContentNode.Mapping ReadMapping(int line)
    {
        var mapping = new ContentNode.Mapping(file, line, []);
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            ContentNode key = Read();
            // Works for keys without a value too, since those hold a node, not null. Keys are
            // compared by text alone, so 1 and a quoted 1 clash.
            if (mapping[key.AsText()] is not null)
            {
                throw key.Fault($"'{key.AsText()}' is given twice.");
            }

            // The cast holds because AsText above has already refused any key that is not a
            // scalar.
            mapping.Entries.Add(((ContentNode.Scalar)key, Read()));
        }

        return mapping;
    }
}
