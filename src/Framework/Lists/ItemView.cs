namespace DARovozirev.GUI;

/// <summary>The pooled view of one datum of a list.</summary>
public abstract class ItemView<T> : RecyclableObject
{
    public T HoldingData { get; set; } = default!;

    public int Index { get; set; }

    public virtual void SetData(T data, int index)
    {
        HoldingData = data;
        Index = index;
        RefreshView();
    }

    /// <summary>Redraws the view from <see cref="HoldingData"/>.</summary>
    public virtual void RefreshView() { }
}
