/*
 * Compile-time strings without behaviour; the titles that hold a slash repeat "App Version" or
 * "Others" literally, so renaming either title means editing the longer ones as well.
 */
namespace API;

/// <summary>Names and group titles for the publishing tools.</summary>
public static class PublisherConst
{
    public const string GoogleServiceFileName = "google-services.json";
    public const string RemoteKeySuffixes = "android";
    public const string PUBLISH_INFORS_GROUP = "App Version";
    public const string SHEET_LINK_GROUP = "App Version/Sheet link";
    public const string OTHERS_GROUP = "Others";
    public const string AND_GROUP = "Android";
    public const string VERSION_GROUP = "Others/Version";
    public const string GOOGLE_SERVICE_FILE_GROUP = "Others/GOOGLE_SERVICE_FILE_GROUP";
}
