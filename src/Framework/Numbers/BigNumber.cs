/// <summary>An amount far beyond the machine's integers: a mantissa times a power of 1000.</summary>
public struct BigNumber : IComparable<BigNumber>
{
    /// <summary>
    /// Both fields can be set from outside without Normalize, which is why the comparison operators
    /// work on normalised copies.
    /// </summary>
    [Authored] public double baseValue;
    [Authored] public int exponent;

    private const double Thousand = 1000d;
    private const int DigitsPerExponent = 3;
    private const char Separator = '|';

    /// <summary>The most decimals to which a double can be rounded.</summary>
    private const int MostDecimals = 15;

    /// <summary>
    /// The index is the exponent, so the order matters: an entry put in the middle would shift the
    /// unit of every larger amount.
    /// </summary>
    private static readonly string[] suffixes = ["", "K", "米", "B", "T", "P", "E", "aa", "bb", "dd", "ee", "ff"];

    /// <exception cref="ArgumentException">The amount is negative.</exception>
    public BigNumber(double value)
        : this(value < 0d ? throw new ArgumentException("Số tiền không thể âm") : value, 0)
    {
    }

    /// <summary>
    /// Unlike the constructor for a plain value, this one accepts a negative mantissa, which
    /// subtraction relies on. A mantissa of 1500 with exponent 0 is stored as 1.5 with exponent 1.
    /// </summary>
    public BigNumber(double baseValue, int exponent)
    {
        this.baseValue = baseValue;
        this.exponent = exponent;
        Normalize();
    }

    public BigNumber(BigNumber other)
        : this(other.baseValue, other.exponent)
    {
    }

    public static BigNumber Zero => new(0d);

    /// <summary>
    /// Past the table the power of ten is printed, so exponent 12 gives e36. A negative exponent
    /// would be an invalid index, so the printing methods ask for a suffix only above 0.
    /// </summary>
    private readonly string Suffix => exponent < suffixes.Length ? suffixes[exponent] : $"e{(long)exponent * DigitsPerExponent}";

    public static BigNumber operator +(BigNumber a, BigNumber b)
    {
        a.Normalize();
        int larger = Math.Max(a.exponent, b.exponent);
        // Both mantissas are expressed at the larger exponent before they are added: 1.5K + 500
        // becomes 1.5 + 0.5 at exponent 1, which is 2K.
        return new BigNumber(a.MantissaAt(larger) + b.MantissaAt(larger), larger);
    }

    public static BigNumber operator -(BigNumber a, BigNumber b) => a + new BigNumber(-b.baseValue, b.exponent);

    /// <summary>
    /// Mantissas multiply, exponents add, and the constructor carries the excess: 500K * 4K is 2000
    /// at exponent 2, stored as 2 at exponent 3.
    /// </summary>
    public static BigNumber operator *(BigNumber a, BigNumber b) => new(a.baseValue * b.baseValue, a.exponent + b.exponent);

    /// <summary>
    /// A negative multiplier throws, because it passes through the constructor that refuses
    /// negative amounts.
    /// </summary>
    public static BigNumber operator *(BigNumber a, double multiplier) => a * new BigNumber(multiplier);

    public static BigNumber operator *(BigNumber a, float multiplier) => a * new BigNumber(multiplier);

    /// <summary>Dividing by zero gives zero.</summary>
    public static BigNumber operator /(BigNumber a, BigNumber b) =>
        b.IsZero() ? Zero : new BigNumber(a.baseValue / b.baseValue, a.exponent - b.exponent);

    public static BigNumber operator /(BigNumber a, float divisor) => a / new BigNumber(divisor);

    public static bool operator <(BigNumber a, BigNumber b) => CompareNormalized(a, b) < 0;

    public static bool operator >(BigNumber a, BigNumber b) => CompareNormalized(a, b) > 0;

    public static bool operator <=(BigNumber a, BigNumber b) => CompareNormalized(a, b) <= 0;

    public static bool operator >=(BigNumber a, BigNumber b) => CompareNormalized(a, b) >= 0;

    public static BigNumber Clamp(BigNumber value, BigNumber min, BigNumber max)
    {
        if (value < min)
        {
            return new BigNumber(min);
        }

        return new BigNumber(value > max ? max : value);
    }

    public readonly bool IsZero() => baseValue == 0d;

    /// <summary>
    /// The exponent is cast before it is multiplied, so the product cannot overflow an int. From
    /// exponent 13 on, a positive amount gives infinity, as 10^39 is beyond a float.
    /// </summary>
    public readonly float ToFloat() => MathF.Pow(10f, (float)exponent * DigitsPerExponent) * (float)baseValue;

    public readonly double ToDouble() => baseValue * Math.Pow(Thousand, exponent);

    /// <summary>Compares the two as they stand; the comparison operators normalise first.</summary>
    public readonly int CompareTo(BigNumber other) =>
        exponent == other.exponent ? baseValue.CompareTo(other.baseValue) : exponent.CompareTo(other.exponent);

    /// <summary>Brings a positive, finite mantissa into [1, 1000), as far as an exponent of 0 allows.</summary>
    public void Normalize()
    {
        // Zero has a single form, with exponent 0. CompareTo looks at exponents first, so a zero
        // with a larger one would rank above real amounts.
        if (IsZero())
        {
            exponent = 0;
            return;
        }

        // 2,500,000 turns into 2500 and then 2.5, with exponent 2. Infinity divided by 1000 stays
        // infinite, so without the finite check this loop would not end.
        while (baseValue >= Thousand && double.IsFinite(baseValue))
        {
            baseValue /= Thousand;
            exponent++;
        }

        // 0.25 at exponent 1 becomes 250 at exponent 0. Negative mantissas enter neither loop and
        // keep the exponent they came with.
        while (baseValue is > 0d and < 1d && exponent > 0)
        {
            baseValue *= Thousand;
            exponent--;
        }
    }

    /// <summary>
    /// Rounds the mantissa and not the whole amount, with halves going to the even neighbour: 2.5K
    /// becomes 2K.
    /// </summary>
    public void RoundToInt() => baseValue = MathF.Round((float)baseValue);

    /// <summary>
    /// 1.5K prints with two decimals and 2K with none. At exponent 0 the amount is rounded, so 12.4
    /// prints as 12.
    /// </summary>
    public override readonly string ToString() => HasShownFraction() ? $"{baseValue:0.00}{Suffix}" : WholeString();

    /// <summary>Like <see cref="ToString"/>, with at most so many decimals, taken as 0 to 15.</summary>
    public readonly string RoundString(int digit) =>
        HasShownFraction() ? $"{Math.Round(baseValue, Math.Clamp(digit, 0, MostDecimals))}{Suffix}" : WholeString();

    /// <summary>The saved form, in the current culture.</summary>
    public readonly string ValueString() => $"{baseValue:R}{Separator}{exponent}";

    internal static bool TryParseValueString(string text, out BigNumber number)
    {
        // Needs exactly two parts, as ValueString writes them, and reads the mantissa in the
        // current culture too.
        if (text.Split(Separator) is [var first, var second]
            && double.TryParse(first, out double mantissa)
            && int.TryParse(second, out int power))
        {
            number = new BigNumber(mantissa, power);
            return true;
        }

        number = default;
        return false;
    }

    /// <summary>
    /// Copies are normalised first, so 1000 at exponent 0 equals 1 at exponent 1.
    /// </summary>
    private static int CompareNormalized(BigNumber a, BigNumber b) => new BigNumber(a).CompareTo(new BigNumber(b));

    /// <summary>
    /// 500 at exponent 0 is 0.5 at power 1. When the gap is so wide that the divisor becomes
    /// infinite, the share is 0.
    /// </summary>
    private readonly double MantissaAt(int power) => baseValue / Math.Pow(Thousand, (double)power - exponent);

    private readonly bool HasShownFraction() => exponent > 0 && !double.IsInteger(baseValue);

    // A negative exponent has no suffix, so such a number prints like any other amount below one.
    private readonly string WholeString() => exponent > 0 ? $"{(long)baseValue}{Suffix}" : $"{(int)Math.Round(ToDouble())}";
}
