namespace Brellum.Engine;

/// <summary>A path search's note on one cell. It lives with the cell, so that searching allocates nothing.</summary>
internal sealed class SearchStep
{
    /// <summary>The number of the search that wrote the note.</summary>
    public long Search { get; set; }

    public bool IsSettled { get; set; }

    public float Cost { get; set; }

    public Vector3 Entry { get; set; }

    public NavCell? From { get; set; }

    /// <summary>The way in from <see cref="From"/>, unless that was a link.</summary>
    public NavPortal? Portal { get; set; }

    public NavLink? Link { get; set; }
}
