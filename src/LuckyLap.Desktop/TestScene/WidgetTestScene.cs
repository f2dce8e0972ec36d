/*
 * Builds a demonstration screen as a tree of game objects in code and gives back its root. Build
 * lays the rows out from top to bottom; Pic and Label create the nodes and Place positions them
 * against their parent. After that the screen runs by itself: tweens started in Build loop on, the
 * small behaviours below advance with frame time or pointer events, and button listeners work on
 * locals captured from Build. The two ad buttons go through EnsureAds first, so the ad units are
 * registered before anything is requested from a service that was not yet initialised.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Audio;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Tweens;
using LuckyLap.Engine.Ui;
using Image = LuckyLap.Engine.Ui.Image;

namespace LuckyLap.Desktop;

/// <summary>
/// A scene that uses every widget kind the renderer supports, shown while the game's own panels are absent
/// (or with --test-scene): images, rich and outlined text, buttons, a slider, a fading group, tweens, a spinner,
/// a scrolling reel strip, a scratch-off brush layer, sound, and the simulated ads.
/// </summary>
public static class WidgetTestScene
{
    /// <summary>
    /// These ids tie registration in EnsureAds to the later request, show and destroy calls, so
    /// both sides must go on using the same constant.
    /// </summary>
    private const string VideoUnit = "rv-test-scene";
    private const string BannerUnit = "banner-test-scene";

    /// <summary>
    /// Rows hang from the top centre of the root, so their y offsets are negative and grow
    /// downwards, from -80 for the top bar to -1750 for the gem. The listeners capture presses,
    /// bannerOn and the widgets, so that state belongs to one built tree and a second call starts
    /// afresh.
    /// </summary>
    public static GameObject Build()
    {
        var root = new GameObject("WidgetTestScene");
        root.transform.Stretch();
        var bg = root.AddComponent<Image>();
        bg.sprite = ArtKit.Sprite("test.bg", ArtKit.Background(108, 192, Palette.BackgroundTop, Palette.BackgroundBottom));
        // The backdrop fills the root, so it is kept out of pointer hits.
        bg.raycastTarget = false;

        var click = Sounds.Blip("test.click", 880f, 0.08f);
        var audio = root.AddComponent<AudioSource>();

        BuildTopBar(root.transform);

        var title = Label(root.transform, "Title", 0.5f, 1f, new Vector2(0, -250), new Vector2(1000, 110),
            "<color=#FFE14D>Lucky</color>Lap <size=44>widgets</size>", 80);
        title.outlineWidth = 6;
        title.outlineColor = Palette.Ink;

        // Row: spinning rays behind a coin, a scrolling reel, a die that changes face.
        var rays = Pic(root.transform, "Rays", 0.2f, 1f, new Vector2(0, -470), new Vector2(300, 300), ArtKit.Rays(300, Palette.Yellow.WithAlpha(0.7f)));
        rays.gameObject.AddComponent<Spinner>().degreesPerSecond = -40f;
        // Rays, glow and coin share one anchor and offset; they are created from back to front, so
        // keep this order when adding to the stack.
        Pic(root.transform, "Glow", 0.2f, 1f, new Vector2(0, -470), new Vector2(240, 240), ArtKit.Glow(240, Palette.Gold));
        var coin = Pic(root.transform, "Coin", 0.2f, 1f, new Vector2(0, -470), new Vector2(150, 150), ArtKit.Coin(150));
        coin.transform.DOScale(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        var reelFrame = Pic(root.transform, "ReelFrame", 0.5f, 1f, new Vector2(0, -470), new Vector2(230, 320), ArtKit.Panel(200, 300, 30, Palette.Lighten(Palette.Purple, 0.2f), Palette.PurpleDark, Palette.Gold));
        var strip = ArtKit.VerticalStrip(new[] { ArtKit.Cherry(), ArtKit.Orange(), ArtKit.Watermelon(), ArtKit.LuckySeven(), ArtKit.Gem() }, 160, 160, Palette.Cream);
        var reel = Pic(reelFrame.transform, "Reel", 0.5f, 0.5f, Vector2.Zero, new Vector2(160, 260), strip);
        // Shows a window of the strip without squashing it: the strip is 5 cells of 160, or 800
        // high, and the reel is 260 high, so 260 / 800 = 0.325 of the texture is visible, about
        // 1.6 cells. Changing the number of symbols, the cell height or the reel height means
        // changing this line, and the symbol count also stands in ReelScroller.
        reel.uvScale = new Vector2(1f, 260f / (160f * 5f));
        reel.gameObject.AddComponent<ReelScroller>();

        var die = Pic(root.transform, "Die", 0.8f, 1f, new Vector2(0, -470), new Vector2(190, 190), ArtKit.DiceFace(1, 190));
        die.gameObject.AddComponent<DiceCycler>();

        // Scratch card: a prize under a silver cover that the pointer rubs away.
        var card = Pic(root.transform, "ScratchCard", 0.5f, 1f, new Vector2(0, -830), new Vector2(860, 300), ArtKit.Panel(800, 260, 40));
        Label(card.transform, "Prize", 0.5f, 0.5f, Vector2.Zero, new Vector2(700, 200), "You won <color=#34C46A>$5.00</color>!", 70).color = Palette.Ink;
        var cover = Pic(card.transform, "Cover", 0.5f, 0.5f, Vector2.Zero, new Vector2(760, 220), ArtKit.Pill(760, 220, Palette.Silver, Palette.SilverDark));
        var layer = cover.gameObject.AddComponent<BrushLayer>();
        // The brush grid is much coarser than the 760 by 220 cover but keeps nearly its
        // proportions (760 / 160 = 4.75, 220 / 46 = 4.78), so a cell covers an almost square
        // patch.
        layer.Resize(160, 46);
        cover.mask = layer;
        var scratch = cover.gameObject.AddComponent<ScratchInput>();
        scratch.layer = layer;
        scratch.hint = Label(cover.transform, "Hint", 0.5f, 0.5f, Vector2.Zero, new Vector2(700, 100), "Scratch here", 54);
        scratch.hint.color = Palette.InkSoft;

        // Slider and a fading group.
        var track = Pic(root.transform, "SliderTrack", 0.5f, 1f, new Vector2(-170, -1080), new Vector2(560, 56), ArtKit.Pill(560, 56, Palette.Violet, Palette.Gold));
        var fill = Pic(track.transform, "Fill", 0.5f, 0.5f, Vector2.Zero, new Vector2(560, 56), ArtKit.Pill(560, 56, Palette.Green));
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.transform;
        slider.value = 0.35f;
        // The starting text is written by hand because the value was set to 0.35 before the
        // handler below is attached; change the two together.
        var sliderLabel = Label(track.transform, "Value", 0.5f, 0.5f, Vector2.Zero, new Vector2(540, 56), "35%", 38);
        slider.onValueChanged += v => sliderLabel.text = ((int)MathF.Round(v * 100)).ToString() + "%";

        var fadeRoot = new GameObject("Fading", root.transform);
        Place(fadeRoot.transform, 0.5f, 1f, new Vector2(330, -1080), new Vector2(300, 110));
        var group = fadeRoot.AddComponent<CanvasGroup>();
        Pic(fadeRoot.transform, "Ticket", 0.5f, 0.5f, Vector2.Zero, new Vector2(190, 110), ArtKit.Ticket(190, 110));
        group.DOFade(0.15f, 1.2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        // Buttons.
        int presses = 0;
        var counter = Label(root.transform, "Counter", 0.5f, 1f, new Vector2(0, -1200), new Vector2(900, 70), "Pressed 0 times", 44);
        var play = MakeButton(root.transform, "Play", new Vector2(-330, -1330), Palette.Green, "PLAY");
        play.onClick.AddListener(() =>
        {
            presses++;
            counter.text = "Pressed <color=#FFE14D>" + presses + "</color> times";
            audio.PlayOneShot(click);
            // Steps the slider by a tenth and wraps past the end. The divisor is a little over 1
            // so that a full slider survives: 0.9 goes to 1.0 and stays there, where a divisor of
            // 1 would turn it into 0. From 0.95 the sum 1.05 wraps to about 0.05.
            slider.value = (slider.value + 0.1f) % 1.0001f;
            var t = play.transform;
            // A quick second press can arrive in mid-bounce. The running tween is stopped and the
            // scale put back to one first, or the new bounce would start from, and return to, a
            // partly enlarged size.
            t.DOKill();
            t.localScale = Vector3.One;
            // Two yoyo loops are one trip out and one back, so the button ends at its normal size
            // after 0.24 seconds.
            t.DOScale(1.12f, 0.12f).SetLoops(2, LoopType.Yoyo);
        });
        var video = MakeButton(root.transform, "Video", new Vector2(0, -1330), Palette.Gold, "AD VIDEO");
        video.onClick.AddListener(() => { audio.PlayOneShot(click); ShowVideo(counter); });
        var banner = MakeButton(root.transform, "Banner", new Vector2(330, -1330), Palette.Purple, "BANNER");
        bool bannerOn = false;
        banner.onClick.AddListener(() => { audio.PlayOneShot(click); bannerOn = !bannerOn; ToggleBanner(bannerOn); });

        // Cards, and a gem gliding back and forth under them.
        string[] ranks = { "A", "K", "Q", "7" };
        for (int i = 0; i < 4; i++)
        {
            var art = i == 0 ? ArtKit.CardBack(150, 210) : ArtKit.CardFace(ranks[i], (CardSuit)(i % 4), 150, 210);
            var c = Pic(root.transform, "Card" + i, 0.5f, 1f, new Vector2(-270 + i * 180, -1570), new Vector2(150, 210), art);
            // Fans the cards evenly about the middle of the row: for i = 0 to 3 the angles are 9,
            // 3, -3 and -9 degrees.
            c.transform.localEulerAngles = new Vector3(0, 0, (1.5f - i) * 6f);
        }
        var gem = Pic(root.transform, "Gem", 0.5f, 1f, new Vector2(-380, -1750), new Vector2(110, 110), ArtKit.Gem(110));
        gem.transform.DOAnchorPosX(380, 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        gem.raycastTarget = false;
        return root;
    }

    private static void BuildTopBar(RectTransform parent)
    {
        var bar = Pic(parent, "TopBar", 0.5f, 1f, new Vector2(0, -80), new Vector2(1080, 160),
            ArtKit.Panel(1040, 140, 0, Palette.Violet, Palette.PurpleDark, Palette.Purple));
        Counter(bar.transform, "Gold", new Vector2(-330, 0), ArtKit.Coin(90), "12,580");
        Counter(bar.transform, "Cash", new Vector2(60, 0), ArtKit.CashNote(110, 66), "<color=#A6F5B8>$</color>48.20");
        var gear = Pic(bar.transform, "Settings", 0.5f, 0.5f, new Vector2(420, 0), new Vector2(100, 100), ArtKit.Gear(100));
        gear.gameObject.AddComponent<Button>();
        var dot = Pic(gear.transform, "RedDot", 1f, 1f, new Vector2(-12, -12), new Vector2(34, 34), ArtKit.RedDot(34));
        // The dot overlaps the gear's corner; without this a press there would hit the dot instead
        // of the button beneath.
        dot.raycastTarget = false;
    }

    /// <summary>
    /// The icon is centred 20 inside the pill's left edge and drawn at its art's own size, so it
    /// hangs over that edge. With the pill running from -150 to 150, an icon 110 wide covers -185
    /// to -75, and the value's box, moved 30 to the right, covers -70 to 130 and stays clear of it.
    /// A wider icon needs a larger shift.
    /// </summary>
    private static void Counter(RectTransform parent, string name, Vector2 pos, SpriteArt icon, string value)
    {
        var pill = Pic(parent, name, 0.5f, 0.5f, pos, new Vector2(300, 76), ArtKit.Pill(300, 76, Palette.Darken(Palette.Violet, 0.35f), Palette.Gold));
        Pic(pill.transform, "Icon", 0f, 0.5f, new Vector2(20, 0), new Vector2(icon.Width, icon.Height), icon).raycastTarget = false;
        Label(pill.transform, "Value", 0.5f, 0.5f, new Vector2(30, 0), new Vector2(200, 64), value, 44);
    }

    private static Button MakeButton(RectTransform parent, string name, Vector2 pos, Color colour, string caption)
    {
        var img = Pic(parent, name, 0.5f, 1f, pos, new Vector2(300, 130), ArtKit.Button(280, 110, colour));
        var label = Label(img.transform, "Label", 0.5f, 0.5f, new Vector2(0, 6), new Vector2(250, 90), caption, 46);
        label.outlineColor = Palette.Darken(colour, 0.55f);
        label.outlineWidth = 4;
        return img.gameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Takes two presses when no video is ready: the first requests one, and a later press shows it
    /// once the service reports that it has one. The outcome goes to the same text that counts the
    /// PLAY presses, so each overwrites the other.
    /// </summary>
    private static void ShowVideo(Text status)
    {
        var ads = Services.Ads;
        if (ads == null) { status.text = "No ad service"; return; }
        EnsureAds(ads);
        if (ads.HasRewardedVideo(VideoUnit)) { ads.ShowRewardedVideo(VideoUnit); status.text = "Showing a video ad"; }
        else { ads.RequestRewardedVideo(VideoUnit); status.text = "Loading a video ad; press again"; }
    }

    private static void ToggleBanner(bool on)
    {
        var ads = Services.Ads;
        if (ads == null) return;
        EnsureAds(ads);
        if (on) ads.RequestBanner(BannerUnit, LuckyLap.Engine.Sdk.AdPosition.BottomCenter, LuckyLap.Engine.Sdk.AdSize.Width320Height50);
        else ads.DestroyBanner(BannerUnit);
    }

    /// <summary>
    /// Both units are registered in the call that initialises the service, because either ad button
    /// may be pressed first. Later calls return at once, so a new unit has to be added here, not
    /// where it is requested.
    /// </summary>
    private static void EnsureAds(LuckyLap.Engine.Sdk.IAdSdk ads)
    {
        if (ads.IsInitialized) return;
        ads.Initialize(new LuckyLap.Engine.Sdk.AdSdkConfiguration { AdUnitId = VideoUnit, SdkKey = Services.Settings.AdSdkKey });
        ads.RegisterRewardedVideoAdUnits(VideoUnit);
        ads.RegisterBannerAdUnits(BannerUnit);
    }

    /// <summary>
    /// The object's name also makes the sprite's name, so "Coin" becomes "test.Coin".
    /// </summary>
    private static Image Pic(RectTransform parent, string name, float ax, float ay, Vector2 pos, Vector2 size, SpriteArt art)
    {
        var go = new GameObject(name, parent);
        Place(go.transform, ax, ay, pos, size);
        var img = go.AddComponent<Image>();
        img.sprite = ArtKit.Sprite("test." + name, art);
        return img;
    }

    private static Text Label(RectTransform parent, string name, float ax, float ay, Vector2 pos, Vector2 size, string value, float fontSize)
    {
        var go = new GameObject(name, parent);
        Place(go.transform, ax, ay, pos, size);
        var t = go.AddComponent<Text>();
        t.text = value;
        t.fontSize = fontSize;
        return t;
    }

    private static void Place(RectTransform t, float ax, float ay, Vector2 pos, Vector2 size)
    {
        // Equal anchors pin the object to one point of the parent, which makes sizeDelta its full
        // size rather than a difference from the parent's. With the centred pivot, pos places the
        // middle: the top bar is 160 high at y -80, so its upper edge meets the top of the root.
        t.anchorMin = t.anchorMax = new Vector2(ax, ay);
        t.pivot = new Vector2(0.5f, 0.5f);
        t.anchoredPosition = pos;
        t.sizeDelta = size;
    }
}

/// <summary>Turns its object at a steady rate.</summary>
public sealed class Spinner : Behaviour
{
    public float degreesPerSecond = 90f;
    /// <summary>
    /// Scaling by the frame's time keeps the speed independent of the frame rate; at -40 degrees
    /// per second the rays take 9 seconds for a turn, and the sign sets the direction.
    /// </summary>
    public override void Update() => transform.Rotate(0, 0, degreesPerSecond * Time.deltaTime);
}

/// <summary>Scrolls a reel strip by its texture offset.</summary>
public sealed class ReelScroller : Behaviour
{
    public float cellsPerSecond = 2.5f;
    public override void Update()
    {
        var img = GetComponent<Image>();
        if (img == null) return;
        // Offsets count in whole strips, so cells are divided by the 5 cells Build puts in the
        // strip: 2.5 cells per second is half a strip, a full loop every 2 seconds.
        var y = img.uvOffset.Y + cellsPerSecond / 5f * Time.deltaTime;
        // Keeps only the fraction, so the offset stays from 0 up to 1 and does not lose precision
        // as it grows: 1.02 becomes 0.02. Floor also handles a negative speed, where -0.1 becomes
        // 0.9.
        img.uvOffset = new Vector2(0, y - MathF.Floor(y));
    }
}

/// <summary>Shows the next die face every half second.</summary>
public sealed class DiceCycler : Behaviour
{
    /// <summary>
    /// The six faces are made once with the component, so a change of face merely swaps a sprite.
    /// Index 0 is face 1, the one Build shows at first, so the first change leads to face 2.
    /// </summary>
    private readonly Sprite[] _faces = Enumerable.Range(1, 6).Select(i => ArtKit.Sprite("test.dice" + i, ArtKit.DiceFace(i, 190))).ToArray();
    private float _t;
    private int _face;

    public override void Update()
    {
        _t += Time.deltaTime;
        if (_t < 0.5f) return;
        // Time beyond the half second is dropped, so a long frame moves on by one face and does
        // not skip any.
        _t = 0;
        _face = (_face + 1) % 6;
        var img = GetComponent<Image>();
        if (img != null) img.sprite = _faces[_face];
    }
}

/// <summary>Rubs the brush layer where the pointer presses and drags.</summary>
public sealed class ScratchInput : Behaviour, IPointerDownHandler, IDragHandler
{
    public BrushLayer? layer;
    public Text? hint;
    public float radius = 36f;
    public void OnPointerDown(PointerEventData e) => Rub(e.position);
    public void OnDrag(PointerEventData e) => Rub(e.position);

    private void Rub(Vector2 p)
    {
        layer?.StrokeScreen(p, radius);
        // The hint goes at the first touch and is not brought back; later rubs just repeat the
        // call.
        if (hint != null) hint.gameObject.SetActive(false);
    }
}

/// <summary>Tiny synthesised sounds for the test scene.</summary>
public static class Sounds
{
    /// <summary>
    /// Makes a decaying tone whose length is seconds times rate, so 0.08 s at 44100 gives about
    /// 3528 samples.
    /// </summary>
    public static AudioClip Blip(string name, float hz, float seconds, int rate = 44100)
    {
        int n = (int)(seconds * rate);
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            // The decay leaves exp(-3.2), about 4% of the level, at the end of a 0.08 s blip, so
            // the cut-off is barely heard. A much shorter blip would stop while still loud.
            float t = i / (float)rate, env = MathF.Exp(-t * 40f);
            // The t * (1 + 0.5t) phase makes the pitch rise as hz * (1 + t): 880 Hz climbs to
            // about 950 Hz over 0.08 s. The sine starts at zero, and the 0.4 factor holds samples
            // within -0.4 to 0.4.
            s[i] = 0.4f * env * MathF.Sin(MathF.Tau * hz * t * (1f + 0.5f * t));
        }
        return new AudioClip(name, s, rate);
    }
}
