namespace DARovozirev;

/// <summary>A date-time as it is saved: its kind and ticks packed into 64 bits.</summary>
public struct JsonDateTime
{
    public long value;

    public static implicit operator JsonDateTime(DateTime dateTime) => new() { value = dateTime.ToBinary() };

    /// <exception cref="ArgumentException">The ticks are out of range.</exception>
    public static implicit operator DateTime(JsonDateTime packed) => DateTime.FromBinary(packed.value);
}
