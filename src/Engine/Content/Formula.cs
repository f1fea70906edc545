/*
 * Evaluates a formula by recursive descent, without building a syntax tree. Comparison calls Sum,
 * Sum calls Product and Product calls Factor, so the deeper method binds tighter; brackets and
 * arguments lead back to Comparison. All of them share the position in the text, which only moves
 * forward, so an instance serves for one evaluation. Values pass between them as content nodes,
 * which lets lists and text travel through a formula as well as numbers.
 */
using System.Globalization;

namespace Brellum.Engine;

/// <summary>Works out a value that begins with <c>=</c>: arithmetic and comparisons on numbers and named values.</summary>
internal sealed class Formula
{
    private readonly ContentNode.Scalar source;
    private readonly ValueScope scope;
    /// <summary>
    /// Starts behind the leading equals sign.
    /// </summary>
    private int at = 1;

    private Formula(ContentNode.Scalar source, ValueScope scope)
    {
        this.source = source;
        this.scope = scope;
    }

    private string Text => source.Text;

    public static ContentNode Evaluate(ContentNode.Scalar source, ValueScope scope)
    {
        var formula = new Formula(source, scope);
        ContentNode value = formula.Comparison();
        // Anything left over is an error, as in =1 2, where the 2 is never read.
        return formula.Peek() == '\0' ? value : throw formula.Unexpected();
    }

    /// <summary>
    /// Takes at most one comparison, so 1&lt;2&lt;3 fails at the second sign. Equality compares
    /// text, not numbers: 1.0 = 1 is false, but 1.0+0 = 1 is true, because a computed number is
    /// written out afresh.
    /// </summary>
    private ContentNode Comparison()
    {
        ContentNode left = Sum();
        return Take('<') ? Flag(left.AsNumber() < Sum().AsNumber())
            : Take('>') ? Flag(left.AsNumber() > Sum().AsNumber())
            : Take('=') ? Flag(left.AsText() == Sum().AsText())
            : left;
    }

    /// <summary>
    /// Works from left to right: 7-2-1 is 5-1, which is 4. Without an operator the value passes
    /// through unconverted, so it need not be a number.
    /// </summary>
    private ContentNode Sum()
    {
        ContentNode left = Product();
        while (Peek() is '+' or '-')
        {
            left = Number(Text[at++] == '+' ? left.AsNumber() + Product().AsNumber() : left.AsNumber() - Product().AsNumber());
        }

        return left;
    }

    private ContentNode Product()
    {
        ContentNode left = Factor();
        while (Peek() is '*' or '/' or '%')
        {
            char operation = Text[at++];
            (double a, double b) = (left.AsNumber(), Factor().AsNumber());
            // The remainder takes the sign of the left side: -7 % 3 is -1. Dividing by zero ends
            // in the fault that Number throws.
            left = Number(operation == '*' ? a * b : operation == '/' ? a / b : a % b);
        }

        return left;
    }

    private ContentNode Factor()
    {
        if (Take('-'))
        {
            return Number(-Factor().AsNumber());
        }

        if (Take('!'))
        {
            return Flag(!Factor().AsFlag());
        }

        if (Take('('))
        {
            // Brackets share the argument reader, so a comma inside them has to be refused here.
            return Arguments() is [var inner] ? inner : throw Unexpected();
        }

        if (Take('"'))
        {
            // Quotes keep a word from being looked up as a name. Only the characters that Word
            // accepts may stand between them.
            string quoted = Word();
            return Take('"') ? source with { Text = quoted } : throw Unexpected();
        }

        string word = Word();
        // Word never returns an empty string. Whatever does not begin with a letter, such as 12 or
        // #ff0000, stands for itself.
        if (!char.IsLetter(word[0]))
        {
            return source with { Text = word };
        }

        return Take('(') ? Call(word, Arguments()) : Named(word);
    }

    /// <summary>
    /// With size as [3, 4], size.y gives 4 and size.z is refused. A single value answers to all
    /// four axes with itself.
    /// </summary>
    private ContentNode Named(string word)
    {
        string[] parts = word.Split('.', 2);
        ContentNode value = scope.Find(parts[0]) ?? throw source.Fault($"There is no parameter or theme value '{parts[0]}'.");
        if (parts.Length == 1)
        {
            return value;
        }

        int axis = parts[1].Length == 1 ? "xyzw".IndexOf(parts[1][0]) : -1;
        return value switch
        {
            ContentNode.Sequence list when axis >= 0 && axis < list.Items.Count => list.Items[axis],
            ContentNode.Scalar when axis >= 0 => value,
            _ => throw source.Fault($"'{parts[0]}' has no '{parts[1]}'."),
        };
    }

    /// <summary>
    /// The arguments are worked out before the function is chosen, so both branches of an if are
    /// evaluated: a fault in the unused one still throws, and a rand in it still draws from the
    /// dice. An empty list matches neither pick nor at and ends in the fault.
    /// </summary>
    private ContentNode Call(string function, List<ContentNode> arguments) => (function, arguments) switch
    {
        ("sin", [var degrees]) => Number(double.SinPi(degrees.AsNumber() / 180)),
        ("cos", [var degrees]) => Number(double.CosPi(degrees.AsNumber() / 180)),
        ("atan2", [var y, var x]) => Number(double.Atan2Pi(y.AsNumber(), x.AsNumber()) * 180),
        ("sqrt", [var x]) => Number(Math.Sqrt(x.AsNumber())),
        ("abs", [var x]) => Number(Math.Abs(x.AsNumber())),
        ("floor", [var x]) => Number(Math.Floor(x.AsNumber())),
        ("min", [var a, var b]) => Number(Math.Min(a.AsNumber(), b.AsNumber())),
        ("max", [var a, var b]) => Number(Math.Max(a.AsNumber(), b.AsNumber())),
        ("if", [var condition, var yes, var no]) => condition.AsFlag() ? yes : no,
        ("rand", [var a, var b]) => Number(double.Lerp(a.AsNumber(), b.AsNumber(), scope.Dice.NextDouble())),
        ("pick", [ContentNode.Sequence { Items: [_, ..] choices }]) => choices[scope.Dice.Next(choices.Count)],
        ("pick", [_, _, ..]) => arguments[scope.Dice.Next(arguments.Count)],
        ("count", [var list]) => Number(list.AsList().Count),
        ("at", [ContentNode.Sequence { Items: [_, ..] items }, var index]) => items[(int)Maths.Wrap((float)index.AsNumber(), items.Count)],
        ("mix", [var a, var b, var amount]) => source with
        {
            Text = "#" + Color.Lerp(ValueBinder.ReadColor(a), ValueBinder.ReadColor(b), (float)amount.AsNumber()).ToRgbaHex(),
        },
        _ => throw source.Fault($"There is no function '{function}' that takes these {arguments.Count} values."),
    };

    /// <summary>
    /// Expects the opening bracket to be taken already and consumes the closing one. At least one
    /// argument is needed.
    /// </summary>
    private List<ContentNode> Arguments()
    {
        var arguments = new List<ContentNode>();
        do
        {
            arguments.Add(Comparison());
        }
        while (Take(','));
        return Take(')') ? arguments : throw Unexpected();
    }

    private string Word()
    {
        // Called only to skip spaces, so that start lies on the word itself.
        Peek();
        int start = at;
        while (at < Text.Length && (char.IsLetterOrDigit(Text[at]) || Text[at] is '.' or '_' or '#'))
        {
            at++;
        }

        return at > start ? Text[start..at] : throw Unexpected();
    }

    private char Peek()
    {
        while (at < Text.Length && Text[at] == ' ')
        {
            at++;
        }

        return at < Text.Length ? Text[at] : '\0';
    }

    /// <summary>
    /// Moves past the character only if it matches, so callers can try one after another.
    /// </summary>
    private bool Take(char expected)
    {
        bool isThere = Peek() == expected;
        at += isThere ? 1 : 0;
        return isThere;
    }

    /// <summary>
    /// Adding zero turns negative zero into plain zero, which would otherwise be written as -0 and
    /// fail a comparison of text.
    /// </summary>
    private ContentNode.Scalar Number(double value) => double.IsFinite(value)
        ? source with { Text = (value + 0d).ToString(CultureInfo.InvariantCulture) }
        : throw source.Fault($"'{Text}' has no finite value.");

    /// <summary>
    /// As 1 or 0 the result serves both AsFlag and arithmetic: (3 &gt; 2) * 5 is 5.
    /// </summary>
    private ContentNode.Scalar Flag(bool value) => Number(value ? 1 : 0);

    /// <summary>
    /// The position counts from 1 and includes the equals sign. In a YAML flow list an unquoted
    /// comma ends the value, so the formula arrives cut short; hence the hint.
    /// </summary>
    private ContentException Unexpected() =>
        source.Fault($"The formula '{Text}' makes no sense at character {at + 1}. One with a comma must be in quotes.");
}
