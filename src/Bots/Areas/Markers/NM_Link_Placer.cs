namespace KRBot;

/// <summary>Marks the object under which an author places an area's links.</summary>
public sealed class NM_Link_Placer : Component;
