/// <summary>What a <see cref="ClimbLink"/> leads up.</summary>
public enum ClimbLinkType
{
    Normal = 0,
    Lader = 1,
}
