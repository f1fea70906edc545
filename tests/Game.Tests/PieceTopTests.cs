using System.Collections.Concurrent;
using System.Linq;
using System.Threading.Tasks;
using Xunit.Abstractions;

namespace Brellum.Game.Tests;

/// <summary>The flat tops of a piece, which the camera looks down on.</summary>
public sealed class PieceTopTests(ITestOutputHelper output)
{
    private const float Spacing = 0.5f;

    /// <summary>Faces turned up this far are the flat tops of their shapes.</summary>
    private const float FlatNormal = 0.99f;

    /// <summary>
    /// A top that is mostly hidden is to be opened. Some of a top that is open where it is covered stays hidden, between
    /// the corners of its hole and the sides of what covers it.
    /// </summary>
    private const float HiddenShare = 0.6f;

    /// <summary>Small tops cost little.</summary>
    private const float HiddenArea = 3f;

    /// <summary>
    /// Pieces whose covered tops are not yet opened. Each is still tried, and fails once its tops are open, so that it is
    /// taken off this list and held to the rule from then on.
    /// </summary>
    private static readonly HashSet<string> StillToMend =
    [
        "Kit/Block", "Kit/Carrier", "Kit/MovingPlatform", "Kit/Pillar", "Kit/ShakingPlatform", "Kit/Trampoline",
        "Scenery/Dunes/Aqueduct", "Scenery/Dunes/Balcony", "Scenery/Dunes/Butte", "Scenery/Dunes/Carpet",
        "Scenery/Dunes/Column", "Scenery/Dunes/Gateway", "Scenery/Dunes/Hoodoo", "Scenery/Dunes/House",
        "Scenery/Dunes/Mesa", "Scenery/Dunes/Minaret", "Scenery/Dunes/MineHill", "Scenery/Dunes/Portico",
        "Scenery/Dunes/RockArch", "Scenery/Dunes/Rug", "Scenery/Dunes/Skull", "Scenery/Dunes/Tent",
        "Scenery/Dunes/Terrace", "Scenery/Frost/BellTower", "Scenery/Frost/Cabin", "Scenery/Frost/Column",
        "Scenery/Frost/CrystalIsle", "Scenery/Frost/Dial", "Scenery/Frost/DriftingFloe", "Scenery/Frost/Falls",
        "Scenery/Frost/Gear", "Scenery/Frost/Geode", "Scenery/Frost/Gondola", "Scenery/Frost/Hamlet",
        "Scenery/Frost/Observatory", "Scenery/Frost/Palace", "Scenery/Frost/Shelf", "Scenery/Frost/Ship",
        "Scenery/Frost/Spire", "Scenery/Frost/Spring", "Scenery/Frost/Square", "Scenery/Frost/Station",
        "Scenery/Frost/Step", "Scenery/Frost/Summit", "Scenery/Frost/Works", "Scenery/Meadow/Bale",
        "Scenery/Meadow/Bloom", "Scenery/Meadow/Brook", "Scenery/Meadow/Clod", "Scenery/Meadow/Comb",
        "Scenery/Meadow/Cottage", "Scenery/Meadow/Drum", "Scenery/Meadow/Flowerpot", "Scenery/Meadow/GreatTree",
        "Scenery/Meadow/Hive", "Scenery/Meadow/Islet", "Scenery/Meadow/Knoll", "Scenery/Meadow/LilyPad",
        "Scenery/Meadow/Nest", "Scenery/Meadow/Pond", "Scenery/Meadow/Stump", "Scenery/Meadow/Sunflower",
        "Scenery/Meadow/Tent", "Scenery/Meadow/Toadstool", "Scenery/Meadow/ToadstoolHouse", "Scenery/Meadow/WateringCan",
        "Scenery/Meadow/Windmill",
    ];

    /// <summary>Tops of two colours this close are drawn in turns, pixel by pixel, as the view moves: they flicker.</summary>
    private const float SamePlane = 0.001f;

    public static TheoryData<string> Pieces => PieceShapeTests.Pieces;

    [Theory]
    [MemberData(nameof(Pieces))]
    public void No_two_tops_of_a_piece_lie_in_one_plane(string path)
    {
        SceneObject piece = ShippedContent.Library.Require<SceneObject>(path);
        List<DrawnFace> faces = DrawnFaces.Of(piece).FindAll(face => IsOpaque(face.Solid));
        List<DrawnFace> tops = faces.FindAll(face => face.Normal.Y >= FlatNormal && IsShown(face.Solid.SceneObject));
        var sight = new Sightlines(faces);
        List<string> faults = [];
        foreach (DrawnFace face in tops)
        {
            Vector3 middle = face.Centre;
            foreach (DrawnFace other in tops)
            {
                if (other.Solid != face.Solid && other.Solid.Color != face.Solid.Color
                    && other.HeightAt(new Vector2(middle.X, middle.Z)) is float height && MathF.Abs(height - middle.Y) < SamePlane
                    && !sight.IsHidden(middle, face.Normal))
                {
                    faults.Add($"{face.Solid.SceneObject.Name}'s {face.Solid.Shape} and {other.Solid.SceneObject.Name}'s {other.Solid.Shape} meet at {middle:0.00}");
                    break;
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// A flat top that lies under what stands on it is drawn for nothing, and the software renderer pays for every pixel
    /// of it. <see cref="Solid.OpenTop"/> leaves such a top open where it is covered.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_leaves_open_the_tops_that_it_covers(string path)
    {
        SceneObject piece = ShippedContent.Library.Require<SceneObject>(path);
        List<DrawnFace> faces = DrawnFaces.Of(piece).FindAll(face => IsOpaque(face.Solid));
        var sight = new Sightlines(faces);
        ConcurrentDictionary<Solid, (float Hidden, float Whole)> tops = [];
        Parallel.ForEach(faces.FindAll(face => face.Normal.Y >= FlatNormal), face =>
        {
            List<Vector3> points = [.. Sightlines.SpreadOver(face, Spacing)];
            float hidden = face.Area * points.Count(point => sight.IsHidden(point, face.Normal)) / points.Count;
            tops.AddOrUpdate(face.Solid, (hidden, face.Area), (_, sum) => (sum.Hidden + hidden, sum.Whole + face.Area));
        });

        List<string> faults = [];
        foreach ((Solid solid, (float hidden, float whole)) in tops.OrderByDescending(entry => entry.Value.Hidden))
        {
            if (hidden > HiddenArea && hidden > whole * HiddenShare)
            {
                faults.Add($"{hidden:0.0} m² of the {whole:0.0} m² top of {solid.SceneObject.Name}'s {solid.Shape} {solid.Size:0.0} (open {solid.OpenTop:0.00}) lie under other solids");
            }
        }

        output.WriteLine(string.Join("\n", faults));
        if (StillToMend.Contains(path))
        {
            Assert.NotEmpty(faults);
        }
        else
        {
            Assert.Empty(faults);
        }
    }

    /// <summary>What a piece keeps switched off, as a checkpoint keeps the flag of a land reached, takes turns with the rest.</summary>
    private static bool IsShown(SceneObject part) => part.IsActive && (part.Transform.Parent is not { } parent || IsShown(parent.SceneObject));

    /// <summary>See-through solids hide nothing, and so neither does water.</summary>
    private static bool IsOpaque(Solid solid) => solid.Material is null && solid.Color.A >= 1f && (solid.BottomColor?.A ?? 1f) >= 1f;
}
