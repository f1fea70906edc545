namespace DARovozirev.GUI;

/// <summary>Shows a sequence of <typeparamref name="S"/> as pooled views of type <typeparamref name="T"/>.</summary>
public class ListItemView<T, S> : Component where T : ItemView<S>
{
    private readonly List<T> usingItems = [];
    [Authored] private T prefab = null!;
    [Authored] private Transform itemParent = null!;

    /// <summary>Replaces what is shown. Every datum must be an <typeparamref name="S"/>.</summary>
    public void Display<Z>(IEnumerable<Z> datas)
    {
        Clear();

        // Live lists are shown again and again, and walking one by index needs no enumerator.
        IReadOnlyList<Z> list = datas as IReadOnlyList<Z> ?? [.. datas];
        for (int i = 0; i < list.Count; i++)
        {
            T item = GetItem(i);
            item.SetData((S)(object)list[i]!, i);
            OnItemDisplayed(item, i);
        }

        OnDisplayed();
    }

    /// <summary>The shown item, or a new one for an index past the end.</summary>
    public T GetItem(int index) => index < usingItems.Count ? usingItems[index] : SpawnItem();

    public T SpawnItem()
    {
        T item = PoolObjects.Ins.Spawn(prefab, itemParent);
        item.Transform.LocalScale = Vector3.One;
        OnItemSpawned(item);
        usingItems.Add(item);
        return item;
    }

    public void AddItem(S data)
    {
        int index = usingItems.Count;
        SpawnItem().SetData(data, index);
    }

    public void Remove(T item)
    {
        T shown = usingItems.PopComponent(item) ?? throw new ArgumentException($"{item} is not in this list.", nameof(item));
        shown.Recycle();
    }

    public void Clear() => usingItems.Recyle();

    public void RefreshView() => usingItems.ForEach(item => item.RefreshView());

    protected virtual void OnDisplayed() { }

    protected virtual void OnItemSpawned(T item) { }

    protected virtual void OnItemDisplayed(T item, int index) { }
}
