namespace DARovozirev;

/// <summary>Lays its object's children out in a row when asked to.</summary>
public sealed class ObjectsSort : Component
{
    /// <summary>Asks an authoring tool to sort after every change.</summary>
    [Authored] private bool autoSort = true;
    [Authored] private SortAnchor sortMode;
    [Authored] private bool sortByX;
    [Authored] private float distanceBetweenX;
    [Authored] private bool sortByY;
    [Authored] private float distanceBetweenY;
    [Authored] private bool sortByZ;
    [Authored] private float distanceBetweenZ;

    public void Sort()
    {
        if (sortByX)
        {
            Transform.SortChildByX(sortMode, distanceBetweenX);
        }

        if (sortByY)
        {
            Transform.SortChildByY(sortMode, distanceBetweenY);
        }

        if (sortByZ)
        {
            Transform.SortChildByZ(sortMode, distanceBetweenZ);
        }
    }
}
