namespace DARovozirev.Animation;

/// <summary>On which side of its resting place an animation moves.</summary>
public enum AnimPivot
{
    Positive = 0,
    Center = 1,
    Negative = 2,
}
