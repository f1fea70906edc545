namespace Brellum.Engine;

/// <summary>What a component can be told about a <see cref="Meeting"/>.</summary>
internal enum MeetingEvent
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    ContactEnter,
    ContactExit,
}
