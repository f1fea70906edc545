namespace API.Ads;

/// <summary>One piece of advice for a house ad.</summary>
public sealed class PlayTip
{
    [Authored] public string Headline = "";

    /// <summary>Short enough for the banner's one line.</summary>
    [Authored] public string Advice = "";
    [Authored] public Sprite? Picture;
}
