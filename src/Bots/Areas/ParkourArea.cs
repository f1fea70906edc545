using DARovozirev;

namespace KRBot;

/// <summary>What the bots need of one land. Its navigation is switched on only while bots are using it.</summary>
public sealed class ParkourArea : Component
{
    public const string SuicideGroupName = "SuicidePoints";
    public const string AreaPointGroupName = "AreaPointGroup";

    [Authored] public bool alwayActive;
    [Authored] public AreaPointGroup FirstPointGroup = null!;
    [Authored] public NavLink[] links = [];
    [Authored] public NavObstacle[] obstacles = [];
    [Authored] public NavSurface[] surfaces = [];
    [Authored] public float minFrontDistance = 6f;
    [Authored] public bool drawGizmos;

    /// <summary>Geometry that is there for the navigation mesh alone.</summary>
    [Authored] public SceneObject? bakeGroup;

    /// <summary>Bots pass through this area's stage at once.</summary>
    [Authored] public bool Skip;

    public readonly List<ParkourBot> connectedBots = [];

    public int Index { get; set; }

    public void EnableNavmesh(bool enable)
    {
        Switch(links, alwayActive || enable);
        Switch(obstacles, alwayActive || enable);
        Switch(surfaces, alwayActive || enable);
    }

    /// <summary>Takes on a link that was made at run time, and switches it like the others.</summary>
    public void AddLink(NavLink link)
    {
        links = [.. links, link];
        link.Enabled = alwayActive || connectedBots.Count > 0;
    }

    public void Connect(ParkourBot bot)
    {
        connectedBots.AddUniqueComponent(bot);
        EnableNavmesh(true);
    }

    public void Disconnect(ParkourBot bot)
    {
        connectedBots.RemoveComponent(bot);
        if (connectedBots.Count == 0)
        {
            EnableNavmesh(false);
        }
    }

    protected override void OnFirstFrame()
    {
        // The surfaces must have seen the bake group before it is hidden.
        Array.ForEach(surfaces, surface => surface.Survey());
        EnableNavmesh(connectedBots.Count > 0);
        bakeGroup?.SetActive(false);
    }

    private static void Switch(Component[] components, bool isOn)
    {
        foreach (Component component in components)
        {
            component.Enabled = isOn;
        }
    }
}
