namespace DARovozirev;

/// <summary>Gives an object a lasting identity for authoring tools.</summary>
public sealed class Identificator : Component
{
    [Authored] public string UniqueID = "";
}
