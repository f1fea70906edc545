/// <summary>What a shop item is paid with.</summary>
public enum BuyType
{
    Coin = 0,
    Ads = 1,
}
