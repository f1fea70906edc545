/// <summary>Splits and turns vectors along directions. Angles are degrees.</summary>
public static class VectorMath
{
    /// <summary>The angle from one vector to another, negative when it turns against the plane's normal.</summary>
    public static float GetAngle(Vector3 a, Vector3 b, Vector3 planeNormal) =>
        Vector3.Dot(Vector3.Cross(a, b), planeNormal) < 0f ? -a.AngleTo(b) : a.AngleTo(b);

    public static float GetDotProduct(Vector3 vector, Vector3 direction) => Vector3.Dot(vector, direction.Normalized);

    public static Vector3 RemoveDotVector(Vector3 vector, Vector3 direction) => vector - ExtractDotVector(vector, direction);

    public static Vector3 ExtractDotVector(Vector3 vector, Vector3 direction) => direction.Normalized * GetDotProduct(vector, direction);

    public static Vector3 RotateVectorOntoPlane(Vector3 vector, Vector3 planeNormal, Vector3 upDirection) =>
        Quaternion.Between(upDirection, planeNormal) * vector;

    /// <summary>The direction is taken as it is, so only a unit one gives the nearest point of the line.</summary>
    public static Vector3 ProjectPointOntoLine(Vector3 start, Vector3 direction, Vector3 point) =>
        start + (direction * Vector3.Dot(point - start, direction));

    public static Vector3 IncrementVectorTowardTargetVector(Vector3 current, float speed, float deltaTime, Vector3 target) =>
        current.MovedTowards(target, speed * deltaTime);
}
