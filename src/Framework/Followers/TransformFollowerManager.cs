namespace DARovozirev.GUI;

/// <summary>Spawns screen elements that follow world points, and tells them where those points are on the canvas.</summary>
public sealed class TransformFollowerManager : Singleton<TransformFollowerManager>
{
    /// <summary>Where a point behind the camera goes, which would otherwise show mirrored.</summary>
    private static readonly Vector2 OffScreen = new(9999f, 9999f);

    [Authored] private UiRect worldFollowerParent = null!;
    [Authored] private Canvas mainCavas = null!;
    [Authored] private Camera? _mCamera;

    public T SpawnControlPositionUI<T>(T prefab, Transform followTarget) where T : TransformFollowerUI
    {
        T follower = PoolObjects.Ins.Spawn(prefab, worldFollowerParent);
        follower.SetFollowTarget(followTarget).SetParent(worldFollowerParent).ResetTransform().ResetPos();
        return follower;
    }

    /// <summary>The point of the rectangle, relative to its pivot, that covers a world point.</summary>
    public Vector2 GetAnchorPos(UiRect UIElementParent, Vector3 position)
    {
        TryGetCamera();
        if (_mCamera?.ToScreenPoint(position) is not { Z: >= 0f } screenPoint)
        {
            return OffScreen;
        }

        // A point in the camera's own plane projects to no pixel.
        bool isConverted = UIElementParent.TryScreenToLocal(screenPoint.XY, out Vector2 localPoint) && float.IsFinite(localPoint.Length());
        return isConverted ? localPoint : Vector2.Zero;
    }

    public Vector3 GetWorldPos(UiRect UIElementParent, Vector3 position) =>
        UIElementParent.Position + new Vector3(GetAnchorPos(UIElementParent, position), 0f);

    public void TryGetCamera()
    {
        if (_mCamera is not { IsAlive: true })
        {
            Log.Info("Get cam");
            _mCamera = Camera.Main;
        }
    }
}
