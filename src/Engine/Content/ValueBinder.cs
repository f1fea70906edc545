/*
 * Assign finds a member by name, has Read convert the node to the member's type, and sets the
 * result. Read picks the conversion by type and calls itself for the items of lists and
 * dictionaries; records lead back through Fill and Assign, so values can nest to any depth. Input
 * that does not fit is thrown as a fault of its node, which tells where it was written. ReadColor
 * and ReadVector need no binder and can be called on their own.
 */
using System.Collections;
using System.Reflection;

namespace Brellum.Engine;

/// <summary>Turns evaluated nodes into the values of authored members.</summary>
/// <param name="library">Loads what the values refer to.</param>
/// <param name="self">What <c>$self</c> stands for.</param>
internal sealed class ValueBinder(ContentLibrary library, SceneObject? self = null)
{
    public const string AssetKey = "asset";

    public static Color ReadColor(ContentNode node)
    {
        if (node is ContentNode.Sequence { Items.Count: var channels and (3 or 4) })
        {
            Vector4 rgba = ReadVector(node, channels);
            return new Color(rgba.X, rgba.Y, rgba.Z, channels == 4 ? rgba.W : 1f);
        }

        // No names here: "purple" is a theme's "=purple" that has lost its sign.
        return Color.TryParseHex(node.AsText(), out Color color) ? color : throw node.Fault($"'{node.AsText()}' is not a colour such as \"#ffaa00\".");
    }

    /// <summary>A list of exactly so many numbers, or one number for them all.</summary>
    public static Vector4 ReadVector(ContentNode node, int length)
    {
        if (node is ContentNode.Scalar)
        {
            // All four components are set, and callers cut off what they don't need: 2 read as
            // three numbers becomes (2, 2, 2).
            return new Vector4((float)node.AsNumber());
        }

        List<ContentNode> items = node.AsList();
        Vector4 vector = items.Count == length ? default : throw node.Fault($"Expected {length} numbers, not {items.Count}.");
        for (int i = 0; i < length; i++)
        {
            vector[i] = (float)items[i].AsNumber();
        }

        return vector;
    }

    public void Fill(object target, ContentNode.Mapping values)
    {
        foreach ((ContentNode.Scalar key, ContentNode value) in values.Entries)
        {
            // In an asset this key names the type to create, so it is not a field. On other
            // targets it is assigned like any name.
            if (key.Text != AssetKey || target is not DataAsset)
            {
                Assign(target, key.Text, value);
            }
        }
    }

    public void Assign(object target, string name, ContentNode value)
    {
        AuthoredMember[] members = AuthoredMember.Of(target.GetType());
        AuthoredMember member = Array.Find(members, candidate => candidate.Name == name) ?? throw value.Fault(
            $"{target.GetType().Name} has no field '{name}'. It has: {string.Join(", ", Array.ConvertAll(members, candidate => candidate.Name))}.");
        // A mapping is read into the record already there, so fields it does not name keep their
        // values; a list starts from a new record. Set is needed even then, since a struct comes
        // out of Get as a boxed copy.
        member.Set(target, Read(value, member.Type, value is ContentNode.Mapping ? member.Get(target) : null));
    }

    /// <summary>
    /// A number passes only if the cast leaves it unchanged: 2.5 becomes 2 and is refused.
    /// </summary>
    private static int ReadInteger(ContentNode node) => node.AsNumber() is var number && number == (int)number
        ? (int)number
        : throw node.Fault($"'{node.AsText()}' is not a whole number.");

    /// <summary>
    /// The names are checked first because Enum.Parse would also accept numbers and comma-separated
    /// lists. Case has to match.
    /// </summary>
    private static object ReadEnum(ContentNode node, Type type) => Array.IndexOf(Enum.GetNames(type), node.AsText()) >= 0
        ? Enum.Parse(type, node.AsText())
        : throw node.Fault($"'{node.AsText()}' is not one of {string.Join(", ", Enum.GetNames(type))}.");

    /// <summary>A type with a static <c>Parse(string)</c> has a text form of its own.</summary>
    private static object ReadParsed(ContentNode node, Type type)
    {
        MethodInfo parse = type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)])
            ?? throw node.Fault($"Expected the fields of a {type.Name}.");
        try
        {
            // Without DoNotWrapExceptions, reflection would wrap a FormatException in a
            // TargetInvocationException, and the catch below would miss it.
            return parse.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node.AsText()], null)!;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw node.Fault(exception.Message);
        }
    }

    private object? Read(ContentNode node, Type type, object? existing = null)
    {
        Type? optional = Nullable.GetUnderlyingType(type);
        if (node is ContentNode.Scalar { IsNothing: true } && (optional is not null || !type.IsValueType))
        {
            // A value left blank means empty text for a string and null for other references and
            // nullable types. A collection has to be written out, so code that loops over it is
            // not handed null.
            return type == typeof(string) ? "" : type.IsAssignableTo(typeof(ICollection)) ? throw node.Fault("Expected a list.") : null;
        }

        type = optional ?? type;
        // The first arm that fits wins. A mapping for an asset field is built on the spot, while
        // other nodes for it go on to the arms below. Scalars of types not listed go to their
        // Parse method; only the last arm uses the existing value.
        return type switch
        {
            _ when type == typeof(float) => (float)node.AsNumber(),
            _ when type == typeof(double) => node.AsNumber(),
            _ when type == typeof(int) => ReadInteger(node),
            _ when type == typeof(bool) => node.AsFlag(),
            _ when type == typeof(string) => node.AsText(),
            _ when type == typeof(Vector2) => ReadVector(node, 2).AsVector2(),
            _ when type == typeof(Vector3) => ReadVector(node, 3).AsVector3(),
            _ when type == typeof(Vector4) => ReadVector(node, 4),
            _ when type == typeof(Color) => ReadColor(node),
            { IsEnum: true } => ReadEnum(node, type),
            _ when type.IsAssignableTo(typeof(DataAsset)) && node is ContentNode.Mapping inline => ReadInlineAsset(inline, type),
            _ when type.IsAssignableTo(typeof(Entity)) => ReadReference(node, type),
            _ when type.IsAssignableTo(typeof(IList)) => ReadList(node.AsList(), type),
            _ when type.IsAssignableTo(typeof(IDictionary)) => ReadDictionary(node.AsMapping(), type),
            _ when node is ContentNode.Scalar => ReadParsed(node, type),
            _ => ReadRecord(node, existing ?? Activator.CreateInstance(type, nonPublic: true)!),
        };
    }

    /// <summary>A record is written as names with values, or as a list of its first values in declared order.</summary>
    private object ReadRecord(ContentNode node, object record)
    {
        if (node is ContentNode.Mapping values)
        {
            Fill(record, values);
            return record;
        }

        AuthoredMember[] members = AuthoredMember.Of(record.GetType());
        List<ContentNode> items = node.AsList();
        for (int i = 0; i < items.Count; i++)
        {
            // Items fill the members in order. A shorter list leaves the remaining members at
            // their defaults; a longer one is a fault.
            Assign(record, i < members.Length ? members[i].Name : throw node.Fault($"A {record.GetType().Name} has only {members.Length} fields."), items[i]);
        }

        return record;
    }

    private IList ReadList(List<ContentNode> items, Type type)
    {
        // An array type knows its element type; for a generic list it is the first type argument.
        Type itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var array = Array.CreateInstance(itemType, items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            array.SetValue(Read(items[i], itemType), i);
        }

        // A list is made by its constructor that takes a collection, so a list type used for a
        // member must have one.
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    private IDictionary ReadDictionary(ContentNode.Mapping values, Type type)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        foreach ((ContentNode.Scalar key, ContentNode value) in values.Entries)
        {
            // Keys are converted like values, so they may be numbers or enum names. If two convert
            // to the same key, the later one replaces the earlier.
            dictionary[Read(key, type.GenericTypeArguments[0])!] = Read(value, type.GenericTypeArguments[1]);
        }

        return dictionary;
    }

    private DataAsset ReadInlineAsset(ContentNode.Mapping values, Type type)
    {
        DataAsset asset = library.Types.Create<DataAsset>(values[AssetKey] ?? new ContentNode.Scalar(values.File, values.Line, type.FullName!));
        // The asset key may name any asset type, so it is checked against the field before
        // anything is filled in.
        library.FillAsset(type.IsInstanceOfType(asset) ? asset : throw values.Fault($"Expected a {type.Name}."), values);
        return asset;
    }

    private Entity ReadReference(ContentNode node, Type type)
    {
        // "$self" comes first, so it is not looked up as an id. A scalar that carries an id table
        // is resolved there, without its leading sign; any other text is a content path.
        Entity target = node switch
        {
            ContentNode.Scalar { Text: "$self" } when self is not null => self,
            ContentNode.Scalar { Ids: { } ids } reference => ids.Resolve(reference.Text[1..], node),
            _ => library.Load(node.AsText()) ?? throw node.Fault($"There is no content file '{node.AsText()}'."),
        };

        // The field may want the target itself or a component on it, so a reference to an object
        // also serves for a component field.
        return ContentLibrary.Narrow(target, type) ?? throw node.Fault($"'{node.AsText()}' neither is nor has a {type.Name}.");
    }
}
