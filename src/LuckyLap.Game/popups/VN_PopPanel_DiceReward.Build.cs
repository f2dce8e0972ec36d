/*
 * Builds the dice reward panel's object tree in code and hands the finished references to a new
 * VN_PopPanel_DiceReward. Two stretched layers, one for gold and one for cash, sit under a shared
 * reward icon, the five-slot marquee and the buttons. The slot tiles follow the order of
 * randomMutiples, so slot index, tile position and multiple stay tied together. Awake, OnEnter and
 * Marquee later work on the fields filled here.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

public sealed partial class VN_PopPanel_DiceReward
{
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_DiceReward";

    /// <summary>
    /// Captions by slot index, in the same order as randomMutiples. The loop below runs over
    /// randomMutiples.Length, so a missing label would throw and a swapped one would show a
    /// multiple that differs from the one paid.
    /// </summary>
    private static readonly string[] SlotLabels = { "x2", "x3", "x5", "x1", "x1.5" };

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = VN_PopBuild.Shell(parent, "VN_PopPanel_DiceReward", new Vector2(920, 1300), out var body);
        var p = new VN_PopPanel_DiceReward();
        VN_PopBuild.Card(body, "Card", new Vector2(900, 1180), new Vector2(0, -40), Color.Hex(0xFFFFFF), Color.Hex(0xFFE3B0), Palette.PanelBorder);

        // Gold layout: turning rays behind a coin card.
        var gold = UiFactory.Stretched(body, "go_NotCashAll").transform;
        p.trans_CardLight = VN_PopBuild.Light(gold, "trans_CardLight", VN_PopArt.Rays(Palette.Yellow), 720, new Vector2(0, 250));
        VN_PopBuild.Card(gold, "GoldCard", new Vector2(340, 300), new Vector2(0, 270), Palette.GoldLight, Palette.Gold, Palette.GoldDeep);
        p.text_RewardNum = VN_PopBuild.Amount(gold, "text_RewardNum", new Vector2(0, 60), Palette.Yellow, Palette.GoldDeep, 110f);
        p.go_NotCashAll = gold.gameObject;

        // Cash layout: a pulsing glow behind a pile of notes.
        var cash = UiFactory.Stretched(body, "go_CashAll").transform;
        p.trans_CashLight = VN_PopBuild.Light(cash, "trans_CashLight", VN_PopArt.Glow(Palette.CashLight), 520, new Vector2(0, 260));
        p.img_ManyCashIcon = UiFactory.Image(cash, "img_ManyCashIcon", null, new Vector2(360, 290), new Vector2(0, 260));
        p.img_ManyCashIcon.preserveAspect = true;
        p.text_RewardCashNum = VN_PopBuild.Amount(cash, "text_RewardCashNum", new Vector2(0, 60), Palette.Yellow, Palette.CashDark, 110f);
        p.go_CashAll = cash.gameObject;
        // Starts hidden so that the two layouts don't overlap before OnEnter picks one by the
        // reward type.
        cash.gameObject.SetActive(false);

        p.img_RewardIcon = UiFactory.Image(body, "img_RewardIcon", VN_PopArt.ShopSprite(null, "VN_Sprite_Shop_Gold"), new Vector2(220, 190), new Vector2(0, 270));
        p.img_RewardIcon.preserveAspect = true;
        VN_PopBuild.Sparkles(body, 260);
        VN_PopBuild.Ribbon(body, "Title", "BIG WIN!", new Vector2(0, 540), Palette.Red);

        // The marquee: lights round five multiplier slots and the selection frame.
        var lights = UiFactory.Child(body, "Marquee", new Vector2(860, 300), new Vector2(0, -170)).transform;
        p.img_RandomLight = UiFactory.AddImage(lights.gameObject, VN_PopArt.BuildRandomAtlas().GetSprite("VN_Sprite_RandomLightA"));
        p.trans_AllRanomNum = new RectTransform[randomMutiples.Length];
        for (int i = 0; i < randomMutiples.Length; i++)
        {
            // Tiles are spaced 156 apart and centred on the marquee: slot 0 is at -312, slot 2 at
            // 0 and slot 4 at 312.
            var tile = UiFactory.Image(lights, "Slot" + i, VN_PopArt.SlotTile(SlotLabels[i]), new Vector2(140, 140), new Vector2(-312 + i * 156, 0));
            p.trans_AllRanomNum[i] = tile.transform;
        }
        // Shares its parent with the tiles, which lets MoveFrameTo copy a tile's localPosition
        // straight onto the frame.
        var frame = UiFactory.Image(lights, "trans_RandomSelect", VN_PopArt.SelectFrame(), new Vector2(166, 166), new Vector2(-312, 0));
        p.trans_RandomSelect = frame.transform;

        p.btn_Spin = VN_PopBuild.Button(body, "btn_Spin", "Spin", new Vector2(520, 150), new Vector2(0, -430), Palette.Green, out _, true, out _);
        var normal = VN_PopBuild.TextButton(body, "img_NormalGiveup", "No, thanks", new Vector2(0, -560), out _);
        p.img_NormalGiveup = normal.gameObject.GetComponent<Image>();
        var close = UiFactory.CloseButton(body, null, new Vector2(-30, -100), UiFactory.TopRight, 96f, "img_Close");
        // Awake looks up the Button through this image's object, so Image and Button have to stay
        // on the same object.
        p.img_Close = close.gameObject.GetComponent<Image>();
        var des = UiFactory.Label(body, "go_des2", "Spin for up to x5 more!", 44, new Vector2(800, 70), new Vector2(0, -40),
            Palette.CashDark, outlineWidth: 0f);
        p.go_des2 = des.gameObject;

        // Attached last, once the fields are filled, because Awake reads them to wire the buttons.
        root.AddComponent(p);
        return root;
    }
}
