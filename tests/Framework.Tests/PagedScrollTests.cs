/*
 * Tests a horizontal view that snaps to one of three pages, with buttons, a counter, page dots and
 * upright lists inside two of the pages. The constructor stops game time, spawns the screen and
 * runs frames so that the view sets itself up. Tests then swipe, click or call the view and
 * compare the content's position with the counter and the lit dot.
 */
using DARovozirev.GUI;

namespace Brellum.Framework.Tests;

public sealed class PagedScrollTests : IDisposable
{
    /// <summary>
    /// The two lists hand level drags to the outer view by different routes: the second page has a
    /// nested scroll component, the third a plain scroll view with a drag forwarder on its content.
    /// PagesNotSetUp is the same screen with automatic set-up turned off.
    /// </summary>
    private readonly TestHost game = new(
        ("Dot", "{rect: {}, components: {Image: {Sprite: Sprites/Disc}}}"),
        ("PagesNotSetUp", "{use: Pages, set: {view/ScrollSnapRect.autoInit: false}}"),
        ("Pages", """
            use: Widgets/Screen
            children:
              - id: view
                rect: {size: 300}
                components:
                  Image:
                  ScrollView: {Content: $pages, Horizontal: true, Vertical: false, Inertia: false}
                  ScrollSnapRect:
                    {autoInit: true, unscaledTime: true, prevButton: $prev, nextButton: $next,
                     hideTransitionButton: true, pageCountText: $count, _showPageSelection: true, pageSelectionPrefab: Dot,
                     pageSelectionIcons: $dots, selectedPage: Sprites/Disc, unselectedPage: Sprites/Ring}
                children:
                  - id: pages
                    rect: {}
                    children:
                      - {rect: {size: 300}}
                      - rect: {size: 300}
                        components: {Image: , NestedChildScrollRect: {Content: $rows, Inertia: false}}
                        children: [{id: rows, rect: {size: [300, 900]}}]
                      - id: third
                        rect: {size: 300}
                        components: {ScrollView: {Content: $cards, Inertia: false}}
                        children:
                          - id: cards
                            rect: {size: [300, 900]}
                            components:
                              Image:
                              PointerRelay:
                              PropogateDrag: {horizontalScrollView: $view, scrollSnapRect: $view, verticalScrollView: $third}
              - {id: count, use: Widgets/Label}
              - {id: dots, rect: {position: [0, 300]}}
              - {id: prev, use: Widgets/Button, rect: {position: [-400, -300]}}
              - {id: next, use: Widgets/Button, rect: {position: [400, -300]}}
            """));

    private readonly SceneObject screen;
    private readonly ScrollSnapRect pages;
    private readonly UiRect content;

    public PagedScrollTests()
    {
        // With game time at zero, pages can only glide because the view is set to unscaled time.
        Clock.TimeScale = 0f;
        screen = game.Spawn("Pages");
        pages = screen.GetComponentInChildren<ScrollSnapRect>()!;
        content = pages.RequireComponent<ScrollView>().Content;
        game.RunFrames();
    }

    /// <summary>
    /// Takes the first text found below the screen, so the counter has to stay ahead of other texts
    /// in the content.
    /// </summary>
    private string Counter => screen.GetComponentInChildren<Text>()!.Content;

    private int LitDot => LitDotOf(screen);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Pages lie 320 apart, so a slow drag turns the page only beyond 160: 150 falls back and 200
    /// goes on. A fast 150 turns it as well, but a fast 90 is too short. A fast 600 is nearest to
    /// the third page and ends there instead of on the next one.
    /// </summary>
    [Theory]
    [InlineData(-150f, 0.2f, 1)]
    [InlineData(-150f, 0.5f, 0)]
    [InlineData(-90f, 0.2f, 0)]
    [InlineData(-200f, 0.5f, 1)]
    [InlineData(-600f, 0.2f, 2)]
    [InlineData(400f, 0.2f, 0)]
    public void A_swipe_ends_on_the_next_page_if_fast_and_else_on_the_nearest(float pixels, float seconds, int page)
    {
        game.Drag(pages, new Vector2(pixels, 0f), seconds);
        game.Run(1.5f);

        // The content rests at 320, 0 and -320 for the three pages, as it is centred on the middle
        // one.
        Assert.Equal(new Vector2(320f - (320f * page), 0f), content.AnchoredPosition);
        Assert.Equal(($"{page + 1}/3", page), (Counter, LitDot));
    }

    [Fact]
    public void The_buttons_turn_pages_and_hide_at_the_ends()
    {
        var turnedTo = new List<int>();
        pages.onPageChange = turnedTo.Add;
        game.Click(screen.Transform, "next");
        game.Click(screen.Transform, "next");
        // On the last page the next button is hidden, and the host refuses to click what is not
        // showing.
        Assert.Throws<InvalidOperationException>(() => game.Click(screen.Transform, "next"));
        game.Click(screen.Transform, "prev");
        Assert.Equal([1, 2, 1], turnedTo);
    }

    [Fact]
    public void Setting_up_again_on_a_later_page_keeps_its_icon_lit()
    {
        SceneObject other = game.Spawn("Pages");
        ScrollSnapRect later = other.GetComponentInChildren<ScrollSnapRect>()!;
        // No frame has run since the spawn, so the page is chosen before the set-up.
        later.GoToPage(2);
        later.ResetPage();
        later.ResetPage();

        Assert.Equal(2, LitDotOf(other));
        // The first reset creates three icons and the second none. The range takes the end of the
        // log because the constructor's screen has written there too.
        Assert.Equal(["Init page selection: 3", "Init page selection: 0"], game.Infos[^2..]);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(7, 2)]
    public void A_page_that_is_not_there_leads_to_the_nearest_end_and_lights_its_icon(int asked, int shown)
    {
        // Starting from the middle page makes both cases a real move. No frames follow, so the
        // content and the dot have to be right as soon as the call returns.
        pages.GoToPage(1);
        pages.GoToPage(asked);
        Assert.Equal((shown, shown), (pages.GetNearestPage(), LitDot));
    }

    [Fact]
    public void Buttons_and_drags_turn_no_page_before_the_set_up()
    {
        SceneObject early = game.Spawn("PagesNotSetUp");
        ScrollSnapRect unset = early.GetComponentInChildren<ScrollSnapRect>()!;
        unset.onPageChange = page => Assert.Fail($"Turned to page {page}.");
        game.RunFrames();

        game.Click(early.Transform, "next");
        game.Drag(unset, new Vector2(-150f, 0f));

        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void The_outer_view_springs_back_when_the_list_that_handed_it_a_drag_has_gone()
    {
        pages.GoToPage(1);
        Vector2 grip = game.PointAt(pages);
        game.PointerDown(grip);
        // The short level move comes first so that the list sees the direction and hands the drag
        // to the outer view before the long pull.
        game.PointerMove(grip + new Vector2(20f, 0f));
        game.PointerMove(grip + new Vector2(600f, 0f));
        Assert.True(content.AnchoredPosition.X > 380f);

        // Switching off the page also removes the list that would have passed on the release.
        content.Children[1].SceneObject.SetActive(false);
        game.PointerUp(grip + new Vector2(600f, 0f));
        game.Run(1f);

        // The view comes to rest at the edge of its scroll range, 330, and not at the first page's
        // 320, so this is its own spring and not a page snap.
        Assert.Equal(330f, content.AnchoredPosition.X, 0.1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_list_on_a_page_keeps_upright_drags_and_hands_on_level_ones(int page)
    {
        pages.GoToPage(page);
        UiRect rows = content.Children[page].RequireComponent<ScrollView>().Content;
        float resting = content.AnchoredPosition.X;

        game.Drag(pages, new Vector2(40f, 120f));
        Vector2 scrolled = rows.AnchoredPosition;
        Assert.Equal(resting, content.AnchoredPosition.X);
        // A little of the 120 is lost before the drag is recognised, hence a range and not an
        // exact value.
        Assert.InRange(scrolled.Y, 100f, 120f);

        game.Drag(pages, new Vector2(140f, 40f));
        Assert.Equal(scrolled, rows.AnchoredPosition);
        Assert.True(content.AnchoredPosition.X > resting + 100f);
    }

    private static int LitDotOf(SceneObject screen)
    {
        // Disc is the sprite of the selected page and Ring that of the others, so this also fails
        // when no dot or more than one is lit. The index among the siblings is the page number.
        Transform dot = Assert.Single(screen.GetComponentsInChildren<Image>(), image => image.Sprite?.AssetName == "Disc").Transform;
        return new List<Transform>(dot.Parent!.Children).IndexOf(dot);
    }
}
