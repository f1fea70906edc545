using DARovozirev;

namespace KRBot;

/// <summary>The areas of the loaded world in land order. A stage is a land's index over all worlds.</summary>
public sealed class ParkourAreaManager : Singleton<ParkourAreaManager>
{
    /// <summary>The stage of the first area.</summary>
    [Authored] public int FirstAreaIndex;

    [Authored] private List<ParkourArea> areas = [];

    public List<ParkourArea> Areas => areas;

    public int TotalArea => areas.Count;

    public int LastAreaIndex => areas.Count + FirstAreaIndex - 1;

    public void ClearAreas() => areas.Clear();

    public void AddArea(ParkourArea area) => areas.Add(area);

    public void SetArea(List<ParkourArea> areas) => this.areas = areas;

    public int GetNewIndex(int stage) => Math.Max(Math.Min(stage - FirstAreaIndex, areas.Count - 1), 0);

    /// <summary>The area of a stage, or the nearest one. There must be at least one area.</summary>
    public ParkourArea GetArea(int stage) => areas[GetNewIndex(stage)];

    public AreaIndex TestFullIndex() => new(FirstAreaIndex, LastAreaIndex);

    public AreaIndex ClampIndex(AreaIndex index) => new(Math.Max(FirstAreaIndex, index.Start), Math.Min(index.End, LastAreaIndex));

    /// <summary>The stages that a new bot plays.</summary>
    public AreaIndex CalculateIndex(int playerStage, BotStartConfig startConfig)
    {
        int nearPlayer = playerStage + startConfig.StageOffset;
        int start = nearPlayer > FirstAreaIndex ? nearPlayer : FirstAreaIndex + startConfig.MinStage;
        int end = start + startConfig.TotalStage;
        return end > LastAreaIndex
            ? new AreaIndex(LastAreaIndex - startConfig.TotalStage + startConfig.StageOffset, LastAreaIndex)
            : new AreaIndex(start, end);
    }

    protected override void OnFirstFrame()
    {
        for (int i = 0; i < areas.Count; i++)
        {
            areas[i].Index = i;
        }
    }
}
