namespace Brellum.Engine;

/// <summary>
/// Moves the agents and keeps them out of each other's way. Giving way only ever bends an agent's course, by less than a
/// quarter turn, and never stops it: where there is no room to pass, agents brush through each other rather than jam.
/// </summary>
internal sealed class Crowd
{
    /// <summary>Agents begin to give way when the gap between them is this wide.</summary>
    private const float Courtesy = 0.9f;
    private const float SameLevel = 1.2f;

    private readonly List<NavAgent> agents = [];

    /// <summary>Where the solids that the surfaces leave out are in this frame, worked out once for all the agents.</summary>
    private readonly List<(ConvexShape Shape, Bounds Bounds)> pushers = [];

    public void Add(NavAgent agent) => agents.Add(agent);

    public void Remove(NavAgent agent) => agents.Remove(agent);

    /// <summary>Moves the agents, and then lets what the surfaces leave out push them where it has come to.</summary>
    public void Advance(float seconds, List<NavSurface> surfaces)
    {
        float reach = (2f * SortByX()) + Courtesy;
        for (int i = 0; i < agents.Count; i++)
        {
            NavAgent agent = agents[i];
            for (int j = i + 1; j < agents.Count && agents[j].Place.X - agent.Place.X < reach; j++)
            {
                if (MathF.Abs(agents[j].Place.Z - agent.Place.Z) < reach)
                {
                    Meet(agent, agents[j]);
                }
            }
        }

        FindPushers(surfaces);
        foreach (NavAgent agent in agents)
        {
            agent.Advance(seconds);
            agent.BePushed(pushers);
        }
    }

    private void FindPushers(List<NavSurface> surfaces)
    {
        pushers.Clear();
        foreach (NavSurface surface in surfaces)
        {
            foreach (Collider solid in surface.LeftOut)
            {
                if (solid.IsRunning)
                {
                    ConvexShape shape = solid.Shape;
                    pushers.Add((shape, shape.Bounds));
                }
            }
        }
    }

    private static void Meet(NavAgent a, NavAgent b)
    {
        Vector3 offset = b.Place - a.Place;
        float distance = offset.Flat.Length();
        float gap = distance - a.Radius - b.Radius;
        if (gap < Courtesy && MathF.Abs(offset.Y) < SameLevel && a.IsWalking && b.IsWalking)
        {
            Planar toward = distance > Maths.TinyLength ? Planar.Of(offset / distance) : new Planar(1, 0);
            GiveWay(a, b, toward, gap);
            GiveWay(b, a, toward * -1, gap);
        }
    }

    private static void GiveWay(NavAgent agent, NavAgent other, Planar toward, float gap)
    {
        if (!agent.HasPath)
        {
            bool mustYield = other.HasPath || other.Priority <= agent.Priority;
            agent.Shove -= gap < 0f && mustYield ? toward : default;
        }
        else if (other.Priority <= agent.Priority || !other.HasPath)
        {
            // Whoever is dead ahead is passed on the left, so two who meet head on choose different sides.
            Planar heading = Planar.Of(agent.Velocity);
            double side = heading.Cross(toward) > 0 ? -1 : 1;
            agent.Swerve += heading.Dot(toward) > 0 || gap < 0f ? side * Math.Min(1, 1 - (gap / Courtesy)) : 0;
        }
    }

    /// <summary>An insertion sort, as the order hardly changes from one frame to the next. Returns the largest radius.</summary>
    private float SortByX()
    {
        float widest = 0f;
        for (int i = 0; i < agents.Count; i++)
        {
            widest = MathF.Max(widest, agents[i].Radius);
            for (int j = i; j > 0 && agents[j].Place.X < agents[j - 1].Place.X; j--)
            {
                (agents[j], agents[j - 1]) = (agents[j - 1], agents[j]);
            }
        }

        return widest;
    }
}
