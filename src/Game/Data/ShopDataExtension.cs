/// <summary>Queries over lists of shop items.</summary>
public static class ShopDataExtension
{
    /// <summary>The items that are not owned yet, whether unlocked or not.</summary>
    public static List<ShopData> LockedDatas(this List<ShopData> list) => list.FindAll(item => !item.IsOwned);
}
