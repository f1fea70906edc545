namespace API.Ads;

/// <summary>Where on the screen a banner or an MREC sits, row by row from the top.</summary>
public enum AdViewPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    Middle,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
