/*
 * Assembles the loading screen in code and returns its panel component. Build makes a full-screen
 * root, adds the logo, bar, label, buttons and hidden notice as children, then stores references
 * to them in the component's fields. The panel's start-up, progress and version-check methods work
 * only through those fields. Place, MakeText and MakeButton are shared helpers that pin each piece
 * to one anchor point of its parent.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Animation;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Ui;

// The loading screen's objects, made in code: backdrop, logo, bar and label, legal buttons and the update notice.
public partial class VN_LoadingPanel
{
    /// <summary>Builds the screen as a full-screen object; put it above the game so it covers everything.</summary>
    public static VN_LoadingPanel Build(RectTransform? parent = null)
    {
        var root = new GameObject("VN_LoadingPanel", parent);
        root.transform.Stretch();
        root.AddComponent<Image>().sprite = VN_LoadingLogoArt.Background;

        var logo = BuildLogo(root.transform);

        var bar = new GameObject("slider_loading", root.transform);
        // An anchor of (0.5, 0) measures the offset from the parent's bottom centre, so the bar
        // keeps its 420 units from the bottom edge whatever the screen height.
        Place(bar.transform, new Vector2(0.5f, 0f), new Vector2(0, 420), new Vector2(800, 56));
        bar.AddComponent<Image>().sprite = VN_LoadingLogoArt.BarBack;
        // The fill is cut, not squeezed, so its rounded ends keep their shape at any value.
        var fill = new GameObject("Fill", bar.transform);
        fill.transform.Stretch();
        var fillImage = fill.AddComponent<Image>();
        fillImage.sprite = VN_LoadingLogoArt.BarFill;
        fillImage.raycastTarget = false;
        fillImage.fillMethod = ImageFill.Horizontal;
        fillImage.fillAmount = 0f;
        var slider = bar.AddComponent<Slider>();
        // This handler is the link between the slider and the picture. LoadingProgress writes
        // progress times 0.001, so a progress of 250 sets the value to 0.25 and a quarter of the
        // fill shows.
        slider.onValueChanged += v => fillImage.fillAmount = v;

        // The text equals what SetLabel(0) writes in Start, so the label does not jump when the
        // panel starts.
        var label = MakeText(root.transform, "text_loading", new Vector2(0.5f, 0f), new Vector2(0, 510), new Vector2(800, 70), "Loading...0%", 46);

        // The two legal buttons are 380 wide and centred 430 apart, which leaves a gap of 50
        // between them.
        var privacy = MakeButton(root.transform, "btn_pricy", new Vector2(0.5f, 0f), new Vector2(-215, 170), new Vector2(380, 84),
            VN_LoadingLogoArt.LegalButton, "Privacy Policy", 34);
        var agreement = MakeButton(root.transform, "btn_useragree", new Vector2(0.5f, 0f), new Vector2(215, 170), new Vector2(380, 84),
            VN_LoadingLogoArt.LegalButton, "User Agreement", 34);

        // Made after the logo, bar and legal buttons because its dim sheet has to lie over them.
        var (notice, update, close) = BuildNotice(root.transform);

        // The component is added already filled in, once the children exist. Start uses these
        // fields to wire the buttons and play the logo intro, and it silently skips a null one, so
        // a forgotten assignment shows up as a dead button or a still logo rather than an error.
        var panel = root.AddComponent(new VN_LoadingPanel
        {
            text_loading = label,
            slider_loading = slider,
            btn_pricy = privacy,
            btn_useragree = agreement,
            notice = notice,
            btn_update = update,
            btn_close_update = close,
            skeletonGraphic = logo,
        });
        // Puts the screen after the siblings that exist now; an object added to the same parent
        // later would come after it.
        root.transform.SetAsLastSibling();
        return panel;
    }

    /// <summary>
    /// Builds the logo back to front: rays, dice, then badge. The returned SkeletonAnimation is
    /// what the panel plays clips on, while VN_LoadingLogo receives that same skeleton together
    /// with the transforms and images of the parts.
    /// </summary>
    private static SkeletonAnimation BuildLogo(RectTransform parent)
    {
        var logo = new GameObject("skeletonGraphic", parent);
        Place(logo.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(760, 760));

        var rays = new GameObject("Rays", logo.transform);
        rays.transform.sizeDelta = new Vector2(900, 900);
        var raysImage = rays.AddComponent<Image>();
        raysImage.sprite = VN_LoadingLogoArt.Rays;
        // The logo's images are decoration, so they are kept from taking touches.
        raysImage.raycastTarget = false;
        rays.AddComponent(new RotateZAction { Speed = VN_LoadingLogo.RaysTurnSeconds });

        // MakeDie sets a size but no position, so both dice start at the same spot; VN_LoadingLogo
        // is given their transforms below.
        var dieLeft = MakeDie(logo.transform, "DieLeft");
        var dieRight = MakeDie(logo.transform, "DieRight");

        var badge = new GameObject("Badge", logo.transform);
        badge.transform.sizeDelta = new Vector2(760, 360);
        var badgeImage = badge.AddComponent<Image>();
        badgeImage.sprite = VN_LoadingLogoArt.Badge;
        badgeImage.raycastTarget = false;
        // The badge starts one BadgeBob below the middle and the offset is two, so a bob of 10
        // spans -10 to 10 and stays centred on the logo. The duration is tied to the idle clip, so
        // changing IdleSeconds changes the pace too.
        badge.transform.anchoredPosition = new Vector2(0, -VN_LoadingLogo.BadgeBob);
        badge.AddComponent(new FloatingAction { offsetValue = 2f * VN_LoadingLogo.BadgeBob, duration = VN_LoadingLogo.IdleSeconds / 2f });

        // These names must match the ones the panel plays: Start sets LogoIntro on track 1, and
        // its completion queues LogoIdle on track 2.
        var skeleton = logo.AddComponent<SkeletonAnimation>()
            .AddClip(LogoIntro, VN_LoadingLogo.IntroSeconds)
            .AddClip(LogoIdle, VN_LoadingLogo.IdleSeconds);
        logo.AddComponent(new VN_LoadingLogo
        {
            skeleton = skeleton,
            badge = badge.transform,
            badgeImage = badgeImage,
            rays = rays.transform,
            raysImage = raysImage,
            dieLeft = dieLeft,
            dieRight = dieRight,
        });
        return skeleton;
    }

    private static RectTransform MakeDie(RectTransform parent, string name)
    {
        var die = new GameObject(name, parent);
        die.transform.sizeDelta = new Vector2(170, 170);
        var image = die.AddComponent<Image>();
        image.sprite = VN_LoadingLogoArt.Die;
        image.raycastTarget = false;
        return die.transform;
    }

    private static (GameObject Notice, Button Update, Button Close) BuildNotice(RectTransform parent)
    {
        var notice = new GameObject("notice", parent);
        notice.transform.Stretch();
        // The dim backdrop swallows touches meant for the screen below.
        notice.AddComponent<Image>().color = Color.black.WithAlpha(0.6f);

        var card = new GameObject("Card", notice.transform);
        card.transform.sizeDelta = new Vector2(760, 620);
        card.AddComponent<Image>().sprite = VN_LoadingLogoArt.NoticeCard;

        var title = MakeText(card.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(640, 90), "New Version", 64);
        title.color = Palette.Gold;
        title.outlineColor = Palette.Ink;
        title.outlineWidth = 5f;
        var body = MakeText(card.transform, "Body", new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(620, 200),
            "A new version of LuckyLap is ready.\nUpdate now to keep playing!", 38);
        body.color = Palette.Ink;
        body.outlineWidth = 0f;

        var update = MakeButton(card.transform, "btn_update", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(420, 120),
            VN_LoadingLogoArt.UpdateButton, "Update", 52);
        // Closing has two outcomes, chosen in OnCloseUpdate: a forced update quits the
        // application, otherwise the notice hides and loading starts.
        var close = MakeButton(card.transform, "btn_close_update", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(96, 96),
            VN_LoadingLogoArt.CloseButton, "X", 50);
        // Stays hidden unless CheckVersion finds a newer version and calls ShowUpdateNotice. Start
        // can still wire both buttons, since it reaches them through the returned references.
        notice.SetActive(false);
        return (notice, update, close);
    }

    /// <summary>
    /// Equal anchors pin the rectangle to a single point, so size is its real size and not an
    /// amount added to a stretched one. The notice's close button uses (1, 1) with (-40, -40),
    /// which is 40 units in from the card's top right corner.
    /// </summary>
    private static void Place(RectTransform t, Vector2 anchor, Vector2 position, Vector2 size)
    {
        t.anchorMin = anchor;
        t.anchorMax = anchor;
        t.anchoredPosition = position;
        t.sizeDelta = size;
    }

    private static Text MakeText(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize)
    {
        var go = new GameObject(name, parent);
        Place(go.transform, anchor, position, size);
        var text = go.AddComponent<Text>();
        text.text = value;
        text.fontSize = fontSize;
        text.color = Color.white;
        return text;
    }

    private static Button MakeButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite sprite,
        string label, float fontSize)
    {
        var go = new GameObject(name, parent);
        Place(go.transform, anchor, position, size);
        go.AddComponent<Image>().sprite = sprite;
        var button = go.AddComponent<Button>();
        var text = MakeText(go.transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, size, label, fontSize);
        // Stretching replaces the fixed placement MakeText just made, so the caption follows the
        // button's rectangle.
        text.transform.Stretch();
        return button;
    }
}
