using Xunit.Abstractions;

namespace Brellum.Game.Tests;

/// <summary>Where a miss from a shipped land's route lands, and whether the way back up shows from there.</summary>
public sealed class WayBackTests(ITestOutputHelper output)
{
    /// <summary>How far beyond a piece's edge a miss lands: a step off it, and a jump that fell short.</summary>
    private static readonly float[] Overshoots = [0.8f, 3.5f];

    private const int Directions = 12;

    /// <summary>A piece of the route this close, and no higher, is a short hop back onto it.</summary>
    private const float HopReach = 8f;
    private const float HopHeight = 2.3f;

    /// <summary>Or this much lower, a drop back onto it.</summary>
    private const float SafeDrop = 4f;

    /// <summary>A sign this close is seen from where the player gets up, facing any way.</summary>
    private const float SignReach = 12f;
    private const float SignHeight = 3f;

    /// <summary>A fall shorter than this leaves the player on the piece's own footing, where the way on shows.</summary>
    private const float ShortFall = 2.5f;

    /// <summary>Ground as steep as a cottage's roof is slid off.</summary>
    private const float SteepGround = 0.85f;

    [Theory]
    [InlineData("Meadow")]
    [InlineData("Dunes")]
    [InlineData("Frost")]
    public void From_where_a_miss_lands_a_hop_back_or_a_sign_is_in_sight(string worldName)
    {
        WorldDatas world = ShippedContent.Library.Require<WorldDatas>("Datas/Worlds/" + worldName);
        using var game = TestGame.StartAt(world.Datas[0].ID);
        List<Transform> pieces = [];
        foreach (IslandData land in world.Datas)
        {
            pieces.AddRange(IslandManager.Ins.GetLand(land.ID).RequireComponent<LandRoute>().AllPieces);
        }

        List<Vector3> signs = game.Host.Stage.FindAll<Solid>().FindAll(post => post.SceneObject.Name == "Sign").ConvertAll(post => post.Transform.Position);
        List<string> lost = [];
        foreach (IslandData land in world.Datas)
        {
            Island island = IslandManager.Ins.GetLand(land.ID);
            foreach (Transform piece in island.RequireComponent<LandRoute>().AllPieces)
            {
                foreach (Vector3 spot in LandingsOff(piece))
                {
                    if (IsOnRoute(spot, pieces) || signs.Exists(sign => IsNear(sign, spot, SignReach, SignHeight)))
                    {
                        continue;
                    }

                    lost.Add($"{land.ID} off {piece.SceneObject.Name}: lands at {Show(spot)}{Toward(spot, pieces)}");
                }
            }
        }

        lost.ForEach(output.WriteLine);
        Assert.Empty(lost);
    }

    /// <summary>Where a player who steps off or falls short of the piece's top lands, in each direction round it.</summary>
    private static IEnumerable<Vector3> LandingsOff(Transform piece)
    {
        Bounds top = TopOf(piece);
        Vector3 middle = top.Center with { Y = piece.Position.Y };
        for (int i = 0; i < Directions; i++)
        {
            float angle = i * MathF.Tau / Directions;
            Vector3 outward = new(MathF.Cos(angle), 0f, MathF.Sin(angle));
            float edge = MathF.Min(top.Size.X / 2f / MathF.Max(MathF.Abs(outward.X), 1e-3f), top.Size.Z / 2f / MathF.Max(MathF.Abs(outward.Z), 1e-3f));
            foreach (float overshoot in Overshoots)
            {
                Vector3 from = middle + (outward * (edge + overshoot)) + Vector3.Up;
                if (RestingPlace(from) is { } spot && from.Y - spot.Y > 1f + ShortFall)
                {
                    yield return spot;
                }
            }
        }
    }

    /// <summary>
    /// Where a fall from the point comes to rest: off a roof or a steep bank the player slides on down, and what moves,
    /// gives way or throws, or the deadly water, is no place to get up from.
    /// </summary>
    private static Vector3? RestingPlace(Vector3 from)
    {
        for (int slide = 0; slide < 4; slide++)
        {
            if (!Physics.CastRay(from, Vector3.Down, 400f, LayerMask.Default, out CastHit hit)
                || hit.Collider.HasTag("DeadGround") || !IsSteady(hit.Collider))
            {
                return null;
            }

            if (hit.Normal.Y > SteepGround)
            {
                return hit.Point;
            }

            from = hit.Point + (hit.Normal.Flat.Normalized * 1.2f);
        }

        return null;
    }

    private static bool IsSteady(Collider collider)
    {
        for (Transform? holder = collider.Transform; holder is not null; holder = holder.Parent)
        {
            foreach (Component component in holder.SceneObject.Components)
            {
                if (component is DeadWater or MovingPlatform or Vehicle or Glass or DisappearObject or InteractableObject or Bubble
                    or RotatingObject or Swiper or Trampoline)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The footing at the piece's top, which has its origin there.</summary>
    private static Bounds TopOf(Transform piece)
    {
        Bounds? top = null;
        foreach (Collider collider in piece.SceneObject.GetComponentsInChildren<Collider>())
        {
            if (!collider.IsTrigger && MathF.Abs(collider.Bounds.Max.Y - piece.Position.Y) < 0.7f)
            {
                top = top?.With(collider.Bounds) ?? collider.Bounds;
            }
        }

        return top ?? Bounds.Around(piece.Position, new Vector3(0.5f));
    }

    private static bool IsOnRoute(Vector3 spot, List<Transform> pieces) => pieces.Exists(piece =>
        piece.SceneObject.GetComponentsInChildren<Collider>().Exists(collider => !collider.IsTrigger
            && collider.Bounds.Max.Y - spot.Y < HopHeight && collider.Bounds.Max.Y - spot.Y > -SafeDrop
            && collider.Bounds.DistanceTo(spot with { Y = collider.Bounds.Max.Y }) < HopReach));

    private static bool IsNear(Vector3 point, Vector3 spot, float reach, float height) =>
        (point - spot).Flat.Length() < reach && MathF.Abs(point.Y - spot.Y) < height;

    private static string Show(Vector3 point) => $"[{point.X:0.0}, {point.Y:0.0}, {point.Z:0.0}]";

    /// <summary>Where a sign would stand, in the frame of what it stands on, and the turn that faces it to the nearest way up.</summary>
    private static string Toward(Vector3 spot, List<Transform> pieces)
    {
        Transform? best = null;
        float bestDistance = float.MaxValue;
        foreach (Transform piece in pieces)
        {
            float rise = piece.Position.Y - spot.Y;
            float distance = (piece.Position - spot).Flat.Length() + (rise < HopHeight ? 0f : 40f + (2f * rise));
            if (rise > -1f && distance < bestDistance)
            {
                (best, bestDistance) = (piece, distance);
            }
        }

        Physics.CastRay(spot + Vector3.Up, Vector3.Down, 2f, LayerMask.Default, out CastHit ground);
        Transform owner = ground.Collider.Transform;
        while (owner.GetComponent<Island>() is null && owner.Parent?.Parent is not null)
        {
            owner = owner.Parent;
        }

        Vector3 local = owner.ToLocalPoint(spot);
        Vector3 toward = owner.ToLocalDirection((best?.Position ?? spot) - spot);
        string file = owner.GetComponent<Island>() is { } island ? "Islands/" + island.Data.AssetName : owner.SceneObject.Name;
        return $"; a sign in {file} at {Show(local)}, turned {MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI:0}, would point to {best?.SceneObject.Name}";
    }
}
