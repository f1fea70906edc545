/// <summary>Probes along one of a transform's axes with a ray, rings of rays or a sphere.</summary>
public sealed class Sensor(Transform? transform, Collider collider)
{
    public const string IgnoreRaycastLayerName = "Ignore Raycast";

    private const float NormalProbeLength = 1.5f;
    private const float SteepestRealNormal = 89f;
    private const float DebugCrossReach = 0.2f;

    public float castLength = 1f;
    public float sphereCastRadius = 0.2f;
    public CastType castType;
    public LayerMask layermask = new(255);
    /// <summary>
    /// Only the sphere cast reads this and calculateRealDistance; a ray array averages its normals
    /// and measures along the cast regardless.
    /// </summary>
    public bool calculateRealSurfaceNormal;
    public bool calculateRealDistance;
    public int arrayRayCount = 9;
    public int ArrayRows = 3;
    public bool offsetArrayRows;
    public bool isInDebugMode;

    private readonly Transform? tr = transform;
    private readonly Collider col = collider;
    private readonly int ignoreRaycastLayer = Layers.IndexOf(IgnoreRaycastLayerName);
    private readonly Collider[] ignoreList = [collider];
    private readonly int[] ignoreListLayers = new int[1];
    private readonly List<Collider> hitColliders = [];
    private readonly List<Transform> hitTransforms = [];
    private readonly List<Vector3> arrayNormals = [];
    private readonly List<Vector3> arrayPoints = [];
    /// <summary>
    /// Empty until RecalibrateRaycastArrayPositions has run, and an empty array casts no rays. Run
    /// it again after changing the rows, the ray count, the offset or the radius.
    /// </summary>
    private Vector3[] raycastArrayStartPositions = [];
    private Vector3 origin;
    private CastDirection castDirection;
    private bool hasDetectedHit;
    private Vector3 hitPosition;
    private Vector3 hitNormal;
    private float hitDistance;
    /// <summary>
    /// The last normal the surface probe accepted. ForgetHit leaves it alone, so it carries over
    /// from one cast to the next.
    /// </summary>
    private Vector3 backupNormal;

    public enum CastType
    {
        Raycast,
        RaycastArray,
        Spherecast,
    }

    public enum CastDirection
    {
        Forward,
        Right,
        Up,
        Backward,
        Left,
        Down,
    }

    /// <summary>
    /// Without a transform the collider's own stands in and both setters change nothing, so the
    /// cast runs from that transform's origin along its forward axis.
    /// </summary>
    private Transform Frame => tr ?? col.Transform;

    /// <summary>The centre, then ring after ring, each with <paramref name="rayCount"/> more points than the one inside it.</summary>
    public static Vector3[] GetRaycastStartPositions(int rows, int rayCount, bool offsetRows, float radius)
    {
        var positions = new Vector3[CountStartPositions(rows, rayCount)];
        LayOutRings(positions, rows, rayCount, offsetRows, radius);
        return positions;
    }

    public bool HasDetectedHit() => hasDetectedHit;

    public float GetDistance() => hitDistance;

    public Vector3 GetNormal() => hitNormal;

    public Vector3 GetPosition() => hitPosition;

    /// <summary>
    /// In a ray array this is the hit of the earliest ray in layout order, the centre first. It is
    /// held until the next Cast or ForgetHit, so PlayerController checks that it is still alive
    /// before using it.
    /// </summary>
    public Collider? GetCollider() => hitColliders.Count > 0 ? hitColliders[0] : null;

    public Transform? GetTransform() => hitTransforms.Count > 0 ? hitTransforms[0] : null;

    public void SetCastOrigin(Vector3 worldPoint) => origin = tr?.ToLocalPoint(worldPoint) ?? origin;

    public void SetCastDirection(CastDirection direction) => castDirection = tr is null ? castDirection : direction;

    /// <summary>Runs in every physics step, so the array is kept while its length fits.</summary>
    public void RecalibrateRaycastArrayPositions()
    {
        Array.Resize(ref raycastArrayStartPositions, CountStartPositions(ArrayRows, arrayRayCount));
        LayOutRings(raycastArrayStartPositions, ArrayRows, arrayRayCount, offsetArrayRows, sphereCastRadius);
    }

    public void Cast()
    {
        Vector3 direction = GetCastDirection();
        Vector3 start = Frame.ToWorldPoint(origin);
        // The casts write only on a hit and add to the lists, so the old result must go first.
        ForgetHit();
        // The collider's object changes layer only while the cast runs. A return before
        // RestoreIgnored would leave it there.
        HideIgnored();
        switch (castType)
        {
            case CastType.Raycast:
                CastRay(start, direction);
                break;
            case CastType.RaycastArray:
                CastRayArray(start, direction, Frame.Rotation);
                break;
            case CastType.Spherecast:
                CastSphere(start, direction);
                break;
        }

        RestoreIgnored();
    }

    public void ForgetHit()
    {
        hasDetectedHit = false;
        hitPosition = Vector3.Zero;
        // With no hit the normal faces back along the cast, so a downward cast over nothing reads
        // as the frame's up.
        hitNormal = -GetCastDirection();
        hitDistance = 0f;
        hitColliders.Clear();
        hitTransforms.Clear();
    }

    public void DrawDebug()
    {
        if (!hasDetectedHit || !isInDebugMode)
        {
            return;
        }

        DrawLine(hitPosition, hitPosition + hitNormal, Color.Red);
        foreach (Vector3 axis in (ReadOnlySpan<Vector3>)[Vector3.Up, Vector3.Right, Vector3.Forward])
        {
            DrawLine(hitPosition + (axis * DebugCrossReach), hitPosition - (axis * DebugCrossReach), Color.Green);
        }
    }

    /// <summary>
    /// Each ring has rayCount more points than the last: 3 rows of 9 give 1 + 9 + 18 + 27 = 55.
    /// This must agree with the loops in LayOutRings, which index the array without checking its
    /// length.
    /// </summary>
    private static int CountStartPositions(int rows, int rayCount) => rows < 1 || rayCount < 1 ? 1 : 1 + (rayCount * rows * (rows + 1) / 2);

    private static void LayOutRings(Vector3[] positions, int rows, int rayCount, bool offsetRows, float radius)
    {
        // Slot 0 is the centre. It is not written here and stays at zero, also when the array is
        // resized.
        int next = 1;
        for (int ring = 0; ring < rows; ring++)
        {
            int count = (ring + 1) * rayCount;
            // Turns every other ring, the innermost first, by half a step: 9 rays stand 40 degrees
            // apart, so that ring turns by 20.
            float shift = offsetRows && ring % 2 == 0 ? 0.5f : 0f;
            for (int i = 0; i < count; i++)
            {
                (float sin, float cos) = MathF.SinCos((i + shift) * MathF.Tau / count);
                // The rings lie in the frame's XZ plane whichever way the cast points. A radius of
                // 0.2 over 3 rows puts them at about 0.067, 0.133 and 0.2.
                positions[next++] = new Vector3(cos, 0f, sin) * (radius * (ring + 1) / rows);
            }
        }
    }

    private static void DrawLine(Vector3 from, Vector3 to, Color color)
    {
        DebugLines.Current.Color = color;
        DebugLines.Current.Line(from, to);
    }

    private Vector3 GetCastDirection() => castDirection switch
    {
        CastDirection.Forward => Frame.Forward,
        CastDirection.Right => Frame.Right,
        CastDirection.Up => Frame.Up,
        CastDirection.Backward => -Frame.Forward,
        CastDirection.Left => -Frame.Right,
        CastDirection.Down => -Frame.Up,
        _ => Vector3.One,
    };

    private void HideIgnored()
    {
        for (int i = 0; i < ignoreList.Length; i++)
        {
            ignoreListLayers[i] = ignoreList[i].SceneObject.Layer;
            ignoreList[i].SceneObject.Layer = ignoreRaycastLayer;
        }
    }

    private void RestoreIgnored()
    {
        for (int i = 0; i < ignoreList.Length; i++)
        {
            ignoreList[i].SceneObject.Layer = ignoreListLayers[i];
        }
    }

    private void Record(CastHit hit)
    {
        hasDetectedHit = true;
        hitPosition = hit.Point;
        hitNormal = hit.Normal;
        hitDistance = hit.Distance;
        hitColliders.Add(hit.Collider);
        hitTransforms.Add(hit.Transform);
    }

    private void CastRay(Vector3 start, Vector3 direction)
    {
        if (Physics.CastRay(start, direction, castLength, layermask, out CastHit hit))
        {
            Record(hit);
        }
    }

    private void CastSphere(Vector3 start, Vector3 direction)
    {
        // The length is that of the centre's path, so the radius comes off for the sphere's front
        // to end at castLength: 1 - 0.2 = 0.8.
        if (!Physics.CastSphere(start, sphereCastRadius, direction, castLength - sphereCastRadius, layermask, out CastHit hit))
        {
            return;
        }

        Record(hit);
        // Adding the radius is exact only for a head-on touch. If the centre travels 0.5 and the
        // contact lies 60 degrees off the cast, the sum gives 0.7 while the distance along the
        // cast is 0.5 + 0.1 = 0.6.
        hitDistance = calculateRealDistance ? DistanceToHit(start, direction) : hit.Distance + sphereCastRadius;
        // The probe starts one unit before the contact, reaches half a unit past it and tests the
        // hit collider alone.
        if (calculateRealSurfaceNormal)
        {
            // On an edge the sphere's normal points at its own centre; a ray finds that of the surface.
            bool isSurface = hit.Collider.CastRay(hitPosition - direction, direction, NormalProbeLength, out CastHit surface)
                && surface.Normal.AngleTo(-direction) < SteepestRealNormal;
            // A miss, or a face turned 89 degrees or more away from the cast, falls back on the
            // last accepted normal.
            hitNormal = isSurface ? surface.Normal : backupNormal;
            backupNormal = hitNormal;
        }
    }

    private void CastRayArray(Vector3 start, Vector3 direction, Quaternion rotation)
    {
        arrayNormals.Clear();
        arrayPoints.Clear();
        foreach (Vector3 offset in raycastArrayStartPositions)
        {
            if (Physics.CastRay(start + (rotation * offset), direction, castLength, layermask, out CastHit hit))
            {
                // Each hit overwrites the one before; only the lists keep them all, and the
                // averages below replace the rest.
                Record(hit);
                arrayNormals.Add(hit.Normal);
                arrayPoints.Add(hit.Point);
                if (isInDebugMode)
                {
                    DrawLine(hit.Point, hit.Point + hit.Normal, Color.Red);
                }
            }
        }

        if (hasDetectedHit)
        {
            hitNormal = Sum(arrayNormals).Normalized;
            // Rays that missed do not count. Hits 1 and 0.8 away average to 0.9, which
            // DistanceToHit reads from hitPosition, so this line must precede it.
            hitPosition = Sum(arrayPoints) / arrayPoints.Count;
            hitDistance = DistanceToHit(start, direction);
        }
    }

    private float DistanceToHit(Vector3 start, Vector3 direction) => VectorMath.ExtractDotVector(start - hitPosition, direction).Length();

    private static Vector3 Sum(List<Vector3> vectors)
    {
        Vector3 sum = Vector3.Zero;
        foreach (Vector3 vector in vectors)
        {
            sum += vector;
        }

        return sum;
    }
}
