namespace DARovozirev;

/// <summary>Where fingers are on the screen, in pixels; zero for one that is not down.</summary>
public static class GestureExtension
{
    public static Vector3 TouchPosition => new(Touches.Active.FirstElement().Position, 0f);

    public static Vector3 GetFingerPosition(int fingerId)
    {
        for (int i = 0; i < Touches.Active.Count; i++)
        {
            if (Touches.Active[i].Id == fingerId)
            {
                return new Vector3(Touches.Active[i].Position, 0f);
            }
        }

        return Vector3.Zero;
    }

    /// <summary>Always false: the framework does not track what the mouse is over.</summary>
    public static bool IsMouseOverSceneObject() => false;
}
