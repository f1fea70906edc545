namespace Brellum.Engine;

/// <summary>The fingers on the running game's screen.</summary>
public static class Touches
{
    /// <summary>In the order they came down; empty unless <see cref="InputState.TracksTouches"/> is on.</summary>
    public static IReadOnlyList<Finger> Active => Host.Current.Pointers.Touches;
}
