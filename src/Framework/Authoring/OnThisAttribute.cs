/// <summary>Asks an authoring tool to fill the field from the component's own object.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OnThisAttribute : Attribute;
