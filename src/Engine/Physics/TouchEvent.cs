namespace Brellum.Engine;

/// <summary>What a component can be told about a <see cref="Touch"/>.</summary>
internal enum TouchEvent
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    ContactEnter,
    ContactExit,
}
