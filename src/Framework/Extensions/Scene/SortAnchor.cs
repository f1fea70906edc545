namespace DARovozirev;

/// <summary>The part of a row of children that sits at the parent's origin.</summary>
public enum SortAnchor
{
    First = 0,
    Middle = 1,
    Last = 2,
}
