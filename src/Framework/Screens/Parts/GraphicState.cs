namespace DARovozirev.Animation;

/// <summary>The two states between which the parts of a screen move.</summary>
public enum GraphicState
{
    Visible = 0,
    Hidden = 1,
}
