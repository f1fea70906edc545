/*
 * Pins down the text and number forms in which values are saved, how they are read back, and what
 * unreadable data gives. Tests write through the extension and inspect the raw store, or plant raw
 * values and read them through the extension. The forms matter because existing saves must stay
 * readable. The last test replays launches against one store to check the count of days played.
 */
using DARovozirev;

namespace Brellum.Framework.Tests;

public sealed class SavedValueTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Values_are_stored_in_their_fixed_forms_and_read_back()
    {
        var noon = new DateTime(2030, 1, 2, 12, 0, 0, DateTimeKind.Local);
        PlayerPrefsExtension.SetDateTime("when", noon);
        PlayerPrefsExtension.SetColor("paint", new Color(2f, 0f, 0f, 0.5f));
        PlayerPrefsExtension.SetBigNumber("money", new BigNumber(2, 3));
        PlayerPrefsExtension.SetValue("range", new Pair<int>(1, 2));
        PlayerPrefsExtension.SetVector3("spot", new Vector3(1, 2, 3));

        // A local DateTime in binary form is negative and depends on the time zone, so only the
        // leading digits and the length are checked.
        Assert.Matches("""^\{"value":-85\d{17}\}$""", Store.GetString("when"));
        // The red of 2 is cut to FF, and the alpha of 0.5 becomes 80, which is 128 of 255 and not
        // exactly a half when read back.
        Assert.Equal("#FF000080", Store.GetString("paint"));
        Assert.Equal("2|3", Store.GetString("money"));
        Assert.Equal("""{"First":1,"Second":2}""", Store.GetString("range"));
        Assert.Equal(2f, Store.GetFloat("spot_y"));

        Assert.Equal(noon, PlayerPrefsExtension.GetDateTime("when", default));
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), PlayerPrefsExtension.GetColor("paint", default));
        // The second number counts powers of a thousand: 2 with 3 is 2 × 1000³.
        Assert.Equal(2e9, PlayerPrefsExtension.GetBigNumber("money", default).ToDouble());
        Assert.Equal(new Pair<int>(1, 2), PlayerPrefsExtension.GetValue<Pair<int>>("range", default));
        Assert.Equal(new Vector3(1, 2, 3), PlayerPrefsExtension.GetVector3("spot", default));
    }

    /// <summary>
    /// Short forms double each digit, so #0f08 is 00FF0088. Names ignore case and have their HTML
    /// values, which makes green 008000 and not 00FF00.
    /// </summary>
    [Theory]
    [InlineData("#0f08", "#00FF0088")]
    [InlineData("green", "#008000FF")]
    [InlineData("Orange", "#FFA500FF")]
    [InlineData("blue-ish", "#00000000")]
    [InlineData("", "#00000000")]
    public void A_colour_is_read_as_HTML_writes_it_or_gives_the_default(string text, string expected)
    {
        Store.SetString("paint", text);
        Assert.Equal(expected, PlayerPrefsExtension.GetColor("paint", Color.Clear).ToHexaCode());
    }

    [Fact]
    public void Only_a_stored_one_is_true_and_a_vector_falls_back_axis_by_axis()
    {
        Store.SetInt("flag", 5);
        Store.SetFloat("spot_x", 9f);

        // A stored 5 gives false even though the default is true, as the default is used only when
        // the key is missing.
        Assert.False(PlayerPrefsExtension.GetBool("flag", true));
        Assert.True(PlayerPrefsExtension.GetBool("missing", true));
        Assert.Equal(new Vector3(9, 2, 3), PlayerPrefsExtension.GetVector3("spot", new Vector3(1, 2, 3)));
    }

    /// <summary>
    /// Text that is present but broken is warned of once. The long number is valid JSON but holds
    /// more ticks than a DateTime can.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("{\"value\":", 1)]
    [InlineData("null", 1)]
    [InlineData("{\"value\":\"soon\"}", 1)]
    [InlineData("{\"value\":4611686018427387903}", 1)]
    public void An_unreadable_date_gives_the_default(string text, int warnings)
    {
        Store.SetString("when", text);

        Assert.Equal(host.Today, PlayerPrefsExtension.GetDateTime("when", host.Today));
        Assert.Equal(warnings, host.Warnings.Count);
    }

    [Fact]
    public void A_launch_counts_only_on_a_later_calendar_day_than_the_last()
    {
        (string Launch, int Days, bool IsFirst)[] launches =
        [
            ("2030-12-31 08:00", 1, true),
            ("2030-12-31 23:59", 1, false),
            ("2031-01-01 00:01", 2, true),
            ("2030-12-25 12:00", 2, false),
            ("2031-01-08 12:00", 3, true),
        ];
        // Two minutes across midnight count as a new day, a clock set back does not, and a gap of
        // a week adds only one.
        foreach ((string launch, int days, bool isFirst) in launches)
        {
            host.Today = DateTime.SpecifyKind(DateTime.Parse(launch), DateTimeKind.Local);
            // Calling the start hook again stands for a new launch, while the store keeps what
            // earlier launches saved.
            host.Host.Options.StartHook!();
            Assert.Equal((days, isFirst), (Store.GetInt("day_login"), GameExtensions.IsFirstSessionInDay));
        }

        Assert.Contains("<color=#00FF00>DARovozirev init game</color>", host.Infos);
    }
}
