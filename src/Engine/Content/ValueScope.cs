using System.Globalization;
using System.Text.RegularExpressions;

namespace Brellum.Engine;

/// <summary>The named values and the ids that a place in a template can see.</summary>
internal sealed partial class ValueScope(IdTable ids, Random dice)
{
    private readonly Dictionary<string, ContentNode> values = [];

    public IdTable Ids => ids;

    /// <summary>Seeded by the name of the file being loaded, so that its scenery is the same in every run.</summary>
    public Random Dice => dice;

    public ValueScope? Outer { get; init; }

    /// <summary>Values that nested templates see too, where a name is not one of their own.</summary>
    public ContentNode.Mapping? Theme { get; init; }

    public ValueScope Nested(ContentNode.Mapping? theme = null) => new(Ids, Dice) { Outer = this, Theme = theme ?? Theme };

    public void Define(string name, ContentNode value) => values[name] = value;

    public ContentNode? Find(string name) => FindOwn(name) ?? Theme?[name];

    /// <summary>Works out every formula in the node and ties its references to this template's ids.</summary>
    public ContentNode Evaluate(ContentNode node) => node switch
    {
        ContentNode.Scalar { Text: ['=', _, ..] } formula => Formula.Evaluate(formula, this),
        ContentNode.Scalar { Text: ['$', ..], Ids: null } reference => reference with { Text = Fill(reference), Ids = Ids },
        ContentNode.Sequence list when NeedsWork(list) => list with { Items = list.Items.ConvertAll(Evaluate) },
        ContentNode.Mapping map when NeedsWork(map) => map with { Entries = map.Entries.ConvertAll(entry => (entry.Key, Evaluate(entry.Value))) },
        _ => node,
    };

    /// <summary>The text of an id or a reference, with each <c>{formula}</c> replaced by its value.</summary>
    public string Fill(ContentNode node) => Placeholder().Replace(
        node.AsText(),
        match => Formula.Evaluate(new ContentNode.Scalar(node.File, node.Line, "=" + match.Groups[1].Value), this).AsText());

    public void Define(string name, int number, ContentNode source) =>
        Define(name, new ContentNode.Scalar(source.File, source.Line, number.ToString(CultureInfo.InvariantCulture)));

    [GeneratedRegex("{(.+?)}")]
    private static partial Regex Placeholder();

    private static bool NeedsWork(ContentNode node) => node switch
    {
        ContentNode.Sequence list => list.Items.Exists(NeedsWork),
        ContentNode.Mapping map => map.Entries.Exists(static entry => NeedsWork(entry.Value)),
        _ => node is ContentNode.Scalar { Text: ['=' or '$', ..] },
    };

    private ContentNode? FindOwn(string name) => values.GetValueOrDefault(name) ?? Outer?.FindOwn(name);
}
