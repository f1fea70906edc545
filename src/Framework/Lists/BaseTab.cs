/*
 * Raises OnSelect when its button is clicked while it is unselected, and leaves the change itself
 * to whoever listens. SetSelect then stores the state and swaps the background, so a click alone
 * alters nothing here.
 */
namespace DARovozirev.GUI;

/// <summary>One tab of a <see cref="GroupGUI{T}"/>, on a button.</summary>
public class BaseTab<T> : Component
{
    [Authored] private Text titleText = null!;
    [Authored] private Image bgImage = null!;
    [Authored] private Sprite? selectedSprite;
    [Authored] private Sprite? unselectedSprite;
    [Authored] private bool setBGNativeSize;
    private bool isSelected;

    public event Action<BaseTab<T>>? OnSelect;

    public T Data { get; set; } = default!;

    public virtual void OnClick()
    {
        if (!isSelected)
        {
            OnSelect?.Invoke(this);
        }
    }

    public virtual void SetData(T data) => Data = data;

    /// <summary>
    /// Raises no event, so an OnSelect handler can call it without setting off another selection.
    /// </summary>
    public void SetSelect(bool isSelect)
    {
        isSelected = isSelect;
        bgImage.Sprite = isSelect ? selectedSprite : unselectedSprite;
        if (setBGNativeSize)
        {
            bgImage.SizeToSprite();
        }
    }

    /// <summary>An underscore breaks the line.</summary>
    public void SetTitle(string title) => titleText.Content = title.Replace('_', '\n');

    protected override void OnFirstFrame() => RequireComponent<Button>().Clicked += OnClick;
}
