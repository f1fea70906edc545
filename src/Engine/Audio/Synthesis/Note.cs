namespace Brellum.Engine;

/// <summary>A note of a <see cref="Phrase"/>: its start and length in bars, its semitones above A4 and its gain.</summary>
public readonly record struct Note(float Start, float Length, int Semitones, float Strength);
