/*
 * Tests the prompt that asks for a rating: choosing a star, closing by hand, and the occasions on
 * which it appears. A recording shell takes the place of the system one, so that store pages are
 * noted and not opened. Ratings come in through a static event and closings through the callback
 * given to the prompt, and the tests check both for count and order.
 */
using DARovozirev;
using DARovozirev.GUI;

namespace Brellum.Framework.Tests;

public sealed class RatingTests : IDisposable
{
    private readonly TestHost host = new(options => options with
    {
        Settings = DeploymentSettings.Of((GameExtensions.StorePageSetting, "https://store.example/app?id={id}")),
    });

    private readonly RecordingShell shell = new();
    private readonly List<int> ratings = [];
    private int closings;

    public RatingTests()
    {
        // The host field is initialised before this body runs, so the replacement goes into the
        // services of the running test.
        App.Services.Set<ISystemShell>(shell);
        RateGUI.OnRate += ratings.Add;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Four stars are enough to open the store page and mark the app as rated; three are not. The
    /// {id} in the address setting is replaced by the application's identifier.
    /// </summary>
    [Theory]
    [InlineData(3, null)]
    [InlineData(4, "https://store.example/app?id=com.brellum.game")]
    public void The_first_choice_stands_and_closes_the_prompt_while_game_time_stands_still(int choice, string? page)
    {
        QVEManager.Ins.Pause();
        RateGUI prompt = OpenPrompt();
        List<RateStar> stars = prompt.SceneObject.GetComponentsInChildren<RateStar>();
        Sprite? unlit = stars[0].RequireComponent<Image>().Sprite;

        host.Click(stars[choice - 1]);
        // This click comes after a choice has been made and must change neither the rating nor the
        // number of lit stars.
        host.Click(stars[4]);
        host.RunUntil(() => !prompt.SceneObject.IsActive, timeout: 1.5f);

        Assert.Equal(choice, stars.CountItem(star => star.RequireComponent<Image>().Sprite != unlit));
        Assert.Equal([choice], ratings);
        Assert.Equal((1, page, page is not null), (closings, shell.OpenedUrls.FirstElement(), PlayerDatas.IsRatedApp));
    }

    [Fact]
    public void Closed_by_hand_during_the_wait_over_a_pause_it_opens_no_store_page()
    {
        QVEManager.Ins.Pause();
        RateGUI prompt = OpenPrompt();
        prompt.OnSelect(5);
        host.Run(0.4f);

        host.Click(prompt, "close");
        host.Run(1f);

        // Closing by hand reports a rating of 0 after the 5 already given, and it cancels the
        // store page that the 5 would have opened.
        Assert.Equal([5, 0], ratings);
        Assert.Equal(1, closings);
        Assert.Empty(shell.OpenedUrls);
    }

    [Theory]
    [InlineData(false, new[] { 1, 5 })]
    [InlineData(true, new int[0])]
    public void A_player_who_has_not_rated_is_asked_on_the_first_and_the_fifth_occasion(bool hasRated, int[] expected)
    {
        PlayerDatas.IsRatedApp = hasRated;
        var asked = new List<int>();
        for (int occasion = 1; occasion <= 7; occasion++)
        {
            GameExtensions.CheckRateApp(() => closings++);
            // When no prompt is due, the callback runs at once and closings keeps up with the
            // occasion. Falling behind therefore means that a prompt is open, and closing it
            // brings the count level again.
            if (closings < occasion)
            {
                asked.Add(occasion);
                GUIController.Ins.Close<RateGUI>();
            }
        }

        Assert.Equal(expected, asked);
        Assert.Equal(7, closings);
    }

    private RateGUI OpenPrompt()
    {
        GameExtensions.RateApp(() => closings++);
        // One second lets the prompt finish opening, which it must do even while the game is
        // paused.
        host.Run(1f);
        return GUIController.Ins.GetGUI<RateGUI>()!;
    }
}
