namespace DARovozirev.Animation;

/// <summary>The local axis along which an animation moves.</summary>
public enum AnimAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}
