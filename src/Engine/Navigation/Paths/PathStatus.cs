namespace Brellum.Engine;

/// <summary>How far a path gets.</summary>
public enum PathStatus
{
    /// <summary>One of its ends is not on a mesh; it has no corners.</summary>
    Invalid,

    /// <summary>The target cannot be reached; the path ends as near to it as one can get.</summary>
    Partial,

    Complete,
}
