namespace Brellum.Engine;

/// <summary>The stretch of a cell's edge through which another cell is entered; the ends are named as seen on the way out.</summary>
internal sealed record NavPortal(NavCell To, int Edge, Planar Right, Planar Left);
