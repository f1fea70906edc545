namespace Brellum.Harness;

/// <summary>One stop on the way up: a piece to stand on, or a place such as a checkpoint or a gate to walk into.</summary>
internal sealed class Foothold(Island land, Transform piece)
{
    private const float ObservationSeconds = 0.1f;

    private readonly Collider? deck = piece.SceneObject.GetComponentsInChildren<Collider>(true).Find(collider => !collider.IsTrigger);
    private Vector3 lastTop;
    private float observedAt;

    public Island Land => land;

    public Transform Piece => piece;

    /// <summary>Has no top to stand on.</summary>
    public bool IsPlace { get; } = piece.GetComponentInChildren<WorldGate>(true) is not null
        || !piece.SceneObject.GetComponentsInChildren<Collider>(true).Exists(collider => !collider.IsTrigger);

    /// <summary>A gate is not passed by reaching it, but by being sent elsewhere.</summary>
    public bool IsGate { get; } = piece.GetComponentInChildren<WorldGate>(true) is not null || piece.GetComponent<Telegate>() is not null;

    /// <summary>A bomb is not stood on, but passed by being thrown.</summary>
    public bool IsBomb { get; } = piece.GetComponent<Bomb>() is not null;

    public bool Travels { get; } =
        piece.GetComponentInChildren<MovingPlatform>() is not null || piece.GetComponentInChildren<Vehicle>() is not null;

    /// <summary>False while glass is broken, a slab has dropped or a bomb has gone off.</summary>
    public bool IsThere => IsPlace || (deck!.IsRunning && deck.Body is not { IsKinematic: false });

    public Vector3 Velocity { get; private set; }

    public Vector3 Top => IsPlace ? piece.Position : NearestTo(deck!.Shape.Center, 0f);

    public bool Holds(Collider ground) => !IsPlace && ground.Transform.IsSelfOrBelow(piece);

    /// <summary>Notes how fast the piece travels. Called in every frame while it is the next on the route.</summary>
    public void Observe()
    {
        float seconds = Clock.Time - observedAt;
        if (Travels && seconds >= ObservationSeconds)
        {
            Velocity = seconds < 3f * ObservationSeconds ? (Top - lastTop) / seconds : Vector3.Zero;
            (lastTop, observedAt) = (Top, Clock.Time);
        }
    }

    /// <summary>The point of the top nearest to another, at least <paramref name="inset"/> from the edge where there is room.</summary>
    public Vector3 NearestTo(Vector3 point, float inset)
    {
        if (IsPlace)
        {
            return piece.Position;
        }

        ConvexShape shape = deck!.Shape;
        var room = Vector3.Max(shape.HalfSize - new Vector3(inset), Vector3.Zero);
        Vector3 local = (Quaternion.Conjugate(shape.Rotation) * (point - shape.Center)).Flat;
        local = shape.IsCylinder ? Vector3.Zero.MovedTowards(local, room.X) : Vector3.Clamp(local, -room, room);
        return shape.Center + (shape.Rotation * (local with { Y = shape.HalfSize.Y + shape.Rounding }));
    }

    public override string ToString() => $"{land.Data.ID}/{piece.SceneObject.Name}";
}
