/*
 * Builds the gift pop-up's object tree in code. Two stretched layers share the body: container
 * holds the closed gift, the possible prizes and the buttons, and reward holds the opening
 * animation, which starts hidden. The prize layouts lie on top of one another in the container, so
 * OnEnter and Reveal must switch on the one that fits the reward. Build stores the changing parts
 * in the panel's fields and attaches the component to the root last, as Awake reads them.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Animation;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

public sealed partial class VN_PopPanel_ExtraReward
{
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_ExtraReward";

    /// <summary>Holder of the cash amount: shown for the cash kinds only, so a gold gift never shows a stale amount.</summary>
    public GameObject? go_CashNum;

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = VN_PopBuild.Shell(parent, "VN_PopPanel_ExtraReward", new Vector2(920, 1300), out var body);
        var p = new VN_PopPanel_ExtraReward();
        VN_PopBuild.Card(body, "Card", new Vector2(900, 1180), new Vector2(0, -40), Color.Hex(0xFFFFFF), Color.Hex(0xFFE0EC), Palette.Pink);
        var c = UiFactory.Stretched(body, "container").transform;
        p.container = c;

        p.trans_GiftLight = VN_PopBuild.Light(c, "trans_GiftLight", VN_PopArt.Rays(Palette.Yellow), 760, new Vector2(0, 200));
        p.go_Gift = UiFactory.Image(c, "go_Gift", VN_PopArt.Gift(), new Vector2(400, 400), new Vector2(0, 200)).gameObject;
        p.go_notice = UiFactory.Label(c, "go_notice", "Open the gift for a surprise!", 50, new Vector2(820, 80), new Vector2(0, -70),
            Palette.Ink, outlineWidth: 0f).gameObject;
        // The closed gift's header; the prize title covers it once shown.
        VN_PopBuild.Ribbon(c, "Header", "LUCKY GIFT", new Vector2(0, 540), Palette.Pink);
        p.go_Title = VN_PopBuild.Ribbon(c, "go_Title", "CONGRATULATIONS", new Vector2(0, 540), Palette.Red);

        // Gold card (gift gold and the sign-in gold card).
        var card = VN_PopBuild.Card(c, "go_Card", new Vector2(420, 420), new Vector2(0, 200), Palette.GoldLight, Palette.Gold, Palette.GoldDeep);
        // The gold sprite is a starting value; OnEnter assigns the one Awake looked up in the
        // atlas.
        p.img_RewardIcon = UiFactory.Image(card, "img_RewardIcon", VN_PopArt.ShopSprite(null, "VN_Sprite_Shop_Gold"), new Vector2(260, 220), new Vector2(0, 60));
        p.img_RewardIcon.preserveAspect = true;
        p.text_rewardNum = VN_PopBuild.Amount(card, "text_rewardNum", new Vector2(0, -110), Color.white, Palette.GoldDeep, 100f);
        // A child of the container, not of the card, so hiding go_Card leaves it on screen;
        // OnEnter switches it off and brings it back for SignGold.
        p.text_rewardMutiple = UiFactory.Label(c, "text_rewardMutiple", "x1", 60, new Vector2(400, 170), new Vector2(230, 360),
            Palette.Yellow, outline: Palette.RedDark, outlineWidth: 7f);
        p.go_Card = card.gameObject;

        var phone = UiFactory.Child(c, "go_iphonedebris", new Vector2(420, 460), new Vector2(0, 200)).transform;
        VN_PopBuild.Light(phone, "Glow", VN_PopArt.Glow(Palette.Cyan), 460, Vector2.Zero);
        UiFactory.Image(phone, "Phone", VN_PopArt.Phone(), new Vector2(300, 300), new Vector2(0, 40));
        UiFactory.Label(phone, "Text", "Phone piece x1", 56, new Vector2(600, 90), new Vector2(0, -180), Palette.Yellow,
            outline: Palette.BlueDark, outlineWidth: 6f);
        p.go_iphonedebris = phone.gameObject;

        var cash = UiFactory.Child(c, "go_CashAll", new Vector2(460, 420), new Vector2(0, 220)).transform;
        p.trans_CashLight = VN_PopBuild.Light(cash, "trans_CashLight", VN_PopArt.Glow(Palette.CashLight), 520, Vector2.Zero);
        // Left without a sprite: Awake fills in the cash picture that suits the pack.
        p.img_ManyCashIcon = UiFactory.Image(cash, "img_ManyCashIcon", null, new Vector2(380, 300), Vector2.Zero);
        p.img_ManyCashIcon.preserveAspect = true;
        p.go_CashAll = cash.gameObject;

        // The amount belongs to the cash layout, so it only shows once the gift has opened (not over the notice).
        var cashNum = UiFactory.Child(cash, "go_CashNum", new Vector2(760, 150), new Vector2(0, -260)).transform;
        p.text_rewardCashNum = VN_PopBuild.Amount(cashNum, "text_rewardCashNum", Vector2.Zero, Palette.Yellow, Palette.CashDark, 110f);
        p.go_CashNum = cashNum.gameObject;

        // Placeholder text; OnEnter writes the count from the save.
        p.text_times = UiFactory.Label(c, "text_times", "Remaining:30", 40, new Vector2(600, 60), new Vector2(0, -190), Palette.InkSoft, outlineWidth: 0f);
        // Open and Get share one spot, so one must be hidden whenever the other shows; OnEnter,
        // CardButtons and Reveal switch them as a pair. Open alone hands out its ad icon, which
        // OnEnter hides while opening is free.
        p.btn_Open = VN_PopBuild.Button(c, "btn_Open", "Open", new Vector2(520, 150), new Vector2(0, -330), Palette.Orange, out p.go_AdIcon, true, out _);
        p.btn_Get = VN_PopBuild.Button(c, "btn_Get", "Get", new Vector2(520, 150), new Vector2(0, -330), Palette.Green, out _, false, out _);
        p.btn_Giveup = UiFactory.Button(c, "btn_Giveup", UiFactory.ButtonSprite(Palette.SilverDark, 360, 100), "No, thanks", new Vector2(360, 100),
            new Vector2(0, -480), null, 40f);
        p.go_Des2 = UiFactory.Label(c, "go_Des2", "Collect cash and cash out!", 42, new Vector2(800, 60), new Vector2(0, -130),
            Palette.CashDark, outlineWidth: 0f).gameObject;

        // The opening: the box drops, the lid bursts off and the prize rises out of it.
        var r = UiFactory.Stretched(body, "reward").transform;
        var motion = UiFactory.Child(r, "skeletonGraphic", new Vector2(600, 700), new Vector2(0, 120)).transform;
        var glow = VN_PopBuild.Light(motion, "Glow", VN_PopArt.Glow(Palette.Yellow), 640, new Vector2(0, 40));
        // PrizeChild finds this object by the name "reward" directly beneath the layer, so name
        // and parent must stay as they are. It follows skeletonGraphic among the layer's children,
        // so it is drawn over the box and lid.
        var prize = UiFactory.Child(r, "reward", new Vector2(300, 260), new Vector2(0, 250)).transform;
        // OpenGift takes the first Image beneath the prize object and gives it the reward's
        // sprite, so another Image placed ahead of this one would get it instead.
        var prizeImage = UiFactory.Image(prize, "Icon", null, new Vector2(300, 260), Vector2.Zero);
        prizeImage.preserveAspect = true;
        var boxImg = UiFactory.Image(motion, "Box", VN_PopArt.GiftBody(), new Vector2(300, 230), new Vector2(0, -140));
        var lidImg = UiFactory.Image(motion, "Lid", VN_PopArt.GiftLid(), new Vector2(340, 150), new Vector2(0, -10));
        var anim = VN_GiftBoxMotion.AddClips(motion.gameObject.AddComponent<SkeletonAnimation>());
        // The rest positions are read from the images just placed, so changing the box's or lid's
        // position above changes the values passed on here too.
        var drive = new VN_GiftBoxMotion
        {
            skeleton = anim, box = boxImg.transform, lid = lidImg.transform, glow = glow,
            boxRest = boxImg.transform.anchoredPosition, lidRest = lidImg.transform.anchoredPosition,
        };
        motion.gameObject.AddComponent(drive);
        p.skeletonGraphic = anim;
        p.reward = r;
        // Hidden until OpenGift shows it; OnExit hides it again for the next opening.
        r.gameObject.SetActive(false);

        root.AddComponent(p);
        return root;
    }
}
