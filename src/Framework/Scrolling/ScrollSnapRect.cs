/*
 * Lays the content's children out in a row or column and moves the content so that one of them is
 * in view. ResetPage must run first, through autoInit or a caller, as it measures the pages and
 * fills _pagePositions. Page changes then go through TurnTo, which sets the buttons and the
 * current page; SetPage jumps to the position it returns, while LerpToPage leaves it in _lerpTo
 * for Glide to approach frame by frame. A drag cancels the glide, and its end starts a new one.
 */
namespace DARovozirev.GUI;

/// <summary>Makes a paged view of the scroll view on its object, whose content holds one child for each page.</summary>
public sealed class ScrollSnapRect : Component, IDragTarget
{
    private const int HorizontalPageGap = 20;
    /// <summary>
    /// Compared with squared distances, so a glide counts as arrived within 0.5 units of its goal.
    /// </summary>
    private const float ArrivedDistanceSquared = 0.25f;

    private readonly List<Vector2> _pagePositions = [];
    private readonly List<Image> _pageSelectionImages = [];

    [Authored] private int startingPage;
    [Authored] private float fastSwipeThresholdTime = 0.3f;
    [Authored] private int fastSwipeThresholdDistance = 100;
    [Authored] private float decelerationRate = 10f;
    [Authored] private Button? prevButton;
    [Authored] private Button? nextButton;
    [Authored] private Sprite? unselectedPage;
    [Authored] private Sprite? selectedPage;
    [Authored] private Transform? pageSelectionIcons;
    [Authored] private Text? pageCountText;
    [Authored] private bool unscaledTime;
    [Authored] private bool hideTransitionButton;
    [Authored] private bool autoInit;
    [Authored] private bool _showPageSelection;
    [Authored] private Image pageSelectionPrefab = null!;

    /// <summary>
    /// The size of one page, set by SetPagePositions. A swipe at least this long is judged by the
    /// nearest page instead.
    /// </summary>
    private int _fastSwipeThresholdMaxLimit;
    private ScrollView _scrollRectComponent = null!;
    private UiRect _scrollRectRect = null!;
    private UiRect _container = null!;
    private bool _horizontal;
    private int _pageCount;
    private int _currentPage;
    private bool _lerp;
    private Vector2 _lerpTo;
    private bool _dragging;
    private float _timeStamp;
    private Vector2 _startPosition;
    /// <summary>
    /// The icon that now has the selected look, which SetPageSelection must reset before it marks
    /// another.
    /// </summary>
    private int _previousPageSelectionIndex;
    private Routine? realTimeGlide;

    public static ScrollSnapRect? Ins { get; private set; }

    public Action<int>? onPageChange { get; set; }

    private bool HasPages => _pagePositions.Count > 0;

    /// <summary>
    /// The order matters: the direction decides the layout, the layout gives SetPage its positions,
    /// and the icons must exist before SetHighPage marks one.
    /// </summary>
    public void ResetPage()
    {
        _scrollRectComponent = RequireComponent<ScrollView>();
        _scrollRectRect = _scrollRectComponent.Rect;
        _container = _scrollRectComponent.Content;
        _pageCount = _container.Children.Count;
        ShowCounter(startingPage);
        if (_scrollRectComponent.Horizontal == _scrollRectComponent.Vertical)
        {
            Log.Warning("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
        }

        // False just for a view that scrolls vertically and not horizontally.
        _horizontal = _scrollRectComponent.Horizontal || !_scrollRectComponent.Vertical;
        _lerp = false;
        SetPagePositions();
        SetPage(startingPage);
        if (_showPageSelection)
        {
            InitPageSelection(_pageCount);
        }

        SetHighPage(startingPage);
        onPageChange?.Invoke(startingPage);
    }

    public void GoToPage(int page) => SetHighPage(page);

    /// <summary>
    /// Before the pages are laid out, the request is kept as the starting page, which ResetPage
    /// then shows.
    /// </summary>
    public void SetHighPage(int page)
    {
        if (HasPages)
        {
            SetPage(page);
            SetPageSelection(_currentPage);
        }
        else
        {
            startingPage = page;
        }
    }

    public void NextScreen() => LerpToPage(_currentPage + 1);

    public void PreviousScreen() => LerpToPage(_currentPage - 1);

    public void SetPage(int aPageIndex)
    {
        if (HasPages)
        {
            _container.AnchoredPosition = TurnTo(aPageIndex);
        }
    }

    /// <summary>
    /// The callback also runs when the page stays the same, as after a short, slow drag that falls
    /// back.
    /// </summary>
    public void LerpToPage(int aPageIndex)
    {
        if (HasPages)
        {
            _lerpTo = TurnTo(aPageIndex);
            _lerp = true;
            ShowCounter(_currentPage);
            onPageChange?.Invoke(_currentPage);
        }
    }

    /// <summary>
    /// On a tie the lower page wins, and without pages the current page is returned.
    /// </summary>
    public int GetNearestPage()
    {
        (int Page, float Distance) nearest = (_currentPage, float.MaxValue);
        for (int page = 0; page < _pagePositions.Count; page++)
        {
            float distance = Vector2.DistanceSquared(_container.AnchoredPosition, _pagePositions[page]);
            nearest = distance < nearest.Distance ? (page, distance) : nearest;
        }

        return nearest.Page;
    }

    public void CheckButtonState(int aPageIndex)
    {
        Offer(prevButton, aPageIndex > 0);
        Offer(nextButton, aPageIndex < _pageCount - 1);
    }

    public void SetPagePositions()
    {
        int size = _horizontal ? (int)_scrollRectRect.Size.X + HorizontalPageGap : (int)_scrollRectRect.Size.Y;
        int total = size * _pageCount;
        Vector2 axis = _horizontal ? Vector2.UnitX : Vector2.UnitY;
        _fastSwipeThresholdMaxLimit = size;
        _container.SizeDelta = axis * total;
        _container.AnchoredPosition = axis * (total / 2);
        _pagePositions.Clear();
        for (int i = 0; i < _pageCount; i++)
        {
            // For three pages in a view 300 wide, size is 320 and total 960, so the offsets are
            // -320, 0 and 320. The content has to move the opposite way to show a page, so 320, 0
            // and -320 are stored. The vertical axis is negated to put the first page on top.
            int offset = (size / 2) - (total / 2) + (i * size);
            Vector2 position = axis * (_horizontal ? offset : -offset);
            ((UiRect)_container.Children[i]).AnchoredPosition = position;
            _pagePositions.Add(-position);
        }
    }

    public void InitPageSelection(int pageCount)
    {
        Log.Info($"Init page selection: {pageCount - _pageSelectionImages.Count}");
        // Icons are reused: the list only grows, and those beyond the page count are switched off
        // below.
        while (_pageSelectionImages.Count < pageCount)
        {
            _pageSelectionImages.Add(Scenes.Instantiate(pageSelectionPrefab, pageSelectionIcons));
        }

        for (int i = 0; i < _pageSelectionImages.Count; i++)
        {
            _pageSelectionImages[i].SceneObject.SetActive(i < pageCount);

            // At first that is icon 0, whose template has the selected look.
            if (i != _previousPageSelectionIndex)
            {
                _pageSelectionImages[i].Sprite = unselectedPage;
            }
        }
    }

    public void SetPageSelection(int aPageIndex)
    {
        if (_showPageSelection && aPageIndex != _previousPageSelectionIndex)
        {
            _pageSelectionImages[_previousPageSelectionIndex].SetSprite(unselectedPage);
            _pageSelectionImages[aPageIndex].SetSprite(selectedPage);
            _previousPageSelectionIndex = aPageIndex;
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // Stops the glide from pulling against the pointer. Clearing _dragging makes the next
        // OnDrag record the start of the swipe.
        _lerp = false;
        _dragging = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_dragging)
        {
            SetPageSelection(GetNearestPage());
        }
        else if (HasPages)
        {
            _dragging = true;
            _timeStamp = Clock.RealTime;
            _startPosition = _container.AnchoredPosition;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!HasPages)
        {
            return;
        }

        Vector2 moved = _container.AnchoredPosition - _startPosition;
        // The next page comes into view when the content moves left or up, so positive means
        // forwards in both layouts. With the default limits and pages of 320, moving the content
        // by -150 in 0.2 seconds gives 150 and turns one page on.
        float towardsNext = _horizontal ? -moved.X : moved.Y;
        bool isFastSwipe = Clock.RealTime - _timeStamp < fastSwipeThresholdTime
            && MathF.Abs(towardsNext) > fastSwipeThresholdDistance
            && MathF.Abs(towardsNext) < _fastSwipeThresholdMaxLimit;
        LerpToPage(isFastSwipe ? _currentPage + (towardsNext > 0f ? 1 : -1) : GetNearestPage());
        _dragging = false;
    }

    protected override void OnCreate()
    {
        Ins = this;
        nextButton?.Clicked += NextScreen;
        prevButton?.Clicked += PreviousScreen;
    }

    protected override void OnEnable()
    {
        if (unscaledTime)
        {
            // Two routines running at once would glide at double speed.
            realTimeGlide?.Stop();
            realTimeGlide = StartRoutine(IEGlideOnRealTime());
        }
    }

    protected override void OnFirstFrame()
    {
        if (autoInit)
        {
            ResetPage();
        }
    }

    protected override void OnFrame()
    {
        if (!unscaledTime)
        {
            Glide(Clock.DeltaTime);
        }
    }

    private IEnumerator<Wait> IEGlideOnRealTime()
    {
        while (true)
        {
            float before = Clock.RealTime;
            yield return Wait.EndOfFrame;
            Glide(Clock.RealTime - before);
        }
    }

    private void Glide(float seconds)
    {
        if (!_lerp)
        {
            return;
        }

        // Covers a share of the distance left: at rate 10 and 0.02 seconds that is a fifth, so 320
        // shrinks to 256, then 204.8. The clamp keeps a long frame from overshooting.
        _container.AnchoredPosition = Vector2.Lerp(_container.AnchoredPosition, _lerpTo, Maths.Clamp01(decelerationRate * seconds));
        if (Vector2.DistanceSquared(_container.AnchoredPosition, _lerpTo) < ArrivedDistanceSquared)
        {
            _container.AnchoredPosition = _lerpTo;
            _lerp = false;
            // Otherwise the scroll view's leftover speed could carry the content off the page.
            _scrollRectComponent.Velocity = Vector2.Zero;
        }

        SetPageSelection(GetNearestPage());
    }

    /// <summary>Makes a page the current one and returns the content position that shows it.</summary>
    private Vector2 TurnTo(int page)
    {
        // Takes the page before it is clamped, which still gives the right buttons: one past the
        // end disables next, and -1 disables previous.
        CheckButtonState(page);
        _currentPage = Math.Clamp(page, 0, _pageCount - 1);
        return _pagePositions[_currentPage];
    }

    private void ShowCounter(int page) => pageCountText?.Content = $"{page + 1}/{_pageCount}";

    private void Offer(Button? button, bool leadsSomewhere)
    {
        button?.Interactable = leadsSomewhere;
        if (hideTransitionButton)
        {
            button?.SceneObject.SetActive(leadsSomewhere);
        }
    }
}
