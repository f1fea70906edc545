namespace Brellum.Engine;

/// <summary>How a positional sound fades between its least and its greatest distance.</summary>
public enum Rolloff
{
    /// <summary>Quickly at first and then slowly, as in the open air.</summary>
    Natural,
    Linear,
}
