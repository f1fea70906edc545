namespace API;

/// <summary>The root of the publishing layer's objects in a scene.</summary>
public sealed class TarnPublisher : Singleton<TarnPublisher>
{
    public const string SET_INFOR_MENU = "Publisher/Set up ad mediation";
    public const string CREATE_PUBLISHER_MENU = "Publisher/Create publisher";
}
