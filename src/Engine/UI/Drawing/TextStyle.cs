namespace Brellum.Engine;

/// <summary>The look of a block of letters. Outline and shadow are shares of the font size.</summary>
internal readonly record struct TextStyle(Color Color, Color OutlineColor, float Outline, float Shadow, TextAlign Align);
