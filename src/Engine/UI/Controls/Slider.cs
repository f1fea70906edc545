namespace Brellum.Engine;

/// <summary>A value from 0 to 1, set by dragging from left to right.</summary>
public sealed class Slider : UiControl, IDragTarget
{
    /// <summary>Stretched from the left of its parent as far as the value.</summary>
    [Authored] private UiRect? bar;

    /// <summary>Moved across its parent, whose width is also the pointer's range.</summary>
    [Authored] private UiRect? handle;

    [Authored] private float value;

    public event Action<float>? ValueChanged;

    /// <summary>Raises <see cref="ValueChanged"/> when set to something new.</summary>
    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetSilently(value);
            if (this.value != before)
            {
                ValueChanged?.Invoke(this.value);
            }
        }
    }

    public void SetSilently(float newValue)
    {
        value = float.IsNaN(newValue) ? 0f : Maths.Clamp01(newValue);
        bar?.AnchorMax = bar.AnchorMax with { X = value };
        handle?.AnchorMin = handle.AnchorMin with { X = value };
        handle?.AnchorMax = handle.AnchorMax with { X = value };
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        UiRect track = handle?.Parent as UiRect ?? Rect;
        if (IsUsable && track.TryScreenToLocal(pointer.Position, out Vector2 point))
        {
            Value = Maths.Fraction(track.LocalRect.Min.X, track.LocalRect.Max.X, point.X);
        }
    }

    protected override void OnCreate() => SetSilently(value);
}
