namespace Brellum.Engine;

/// <summary>How a web request ended.</summary>
public enum WebOutcome
{
    Pending,
    Success,

    /// <summary>No server answered: a bad address, a refused connection or silence until the time-out.</summary>
    NoConnection,

    /// <summary>The server answered with an error status.</summary>
    ErrorStatus,

    /// <summary>The server answered, but its body was too large, cut short or too slow.</summary>
    BadBody,
}
