namespace API.Ads;

/// <summary>An ad service. It answers through the main-thread queue, never inside a call.</summary>
public interface IAdProvider
{
    string CountryCode { get; }

    /// <summary>Calls back, if ever, after the calling scene has had its first frame.</summary>
    void Initialize(Action initialized);

    void Listen(AdUnit unit, AdHandlers handlers);

    /// <summary>Fetches the next full-screen ad.</summary>
    void Load(AdUnit unit);

    bool IsReady(AdUnit unit);

    /// <summary>Displays the loaded full-screen ad, which uses it up.</summary>
    void Show(AdUnit unit, string placement);

    /// <summary>Makes a banner or an MREC and loads its ad, without showing it.</summary>
    void CreateView(AdUnit unit, AdViewPosition position, Color background = default);

    /// <summary>May be asked before the view has been created.</summary>
    void SetViewVisible(AdUnit unit, bool isVisible);
}
