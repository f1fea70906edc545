namespace Brellum.Engine;

/// <summary>
/// Moves a body through one step in strides shorter than the body is thick, and pushes it out of what it has entered
/// after each. So it passes through nothing at any speed, and a collider that has moved into it shoves it.
/// </summary>
internal sealed class BodySlider(ColliderIndex index)
{
    /// <summary>How deep a resting body sits in a surface. It keeps contacts steady, and lets a ground probe reach a slope.</summary>
    private const float RestingDepth = 0.02f;
    private const float DepthTolerance = 1e-4f;
    private const float StrideShareOfRadius = 0.5f;
    private const float ShortestStride = 0.02f;
    private const int MaxPushes = 4;

    private readonly List<Collider> nearby = [];
    private readonly List<(ConvexShape Own, ConvexShape Obstacle)> pairs = [];

    public void Move(Body body)
    {
        Vector3 velocity = body.Velocity;
        float distance = velocity.Length() * Clock.Step;
        float stride = FindObstacles(body, distance);
        int strides = pairs.Count == 0 ? 1 : Math.Max((int)MathF.Ceiling(distance / stride), 1);
        Vector3 offset = Vector3.Zero;
        for (int i = 0; i < strides; i++)
        {
            offset += velocity * (Clock.Step / strides);
            PushOut(ref offset, ref velocity);
        }

        body.Velocity = velocity;
        if (offset != Vector3.Zero)
        {
            body.Transform.Position += offset;
        }
    }

    /// <summary>Lists what the body could meet within the distance, and returns the longest safe stride.</summary>
    private float FindObstacles(Body body, float distance)
    {
        float stride = float.MaxValue;
        pairs.Clear();
        foreach (Collider own in body.Colliders)
        {
            if (own.IsTrigger)
            {
                continue;
            }

            ConvexShape shape = own.Shape;
            stride = MathF.Min(stride, shape.InnerRadius * StrideShareOfRadius);
            index.FindSolids(shape.Bounds.Grown(distance + shape.InnerRadius), Layers.CollidingWith(own.SceneObject.Layer), nearby);
            foreach (Collider obstacle in nearby)
            {
                if (obstacle.Body != body)
                {
                    pairs.Add((shape, obstacle.Shape));
                }
            }
        }

        return MathF.Max(stride, ShortestStride);
    }

    /// <summary>Deepest first: leaving a wall also clears the edge of the next piece of it, so seams catch nothing.</summary>
    private void PushOut(ref Vector3 offset, ref Vector3 velocity)
    {
        for (int i = 0; i < MaxPushes; i++)
        {
            Gap deepest = default;
            foreach ((ConvexShape own, ConvexShape obstacle) in pairs)
            {
                Gap gap = obstacle.GapTo(own with { Center = own.Center + offset });
                deepest = gap.Distance < deepest.Distance ? gap : deepest;
            }

            float excess = -deepest.Distance - RestingDepth;
            if (excess <= DepthTolerance)
            {
                return;
            }

            offset += deepest.Normal * excess;
            velocity -= deepest.Normal * MathF.Min(Vector3.Dot(velocity, deepest.Normal), 0f);
        }
    }
}
