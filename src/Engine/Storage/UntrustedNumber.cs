namespace Brellum.Engine;

/// <summary>Numbers that came from outside the game, such as from a save that was edited by hand.</summary>
public static class UntrustedNumber
{
    /// <summary>
    /// The value held to its range, with one warning if that changed it. What is not a number gives the least. A saved value
    /// under <paramref name="name"/> counts as refused.
    /// </summary>
    public static T Clamp<T>(string name, T value, T least, T most) where T : INumber<T>
    {
        if (value >= least && value <= most)
        {
            return value;
        }

        Store.Refuse(name, $"The value '{name}' is not between {least} and {most}, so the nearer of these is used.");
        return value > most ? most : least;
    }
}
