/// <summary>The items of one shop, of which one is in use.</summary>
[AssetMenu("Brellum/Data/ListShopData", "ListShopData")]
public class ListShopData : ListBaseData<ShopData>
{
    /// <summary>The list's ID and the item that is now in use.</summary>
    public static event Action<string, ShopData>? OnChangeUsing;

    public string usingKey => "using_item_" + ID;

    public string UsingID
    {
        get => Store.GetString(usingKey, Datas[0].ID);
        set => Store.SetString(usingKey, value);
    }

    /// <summary>The item in use; the first if the saved ID names none.</summary>
    public ShopData Using => GetData(UsingID) ?? Datas[0];

    public virtual void Use(ShopData data)
    {
        UsingID = data.ID;
        OnChangeUsing?.Invoke(ID, data);
    }

    /// <summary>The item that checkpoints are working towards; none once all are unlocked.</summary>
    public ShopData? LockedSkin() => Datas.Find(item => !item.IsUnlocked);

    public List<ShopData> GetCanOwnSkins() => Datas.FindAll(item => !item.IsOwned && item.IsUnlocked);

    protected override void OnLoaded()
    {
        base.OnLoaded();
        if (Datas.Count == 0)
        {
            throw new InvalidDataException("A shop list needs at least one item.");
        }
    }
}
