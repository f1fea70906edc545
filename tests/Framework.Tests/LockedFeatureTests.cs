/*
 * Checks how locked features cascade when owned, how a cycle of owning is rejected, and how lists
 * look items up by ID. The feature tests define small graphs of linked assets in a host, load one
 * and act on it, then read events, stored flags and errors. The lookup test works on plain objects
 * and needs no host.
 */
namespace Brellum.Framework.Tests;

public sealed class LockedFeatureTests
{
    [Fact]
    public void Owning_cascades_and_announces_the_deepest_feature_first()
    {
        // F and A unlock each other, so the cascade must stop at a feature that is already
        // unlocked. A cycle of unlocking is allowed, unlike one of owning.
        using var host = new TestHost(
            ("F", "{asset: LockedFeatureData, ID: f, FeaturesToUnlock: [A], FeaturesToOwn: [B]}"),
            ("A", "{asset: LockedFeatureData, ID: a, DefaultUnlocked: true, FeaturesToUnlock: [F]}"),
            ("B", "{asset: LockedFeatureData, ID: b}"));
        var events = new List<string>();
        LockedFeatureData.OnUnlocked += id => events.Add("unlocked " + id);
        LockedFeatureData.OnOwned += id => events.Add("owned " + id);
        LockedFeatureData feature = Resources.Load<LockedFeatureData>("F")!;

        feature.Own("shop");

        // F is unlocked first and passes that on to A. B is then unlocked and owned before F
        // itself is announced as owned.
        Assert.Equal(["unlocked f", "unlocked a", "unlocked b", "owned b", "owned f"], events);
        Assert.Equal((1, 1), (Store.GetInt("FEATURE_OWNED_b"), Store.GetInt("FEATURE_UNLOCKED_f")));
        Assert.False(feature.FeaturesToUnlock[0].IsOwned);

        feature.ResetData();
        feature.FeaturesToUnlock[0].Lock();
        // A still counts as unlocked after Lock because its DefaultUnlocked is true.
        Assert.Equal((false, false, true), (feature.IsOwned, feature.IsUnlocked, feature.FeaturesToUnlock[0].IsUnlocked));
    }

    [Fact]
    public void A_cycle_of_owning_is_refused_when_the_content_loads()
    {
        using var host = new TestHost(
            ("Entry", "{asset: LockedFeatureData, ID: entry, FeaturesToOwn: [A]}"),
            ("A", "{asset: LockedFeatureData, ID: a, FeaturesToOwn: [B]}"),
            ("B", "{asset: LockedFeatureData, ID: b, FeaturesToOwn: [A]}"));

        // Entry is not part of the cycle between A and B, but it leads into it, and that is enough
        // for it not to load.
        Assert.Null(Resources.Load<LockedFeatureData>("Entry"));
        Assert.Contains("reaches itself", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void A_list_finds_the_first_item_of_an_exact_id()
    {
        var list = new ListBaseData<BaseData> { Datas = [new() { ID = "a" }, new() { ID = "b" }, new() { ID = "b" }] };

        Assert.Same(list.Datas[1], list.GetData("b"));
        // The third item gives index 1, since the search compares IDs and stops at the first match
        // instead of looking for the same object.
        Assert.Equal(1, list.GetIndex(list.Datas[2]));
        Assert.Equal((null, false, -1), (list.GetData("A"), list.Has("A"), list.GetIndex(new BaseData { ID = "A" })));
    }
}
