namespace DARovozirev;

/// <summary>How hard a haptic impact is.</summary>
public enum HapticType
{
    SoftImpact,
    MediumImpact,
}
