using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Ui;

/// <summary>
/// A burst of warm light that swells and fades; at its end it raises its end event, which the effect's VN_Aniamtion
/// answers by hiding the object. Shown again by activating it.
/// </summary>
public sealed class VN_FireEffect : Behaviour
{
    public float seconds = 1f;
    /// <summary>Raised once per showing, when the burst has faded.</summary>
    public Action? onClipEnd;
    private Image? _image;
    private float _t;
    private bool _ended;

    public static VN_FireEffect Build(RectTransform parent, string name, Vector2 pos)
    {
        var image = UiFactory.Image(parent, name, UiFactory.CachedSprite("fx_fire", () => ArtKit.Glow(512, Palette.Orange)),
            new Vector2(640, 640), pos);
        var fx = image.gameObject.AddComponent<VN_FireEffect>();
        fx._image = image;
        fx.onClipEnd = image.gameObject.AddComponent<VN_Aniamtion>().Hide;
        image.gameObject.SetActive(false);
        return fx;
    }

    public override void OnEnable()
    {
        _t = 0f;
        _ended = false;
    }

    public override void Update()
    {
        _t += Time.deltaTime;
        var k = Math.Clamp(_t / seconds, 0f, 1f);
        transform.localScale = new Vector3(0.6f + 0.6f * k, 0.6f + 0.6f * k, 1f);
        if (_image != null) _image.color = Color.white.WithAlpha(1f - k);
        if (k < 1f || _ended) return;
        _ended = true;
        onClipEnd?.Invoke();
    }
}
