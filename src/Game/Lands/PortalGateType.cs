/// <summary>Which way a world gate leads.</summary>
public enum PortalGateType
{
    Next = 0,
    Previous = 1,
}
