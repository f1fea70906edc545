/*
 * Holds parsed content as a tree of scalars, sequences and mappings, each knowing its file and
 * line. Readers ask a node for the form they need through the As methods, which throw a fault
 * naming that place if the node has another form.
 */
using System.Globalization;

namespace Brellum.Engine;

/// <summary>A value in a content file, with the place where it was written.</summary>
internal abstract record ContentNode(string File, int Line)
{
    public ContentException Fault(string problem) => new(File, Line, problem);

    public string AsText() => (this as Scalar)?.Text ?? throw Fault("Expected a single value.");

    /// <summary>
    /// Hands out the node's own list, not a copy. Unlike AsMapping, it refuses an empty value.
    /// </summary>
    public List<ContentNode> AsList() => (this as Sequence)?.Items ?? throw Fault("Expected a list.");

    public Mapping AsMapping() => this switch
    {
        Mapping mapping => mapping,
        Scalar { IsNothing: true } => new Mapping(File, Line, []),
        _ => throw Fault("Expected names with values."),
    };

    /// <summary>
    /// Takes 1.5 and 1e3 whatever the machine's culture, but refuses 1,5 and also NaN and infinity,
    /// which would otherwise parse.
    /// </summary>
    public double AsNumber() => double.TryParse(AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out double number) && double.IsFinite(number)
        ? number
        : throw Fault($"'{AsText()}' is not a number.");

    public bool AsFlag() => AsText() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        var text => throw Fault($"'{text}' is neither true nor false."),
    };

    /// <summary>One value. <see cref="Ids"/> are those of the template it was written in, for references.</summary>
    public sealed record Scalar(string File, int Line, string Text, bool IsQuoted = false, IdTable? Ids = null) : ContentNode(File, Line)
    {
        /// <summary>
        /// Quotes make the difference: a plain null is nothing, a quoted one is a four-letter text.
        /// </summary>
        public bool IsNothing => !IsQuoted && Text is "" or "null";
    }

    public sealed record Sequence(string File, int Line, List<ContentNode> Items) : ContentNode(File, Line);

    public sealed record Mapping(string File, int Line, List<(Scalar Key, ContentNode Value)> Entries) : ContentNode(File, Line)
    {
        /// <summary>
        /// Null means that the key is absent. A key written without a value yields a scalar whose
        /// IsNothing is true.
        /// </summary>
        public ContentNode? this[string key]
        {
            get
            {
                foreach ((Scalar name, ContentNode value) in Entries)
                {
                    if (name.Text == key)
                    {
                        return value;
                    }
                }

                return null;
            }
        }
    }
}
