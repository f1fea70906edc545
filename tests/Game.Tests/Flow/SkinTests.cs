/*
 * Follows skins from locked to worn, through the shop and through the pickups that stand in the
 * worlds. In the shop one rewarded ad buys a skin. At a pickup each ad pays one unit of a price
 * counted in WatchCount, and a button with a filling ring comes up while the player is near. Tests
 * drive both with clicks, the Autopilot or a drop through Approach, then check the cards, the
 * saved key, the analytics and what a relaunch still shows. World buttons are spawned and removed
 * during play, so they are looked up again when needed.
 */
using static Brellum.Harness.Playing;

namespace Brellum.Game.Tests.Flow;

public sealed class SkinTests
{
    [Fact]
    public void The_shop_sells_a_locked_skin_for_an_ad_and_switches_between_owned_ones()
    {
        using var game = TestGame.Launch();
        SkinShopGUI shop = game.Open<SkinShopGUI>("Shop");
        List<SkinItem> cards = shop.SceneObject.GetComponentsInChildren<SkinItem>();
        (SkinItem first, SkinItem other) = (cards[0], cards[3]);
        string[] states = ["locked", "Watch", "Use", "using"];
        // Gives the state elements visible on a card, in the order of the list, so an extra one
        // fails the comparison too.
        string[] Shown(SkinItem card) => Array.FindAll(states, name => game.Shows(card, name));
        Assert.Equal(["locked", "Watch"], Shown(other));

        game.Click(other, "Watch");
        game.WatchAd("get_skin_" + other.HoldingData.ID);
        // The skin won is put on at once, which turns the first card from using to Use.
        Assert.Equal(["using"], Shown(other));
        Assert.Equal(["Use"], Shown(first));
        Assert.Equal(other.HoldingData.ID, Store.GetString("using_item_skins"));
        game.Click(first, "Use");
        Assert.Equal(["Use"], Shown(other));
        Assert.Equal(first.HoldingData.ID, Store.GetString("using_item_skins"));
        game.Click(shop, "close");
        game.AssertInPlay();
        Assert.Single(game.Analytics.Named("click_shop_button"));
        Assert.Equal([$"own id={other.HoldingData.ID}"], game.Analytics.Named("own"));

        using TestGame again = game.Relaunch();
        // The first skin is the one worn now, so a Use button shows that another owned skin
        // survived the relaunch.
        Assert.True(again.Shows(again.Open<SkinShopGUI>("Shop"), "Use"));
    }

    [Fact]
    public void Clicking_on_and_on_at_Get_costs_one_ad_a_skin_and_counts_one_click_on_each()
    {
        using var game = TestGame.Launch(houseAds: true);
        SkinShopGUI shop = game.Open<SkinShopGUI>("Shop");
        List<SkinItem> cards = shop.SceneObject.GetComponentsInChildren<SkinItem>();
        // Takes cards 1, 2 and 3, leaving out the first, which is owned from the start.
        foreach (SkinItem card in cards[1..4])
        {
            Vector2 get = game.PointAt(game.Find(card, "Watch"));

            // A click pressed and released within every frame for five seconds, so that one lands in each frame around the ad's end.
            for (int frame = 0; frame < 5 * game.FramesPerSecond; frame++)
            {
                game.Host.Pointers.Press(get);
                game.Host.Pointers.Release(get);
                game.RunFrames();
            }

            Assert.True(card.HoldingData.IsOwned);
        }

        Assert.Equal(3, game.Analytics.Named("show_rewarded_ads_success").Count);
        // Clicks made while an ad is up or after the skin is owned must not be counted, although
        // one is made in every frame.
        Assert.Equal(3, game.Analytics.Named("click_rewarded_ads").Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_pickup_takes_an_ad_at_each_visit_until_its_price_is_paid(int world)
    {
        // The search includes inactive objects, because the land is looked up in its template and
        // not in a running scene.
        IslandData land = Worlds[world].Datas.Find(land => TemplateOf(land).GetComponentInChildren<GetSkinpoint>(true) is not null)!;
        using var game = TestGame.StartAt(land.ID);
        var pilot = new Autopilot(game);
        pilot.TurnOffTo(Scenes.Find<GetSkinpoint>()!);
        // The button's content has the form paid/price, so the price is the part after the slash.
        int price = int.Parse(Scenes.Find<TriggerAdsButton>()!.content.Split('/')[1]);
        // With a price of 1 the loop would run once and could not show that payments add up over
        // several visits.
        Assert.True(price > 1);
        string placement = "";
        for (int paid = 0; paid < price; paid++)
        {
            pilot.PlayUntil(() => Scenes.Find<TextButtonVOK>() is not null);
            Assert.Equal($"{paid}/{price}", game.TextOf(Scenes.Find<TextButtonVOK>()!, "count"));
            pilot.PlayUntil(() => game.Ads.Showing is not null);
            game.RunFrames(2);
            // The player is back at the start of the land while the ad shows, so the next payment
            // needs a new climb.
            game.AssertAtStartOf(land);
            // The skin on offer is not known beforehand, so the placement is taken from the latest
            // event and compared with the worn skin at the end.
            placement = game.Analytics.Named("show_rewarded_ads")[^1].Split("placement=")[1];
            game.WatchAd(placement);
        }

        string skin = Store.GetString("using_item_skins");
        Assert.Equal("pickup_" + skin, placement);
        Assert.Equal([$"get_skin_map_newMode skin_ID={skin} Land={land.ID}"], game.Analytics.Named("get_skin_map_newMode"));
        // The payments are used up by the purchase and leave nothing in the bank.
        Assert.Equal(0, Store.GetInt("WatchCount"));
        Assert.Null(Scenes.Find<TriggerAdsButton>());

        using TestGame again = game.Relaunch();
        Assert.Null(Scenes.Find<GetSkinpoint>());
    }

    [Fact]
    public void A_full_bank_pays_without_an_ad_but_not_for_a_player_who_leaves_early()
    {
        using var game = TestGame.Launch();
        GetSkinpoint pickup = Scenes.Find<GetSkinpoint>()!;
        DataManager.Ins.WatchCount = 9;
        Image ring = game.Find(Approach(game, pickup), "ring").RequireComponent<Image>();
        // Waits until the ring has begun to fill, so that leaving interrupts a payment already
        // under way.
        game.RunUntil(() => ring.FillAmount > 0f);
        game.DropPlayerAt(IslandManager.Ins.firstLand.PlayerStartPosition);
        game.Run(1f);
        Assert.Equal(9, DataManager.Ins.WatchCount);

        Approach(game, pickup);
        game.RunUntil(() => !pickup.IsRunning, 3f);
        // The price is above 1 and below 9, so between 2 and 8 of the 9 are spent and 1 to 7
        // remain.
        Assert.InRange(DataManager.Ins.WatchCount, 1, 7);
        Assert.Empty(game.Analytics.Named("show_rewarded_ads"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_E_key_clicks_a_world_button_that_the_player_is_near_if_there_is_a_keyboard(bool hasKeyboard, int clicks)
    {
        using var game = TestGame.Launch();
        game.Host.Input.HasKeyboard = hasKeyboard;
        int heard = 0;
        Scenes.Find<TriggerAdsButton>()!.OnClickEvent += () => heard++;
        // Pressed while still away from the pickup, this must not count. The expected single click
        // comes from the second press.
        game.Press(Control.E);
        Approach(game, Scenes.Find<GetSkinpoint>()!);
        game.Press(Control.E);
        Assert.Equal(clicks, heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pickups_button_goes_when_the_skin_is_owned_or_the_world_is_left(bool isOwned)
    {
        using var game = TestGame.Launch();
        Approach(game, Scenes.Find<GetSkinpoint>()!);
        TriggerAdsButton button = Scenes.Find<TriggerAdsButton>()!;
        if (isOwned)
        {
            // Owning every skin also covers the one at this pickup, whichever it is.
            DataManager.Ins.Skins.Datas.ForEach(skin => skin.Own(""));
        }
        else
        {
            IslandManager.Ins.Go(Land(1, 0));
            game.WaitForWorld();
            // The event is static and outlives the world, so a button that stayed subscribed would
            // be kept and called after its removal.
            Assert.DoesNotContain(DataManager.OnUpdateWatchCount!.GetInvocationList(), listener => listener.Target == button);
        }

        // Leaves time for a payment that was already running to start an ad, which must not
        // happen.
        game.Run(1f);
        Assert.Null(Scenes.Find<TextButtonVOK>());
        Assert.Null(game.Ads.Showing);
    }

    /// <summary>Starts a drop onto the pickup, and gives the button that comes up on the way.</summary>
    private static TextButtonVOK Approach(TestGame game, GetSkinpoint pickup)
    {
        // Three frames are enough for the button to appear while the player is still falling.
        // Callers rely on it being there, since the result is not checked for null.
        game.DropPlayerAt(pickup);
        game.RunFrames(3);
        return Scenes.Find<TextButtonVOK>()!;
    }
}
