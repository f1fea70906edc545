/// <summary>Knows which characters are inside its trigger.</summary>
public sealed class TriggerArea : Component
{
    /// <summary>
    /// MovingPlatform also reads the count to learn whether anyone is aboard.
    /// </summary>
    public readonly List<Body> rigidbodiesInTriggerArea = [];

    public void Carry(Vector3 movement)
    {
        foreach (Body rider in rigidbodiesInTriggerArea)
        {
            // Shifting by the platform's own movement keeps a rider's place on it.
            rider.MoveTo(rider.Position + movement);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (CharacterBodyOf(other) is { } body)
        {
            rigidbodiesInTriggerArea.Add(body);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CharacterBodyOf(other) is { } body)
        {
            rigidbodiesInTriggerArea.Remove(body);
        }
    }

    /// <summary>
    /// Only a collider with a Mover on it counts as a character; for others the result is null, and
    /// they are not carried.
    /// </summary>
    private static Body? CharacterBodyOf(Collider collider) => collider.GetComponent<Mover>() is null ? null : collider.Body;
}
