namespace Brellum.Engine;

/// <summary>Lines its children up from left to right.</summary>
public sealed class Row() : LineLayout(axis: 0);
