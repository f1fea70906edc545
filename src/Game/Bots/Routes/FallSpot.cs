/// <summary>Finds where a bot can run off a piece and meet nothing but air.</summary>
internal static class FallSpot
{
    private const int Bearings = 16;

    /// <summary>The spot lies this far out, so that a bot is near enough to leap only when it is at the rim.</summary>
    private const float Overhang = 1.4f;

    /// <summary>The least cosine between a bot's run and the way out over the rim.</summary>
    private const float LeastSquareness = 0.5f;
    private const float BodyRadius = 0.6f;
    private const float LeapHeight = 1.5f;
    private const float NearestLanding = 1.5f;
    private const float FurthestLanding = 5.5f;
    private const float ClearDepth = 5f;

    public static Vector3? Find(RouteStop stop, Vector3 arrival)
    {
        Vector3? best = null;
        float bestSquareness = LeastSquareness;
        for (int i = 0; i < Bearings; i++)
        {
            Vector3 outside = stop.Beyond(RouteStop.Bearing(i, Bearings));
            Vector3 rim = stop.Nearest(outside);
            Vector3 outward = (outside - rim).Flat.Normalized;
            Vector3 run = (rim - arrival).Flat.Normalized;
            float squareness = Vector3.Dot(run, outward);
            if (squareness > bestSquareness && IsOpen(rim, run) && IsOpen(rim, outward))
            {
                (best, bestSquareness) = (rim + (outward * Overhang), squareness);
            }
        }

        return best;
    }

    private static bool IsOpen(Vector3 rim, Vector3 direction)
    {
        Vector3 top = rim + (Vector3.Up * LeapHeight);
        bool isOpen = !Physics.CastSphere(top, BodyRadius, direction, FurthestLanding, LayerMask.Default, out _);
        for (float distance = NearestLanding; isOpen && distance <= FurthestLanding; distance++)
        {
            isOpen = !Physics.CastSphere(top + (direction * distance), BodyRadius, Vector3.Down, ClearDepth, LayerMask.Default, out _);
        }

        return isOpen;
    }
}
