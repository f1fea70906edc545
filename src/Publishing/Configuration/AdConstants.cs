/// <summary>Group titles for the ad tools.</summary>
public static class AdConstants
{
    public const string AndroidFirebaseGroup = "Android Firebase Key";
    public const string IOSFirebaseGroup = "IOS Firebase Key";
}
