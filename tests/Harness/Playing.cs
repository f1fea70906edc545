using API.Ads;
using DARovozirev.GUI;

namespace Brellum.Harness;

/// <summary>What a player does in the whole game, found from the lands' data so that it holds for any layout.</summary>
public static class Playing
{
    /// <summary>Fatal, but too short for the fall help.</summary>
    private const float FatalHeight = 15f;
    private const float DropHeight = 3f;

    public static List<WorldDatas> Worlds => ShippedContent.Library.Require<ListWorldData>("Datas/_List/Worlds").Datas;

    /// <summary>A land of the shipped climb. Worlds and lands count from 0.</summary>
    public static IslandData Land(int world, Index land) => Worlds[world].Datas[land];

    public static Island TemplateOf(IslandData land) => ShippedContent.Library.Require<Island>("Islands/" + land.AssetName);

    extension(TestGame game)
    {
        /// <summary>Play goes on: time runs, the player is free, and the home screen is up with nothing over it.</summary>
        public void AssertInPlay()
        {
            game.Run(0.6f);
            Assert.Equal(1f, Clock.TimeScale);
            Assert.True(game.Player.IsActivated);
            Assert.Null(game.Showing<BasePopupGUI>());
            game.PointAt(game.Find(game.Showing<HomeGUI>()!, "Map"));
        }

        public void AssertAtStartOf(IslandData land)
        {
            Assert.Equal(land.ID, game.StandingLandId);
            Assert.Equal(land.ID, game.Host.Store.GetString("standing_land_id"));
            Assert.InRange(Vector3.Distance(game.Position, IslandManager.Ins.GetLand(land.ID).PlayerStartPosition.Position), 0f, 1.5f);
        }

        /// <summary>Opens a popup by its button on the home screen.</summary>
        public T Open<T>(string button) where T : BaseGUI
        {
            game.Click(game.Showing<HomeGUI>()!, button);
            return game.WaitFor<T>();
        }

        /// <summary>Waits for the rewarded ad of this placement, and watches it or closes it early.</summary>
        public void WatchAd(string placement, bool toEnd = true)
        {
            game.RunUntil(() => game.Ads.Showing == AdFormat.Rewarded, 3f);
            game.RunFrames(2);
            Assert.EndsWith("placement=" + placement, game.Analytics.Named("show_rewarded_ads")[^1]);
            if (toEnd)
            {
                game.Ads.WatchToEnd();
            }
            else
            {
                game.Ads.Close();
            }

            game.Run(0.3f);
        }

        /// <summary>Scrolls the map to an unlocked land and takes its teleport, paid for with an ad.</summary>
        public void TeleportByMap(IslandData land)
        {
            MapGUI map = game.Open<MapGUI>("Map");
            Transform list = game.Find(map, "list");
            MapItem row = map.SceneObject.GetComponentsInChildren<MapItem>().Find(item => item.HoldingData == land)!;
            Transform teleport = game.Find(row, "Teleport");
            bool IsInView()
            {
                Rect view = Pointing.OnScreen(list);
                float offset = Pointing.OnScreen(teleport).Center.Y - view.Center.Y;
                if (MathF.Abs(offset) < view.Size.Y / 4f)
                {
                    return true;
                }

                game.Wheel(list, MathF.Sign(offset));
                return false;
            }

            game.RunUntil(IsInView, 5f, $"{land.ID} in view on the map");
            game.Run(0.5f);
            game.Click(teleport);
            game.WatchAd("teleport_" + land.ID);
        }

        /// <summary>Gets a booster by its button on the HUD.</summary>
        public void GetBooster(string button, string boosterId)
        {
            game.Click(Scenes.Find<InputGroup>()!, button);
            game.WatchAd("get_booster_" + boosterId);
        }

        public bool Hears(AudioClip? clip) =>
            game.Host.Stage.FindAll<AudioSource>().Exists(source => source.IsPlaying && source.Clip == clip);

        /// <summary>Sits through the journey into another world, and tells every land that the save held on the way.</summary>
        public HashSet<string> WaitForWorld()
        {
            var saved = new HashSet<string>();
            bool IsSavedAndDone()
            {
                saved.Add(game.Host.Store.GetString(PlayerPrefKeys.STANDING_LAND_ID));
                return game.Showing<LoadWorldGUI>() is null;
            }

            game.WaitFor<LoadWorldGUI>();
            game.RunUntil(IsSavedAndDone);
            return saved;
        }

        /// <summary>Holds the stick towards a point until the condition holds.</summary>
        public void HeadFor(Vector3 point, Func<bool> isDone, float timeout = 30f)
        {
            var legs = new Legs(game);
            bool SteerUnlessDone()
            {
                legs.Rest();
                if (isDone())
                {
                    return true;
                }

                legs.SteerTo(point);
                return false;
            }

            game.RunUntil(SteerUnlessDone, timeout, $"getting from {game.Position} to {point}");
        }

        /// <summary>Takes a jetpack and flies away from the world's axis until it runs out, far over the sea.</summary>
        public void FlyOutToSea()
        {
            game.GetBooster("jetpack", "jetpack");
            Vector3 outwards = (game.Position - IslandManager.Ins.firstLand.Transform.Position).Flat.Normalized;
            game.HeadFor(game.Position + (outwards * 1000f), () => !game.Player.IsFlying);
        }

        /// <summary>Takes a jetpack and hovers, until it runs out, high over firm ground of a lower land.</summary>
        public void FlyOverLowerGround()
        {
            game.GetBooster("jetpack", "jetpack");
            float height = game.Position.Y + DropHeight;
            game.Hold(Control.Space);
            game.RunUntil(() => game.Position.Y > height);
            game.Release(Control.Space);
            game.Run(1f);
            game.HeadFor(FindLongDrop(game.Position), () => !game.Player.IsFlying);
        }

        /// <summary>Lets the player fall from a little above a place.</summary>
        public void DropPlayerAt(Component place) => game.Player.Transform.Position = place.Transform.Position + (Vector3.Up * DropHeight);

        /// <summary>Lets the player fall fatally onto the first piece of the land's route that has the air for it.</summary>
        public void DropPlayerOnto(IslandData land)
        {
            foreach (Transform piece in IslandManager.Ins.GetLand(land.ID).RequireComponent<LandRoute>().MainRoute)
            {
                if (!Physics.CastSphere(piece.Position + Vector3.Up, 0.6f, Vector3.Up, FatalHeight + 1f, LayerMask.Default, out _))
                {
                    game.Player.Transform.Position = piece.Position + (Vector3.Up * FatalHeight);
                    return;
                }
            }

            Assert.Fail($"No piece of {land.ID} lies under open sky.");
        }
    }

    /// <summary>A point in level sight from which a fall ends far below, on a piece that neither moves, gives way nor throws.</summary>
    private static Vector3 FindLongDrop(Vector3 from)
    {
        const float Room = 0.8f;
        foreach (LandRoute route in IslandManager.Ins.SceneObject.GetComponentsInChildren<LandRoute>())
        {
            foreach (Transform piece in route.MainRoute)
            {
                Vector3 above = piece.Position with { Y = from.Y };
                if (!Physics.CastSphere(from + Vector3.Up, Room, above - from, Vector3.Distance(from, above), LayerMask.Default, out _)
                    && Physics.CastSphere(above, Room, Vector3.Down, from.Y - piece.Position.Y, LayerMask.Default, out CastHit ground)
                    && ground is { Distance: > 2f * FatalHeight, Collider.Body: null }
                    && ground.Collider.Transform.IsSelfOrBelow(piece)
                    && ground.Collider.GetComponent<IGroundObject>() is null)
                {
                    return above;
                }
            }
        }

        throw new InvalidOperationException($"No lower land lies under open sky in sight of {from}.");
    }
}
