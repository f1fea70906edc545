/*
 * Tracks a pressed flag through the pointer events and eases the scale toward the matching size in
 * each late frame.
 */
using DARovozirev.Audio;

namespace DARovozirev.GUI;

/// <summary>A button that shrinks while it is pressed and plays the click sound.</summary>
public class ButtonScale : Button
{
    [Authored] private bool muteClickSound;
    [Authored] private float zoomInScale = 0.9f;
    [Authored] private float zoomSpeed = 0.5f;
    private bool isPressed;

    public static event Action<string>? OnClickButtonCallback;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // Only a usable button starts to shrink, and a press already under way is kept.
        isPressed |= IsUsable;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        isPressed = false;
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        OnClickButtonCallback?.Invoke(SceneObject.Name);
        if (!muteClickSound)
        {
            AudioManager.Ins?.PlayButtonClickSFX();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A button disabled in mid-press may get no release, and would come back still shrunk.
        isPressed = false;
    }

    protected override void OnLateFrame()
    {
        Transform scaled = TintTarget?.Transform ?? Transform;
        // Covers the fraction zoomSpeed of the remaining gap per frame, whatever the frame's
        // length. While pressed, with 0.9 and 0.5, the scale runs 1, 0.95, 0.925 and so on.
        scaled.LocalScale = Vector3.Lerp(scaled.LocalScale, new Vector3(isPressed ? zoomInScale : 1f), Maths.Clamp01(zoomSpeed));
    }
}
