/*
 * Each opening fills the rows again from the world data, then shifts the content by the standing
 * land's index.
 */
using API.LogEvent;
using DARovozirev.GUI;

/// <summary>The map of all lands, scrolled to the standing one.</summary>
public sealed class MapGUI : BasePauseGUI
{
    [Authored] private ListLandItem mapItems = null!;
    [Authored] private UiRect content = null!;
    [Authored] private float itemDistance;

    public override void Open()
    {
        base.Open();
        FirebaseLogger.Ins.LogEvent("show_map");
        ListWorldData worlds = DataManager.Ins.Worlds;
        mapItems.Display(worlds.GetAllLands());
        int standingIndex = worlds.GetLandIndex(IslandManager.Ins.StandingLand);
        // Rows are taken to be itemDistance apart: index 3 with a distance of 200 gives Y = -600.
        content.AnchoredPosition = content.AnchoredPosition with { Y = itemDistance * -standingIndex };
    }
}
