namespace API.Ads;

/// <summary>The tips that house ads take turns with.</summary>
public sealed class PlayTips : DataAsset
{
    [Authored] private List<PlayTip> tips = [];

    /// <summary>Any number gives a tip: the list goes round.</summary>
    public PlayTip this[int number] => tips[number % tips.Count];

    protected override void OnLoaded()
    {
        if (tips.Count == 0)
        {
            throw new InvalidDataException("There must be at least one tip.");
        }
    }
}
