/// <summary>The steps of a tutorial, in order.</summary>
public sealed class ListClickTutorialData
{
    [Authored] public List<ClickTutorialData> Steps = [];
}
