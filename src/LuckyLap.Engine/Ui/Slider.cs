/*
 * Holds a clamped value and shows it by moving the fill's right anchor. Setting value clamps,
 * redraws the fill, then raises onValueChanged.
 */
namespace LuckyLap.Engine.Ui;

/// <summary>A 0..1 bar; the fill child (when set) is stretched to the value.</summary>
public sealed class Slider : Behaviour
{
    private float _value;
    public RectTransform? fillRect;
    public event Action<float>? onValueChanged;
    public float minValue = 0f;
    public float maxValue = 1f;

    public float value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, minValue, maxValue);
            // An unchanged value raises no event, so a listener may set the same value again
            // without looping.
            if (v == _value) return;
            _value = v;
            UpdateFill();
            onValueChanged?.Invoke(v);
        }
    }

    /// <summary>
    /// With a range of 0 to 20, value 5 gives 0.25; an empty range gives 0 instead of dividing by
    /// zero.
    /// </summary>
    public float normalizedValue => maxValue > minValue ? (_value - minValue) / (maxValue - minValue) : 0f;

    public override void Awake() => UpdateFill();

    private void UpdateFill()
    {
        if (fillRect == null) return;
        fillRect.anchorMin = new System.Numerics.Vector2(0, 0);
        fillRect.anchorMax = new System.Numerics.Vector2(normalizedValue, 1);
        fillRect.sizeDelta = System.Numerics.Vector2.Zero;
        fillRect.anchoredPosition = System.Numerics.Vector2.Zero;
    }
}
