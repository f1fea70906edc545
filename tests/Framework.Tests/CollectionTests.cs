/*
 * Covers list helpers, random pickers and the named-event Observer. The fixed-order tests pin down
 * clamping, ties and empty input; the random ones check either that rounds are complete or that
 * frequencies come close to their odds. Share measures such a frequency by repeating a trial.
 */
using DARovozirev;

namespace Brellum.Framework.Tests;

public sealed class CollectionTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> letters = ["a", "b", "c"];

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_empty_list_gives_the_default_everywhere()
    {
        List<string> empty = [];
        string?[] answers =
        [
            empty.FirstElement(), empty.LastElement(), empty.GetElementClamp(3), empty.PopFirstElement(), empty.PopLastElement(),
            empty.PopRandomElement(), empty.RandomElement(), empty.RandomElement(_ => true), empty.Remove(_ => true),
            empty.MinBy(text => text.Length), new UniquePopList<string>(empty).Pop(), new WeightRandomizer<string>().GetRandomItem(),
        ];

        Assert.All(answers, Assert.Null);
        Assert.Empty(empty.RandomElements(3));
    }

    [Fact]
    public void Access_is_clamped_and_the_earliest_match_wins()
    {
        List<string> words = ["three", "bb", "cc", "seven"];

        Assert.Equal(("a", "c"), (letters.GetElementClamp(-2), letters.GetElementClamp(7)));
        // Lengths tie twice, "bb" with "cc" and "three" with "seven"; the earlier element wins.
        Assert.Equal(("bb", "three"), (words.MinBy(word => word.Length), words.MaxBy(word => word.Length)));
        Assert.Equal("bb", words.Remove(word => word.Length == 2));
        // Tuple elements are evaluated left to right, so the first word is popped before the last
        // and only "cc" is left.
        Assert.Equal(("three", "seven"), (words.PopFirstElement(), words.PopLastElement()));
        Assert.Equal(["cc"], words);
    }

    [Fact]
    public void Dealing_gives_every_element_before_any_comes_again()
    {
        var dealer = new UniquePopList<string>(letters);
        // Six draws from three letters are two full rounds. The order within a round is free, so
        // each half is compared as a set of the same letters.
        List<string> popped = [.. Array.ConvertAll(new int[6], _ => dealer.Pop()!)];
        foreach (List<string> dealt in new[] { popped, letters.RandomElements(6) })
        {
            Assert.Equivalent(letters, dealt[..3], strict: true);
            Assert.Equivalent(letters, dealt[3..], strict: true);
        }

        // With one match the same element fills all three places; with none the result is empty.
        // The source list stays as it was through all the draws.
        Assert.Equal(["a", "a", "a"], letters.RandomElements(3, letter => letter == "a"));
        Assert.Empty(letters.RandomElements(3, _ => false));
        Assert.Equal(["a", "b", "c"], letters);
    }

    [Fact]
    public void Random_choices_have_their_stated_odds()
    {
        // The weights add up to 4, so "rare" has 1/4. Further down, a pair (3, 5) includes both
        // ends, giving 5 a chance of 1/3, and three letters have 6 orders.
        var weighted = new WeightRandomizer<string>([new("rare", 1f), new("common", 3f), new("never", 0f)]);

        Assert.Equal(0.25f, Share(() => weighted.GetRandomItem() == "rare"), 0.02f);
        Assert.Equal(0.25f, Share(() => RandomExtension.Bool(0.25f)), 0.02f);
        Assert.Equal(1f / 3f, Share(() => new Pair<int>(3, 5).Random() == 5), 0.02f);
        Assert.Equal(1f / 6f, Share(() => string.Concat(letters.Mix()) == "abc"), 0.02f);
    }

    [Fact]
    public void Named_events_reach_only_those_still_registered()
    {
        var observer = new Observer();
        string heard = "";
        void HearA() => heard += "a";
        observer.RegisterEvent("step", HearA);
        observer.RegisterEvent("step", () => heard += "b");
        // The registrations are a, b, a. One unregister removes one of them, the later, which
        // leaves "ab"; unknown names are ignored.
        observer.RegisterEvent("step", HearA);
        observer.UnregisterEvent("step", HearA);
        observer.UnregisterEvent("unknown", HearA);

        observer.PatchEvent("unknown");
        observer.PatchEvent("step");

        Assert.Equal("ab", heard);
    }

    /// <summary>
    /// Over 10,000 trials the standard deviation is below 0.005, so a tolerance of 0.02 is more
    /// than four deviations and random failures are rare.
    /// </summary>
    private static float Share(Func<bool> trial) => new int[10_000].CountItem(_ => trial()) / 10_000f;
}
