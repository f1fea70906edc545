/// <summary>The velocity queries of a character controller.</summary>
public abstract class Controller : Component
{
    public abstract Vector3 GetVelocity();

    public abstract Vector3 GetMovementVelocity();
}
