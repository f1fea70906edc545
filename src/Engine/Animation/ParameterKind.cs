namespace Brellum.Engine;

/// <summary>What a parameter of an <see cref="AnimationGraph"/> holds.</summary>
public enum ParameterKind
{
    Integer,
    Float,

    /// <summary>Holds from the moment it is fired until the controller has next looked at its transitions.</summary>
    Trigger,
}
