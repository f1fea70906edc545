namespace Brellum.Engine;

/// <summary>A way in both directions between two places that no walk joins. It counts while both ends have a mesh near them.</summary>
public sealed class NavLink : Component
{
    private const float AttachRange = 1f;

    private NavPoint? start;
    private NavPoint? end;

    /// <summary>In the transform's own space. Both ends are read when the link or a surface is switched on.</summary>
    [Authored]
    public Vector3 Start { get; set; }

    [Authored]
    public Vector3 End { get; set; }

    internal (NavPoint Near, NavPoint Far) EndsFrom(NavCell cell) =>
        cell == start!.Value.Cell ? (start.Value, end!.Value) : (end!.Value, start.Value);

    /// <summary>Ties the link to the meshes that are in use now.</summary>
    internal void Attach(NavWorld world)
    {
        if (start?.Cell.Mesh.IsInUse == true && end?.Cell.Mesh.IsInUse == true)
        {
            return;
        }

        Detach();
        start = world.Nearest(Transform.ToWorldPoint(Start), AttachRange);
        end = world.Nearest(Transform.ToWorldPoint(End), AttachRange);
        if (start is { } first && end is { } second)
        {
            first.Cell.Links.Add(this);
            second.Cell.Links.Add(this);
        }
    }

    protected override void OnEnable()
    {
        Host.Current.Navigation.Links.Add(this);
        Host.Current.Navigation.NoteChange();
    }

    protected override void OnDisable()
    {
        Detach();
        Host.Current.Navigation.Links.Remove(this);
        Host.Current.Navigation.NoteChange();
    }

    private void Detach()
    {
        start?.Cell.Links.Remove(this);
        end?.Cell.Links.Remove(this);
        (start, end) = (null, null);
    }
}
