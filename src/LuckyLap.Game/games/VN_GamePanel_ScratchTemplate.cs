/*
 * Assembles the scratch panel's object tree in code and hands its parts to a VN_GamePanel_Scratch
 * component. Build loads the atlas made by VN_GamePanel_ScratchArt, creates the objects from back
 * to front, fills the panel's fields and only then switches the root on. Later siblings are drawn
 * over earlier ones, so the order of creation sets what covers what: slots, prize tile, cover,
 * hand, scraper, lock. Positions are offsets from the parent's centre with y upwards, the opposite
 * of the art's y direction.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;
using A = LuckyLap.Game.Games.VN_GamePanel_ScratchArt;

namespace LuckyLap.Game.Games;

/// <summary>
/// Builds the scratch card's object tree: background, title, the ticket card with its target symbol and top-prize
/// label, the 3 x 3 slots with the prize tile, the silver cover with its brush layer, the hand hint, the scraper,
/// the ticket counter and the lock cover with its free-ticket button.
/// </summary>
public static class VN_GamePanel_ScratchTemplate
{
    /// <summary>
    /// Distance between slot centres. With SlotSize 216 it leaves gaps of 24, and the three slots
    /// span 2 * 240 + 216 = 696, so the 760 cover reaches 32 past them on each side. Keep CoverSize
    /// above that span or the outer slots show before any rubbing.
    /// </summary>
    public const float Pitch = 240f;
    public const float SlotSize = 216f;
    public const float CoverSize = 760f;
    /// <summary>Centre of the slots and the cover on the card.</summary>
    public static readonly Vector2 GridCentre = new(0, -60);

    [PanelTemplate(VN_GamePanel_Scratch.TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        // If the atlas does not load, S returns null for every name and the tree is still built,
        // with images that have no sprite.
        var atlas = Resources.Load<SpriteAtlas>(A.AtlasPath);
        Sprite? S(string n) => atlas?.GetSprite(n);

        var root = new GameObject("VN_GamePanel_Scratch", parent);
        // Components wake when the finished tree is switched on, so the panel sees every field set.
        root.SetActive(false);
        root.transform.Stretch();
        // OnEnter and OnExit show and hide the panel through its canvasGroup's alpha and raycast
        // blocking, leaving the root active.
        root.AddComponent<CanvasGroup>();

        // Background 0 is only the starting picture; OnEnter replaces it with the one from
        // Get_GamePanelBg.
        var bg = UiFactory.AddImage(UiFactory.Stretched(root.transform, "img_BG"), Resources.Load<Sprite>(GamePanelBackgrounds.PathPrefix + 0));

        var board = UiFactory.Child(root.transform, "Board", new Vector2(1000, 1400), new Vector2(0, 65)).transform;
        var card = UiFactory.Image(board, "Card", S(A.CardBody), new Vector2(960, 1180), new Vector2(0, -20)).transform;
        // The title rides on the card's top edge, clear of the menu's winner strip above it.
        var badge = UiFactory.Image(card, "TitleBadge", S(A.TitleBadge), new Vector2(620, 96), new Vector2(0, 592));
        UiFactory.Label(badge.transform, "Title", "SCRATCH & WIN", 62, new Vector2(600, 90), new Vector2(0, 2),
            Palette.GoldLight, outline: Palette.Violet, outlineWidth: 6);

        // ---- header: the symbol to find and the top-prize label ----
        UiFactory.Label(card, "FindLabel", "FIND", 40, new Vector2(220, 50), new Vector2(-280, 516), Color.white, outline: Palette.RedDark, outlineWidth: 4);
        var targetBox = UiFactory.Image(card, "TargetBox", S(A.TargetBox), new Vector2(180, 180), new Vector2(-280, 410)).transform;
        var target = UiFactory.Image(targetBox, "img_TargetCard", null, new Vector2(132, 132), new Vector2(0, 4));
        target.preserveAspect = true;

        var bigPrize = UiFactory.Image(card, "go_BigPrize", S(A.BigPrizeBanner), new Vector2(540, 170), new Vector2(130, 420));
        UiFactory.Label(bigPrize.transform, "Caption", "TOP PRIZE", 38, new Vector2(400, 50), new Vector2(0, 44), Palette.GoldLight, outline: Palette.Ink, outlineWidth: 4);
        // A starting icon that stays if the menu atlas yields none, because Awake replaces it only
        // when it found a sprite.
        var bigIcon = UiFactory.Image(bigPrize.transform, "img_BigPrizeIcon", VN_PopArt.ShopSprite(null, "VN_Sprite_Shop_CashA"), new Vector2(110, 66), new Vector2(-175, -18));
        bigIcon.preserveAspect = true;
        var bigNum = UiFactory.Label(bigPrize.transform, "text_BigPrizeNum", "0", 60, new Vector2(340, 80), new Vector2(55, -18), Palette.Yellow,
            outline: Palette.OrangeDark, outlineWidth: 5);

        // ---- the slots ----
        var grid = UiFactory.Child(card, "Cards", new Vector2(3 * Pitch, 3 * Pitch), GridCentre).transform;
        // Plain backs that the panel gets no reference to. SlotPosition places them by integer
        // division and remainder: slot 5 gives column 2 and row 1, so (240, 0), the right end of
        // the middle row.
        for (var i = 0; i < VN_GamePanel_Scratch.SlotCount; i++)
            UiFactory.Image(grid, "SlotBack" + i, S(A.SlotTile), new Vector2(SlotSize, SlotSize), SlotPosition(i));
        var slots = new Image?[VN_GamePanel_Scratch.SlotCount];
        for (var i = 0; i < slots.Length; i++)
        {
            var img = UiFactory.Image(grid, "img_Card" + i, null, new Vector2(158, 158), SlotPosition(i));
            img.preserveAspect = true;
            // The array index is the slot number, so the panel's img_Cards[i] is the image at
            // SlotPosition(i).
            slots[i] = img;
        }
        // Created after the slot images and as large as a slot back, so it hides the slot it lies
        // on. It waits switched off on slot 0.
        var prize = UiFactory.Image(grid, "go_SpecialRewardCard", S(A.PrizeTile), new Vector2(SlotSize, SlotSize), SlotPosition(0));
        var prizeIcon = UiFactory.Image(prize.transform, "img_SpecialRewardIcon", null, new Vector2(150, 110), new Vector2(0, 22));
        prizeIcon.preserveAspect = true;
        var prizeNum = UiFactory.Label(prize.transform, "text_RewardNum", "0", 50, new Vector2(200, 64), new Vector2(0, -64), Color.white,
            outline: Palette.GoldDeep, outlineWidth: 5);
        prize.gameObject.SetActive(false);

        // ---- the cover and what moves over it ----
        var cover = UiFactory.Image(card, "img_Mask", S(A.Cover), new Vector2(CoverSize, CoverSize), GridCentre);
        cover.raycastTarget = true;
        cover.materialFloat = 1f;
        // One layer serves both sides: it masks the cover here and becomes the panel's cam_brush
        // below, so clearing it there also wipes the strokes seen on the cover.
        var layer = cover.gameObject.AddComponent<BrushLayer>();
        layer.Resize(96, 96);
        cover.mask = layer;
        cover.gameObject.AddComponent<VN_GamePanel_Scratch_Mask>();

        // An anchor at the centre of the cover, so the hand's position is measured from there and
        // not from the card's centre, 60 units higher.
        var hintRoot = UiFactory.Child(card, "Hint", new Vector2(10, 10), GridCentre).transform;
        var hand = UiFactory.Image(hintRoot, "trans_Handle", S(A.Hand), new Vector2(140, 178));
        // Puts the pivot on the fingertip, so moving the hand moves the tip. In the art the tip is
        // at x = 57 of 150, which is 0.38, and y = 6 of 190 from the top, which is about 0.97 from
        // the bottom.
        hand.transform.pivot = new Vector2(0.38f, 0.97f);
        hand.gameObject.SetActive(false);

        // A child of the card, not of the hint anchor, so its position is relative to the card's
        // centre. It is off until rubbing begins.
        var brush = UiFactory.Image(card, "trans_brush", S(A.Scraper), new Vector2(110, 110));
        brush.gameObject.SetActive(false);

        // ---- the ticket counter ----
        var counter = UiFactory.Image(card, "TicketCounter", S(A.Counter), new Vector2(300, 76), new Vector2(0, -528)).transform;
        var ticketIcon = UiFactory.Image(counter, "Icon", S(A.TicketIcon), new Vector2(110, 66), new Vector2(-92, 2));
        ticketIcon.preserveAspect = true;
        // Placeholder text. The panel's remembered count starts at int.MinValue, so its first
        // update writes the label even when the count is 0.
        var tickets = UiFactory.Label(counter, "text_TicketNum", "x 0", 44, new Vector2(170, 70), new Vector2(48, 0), Color.white);

        // ---- the lock: it lies over the cover and takes its presses ----
        var lockCover = UiFactory.Image(card, "go_Lock", S(A.LockCover), new Vector2(CoverSize + 20, CoverSize + 20), GridCentre);
        lockCover.raycastTarget = true;
        var lt = lockCover.transform;
        UiFactory.Image(lt, "Padlock", S(A.Padlock), new Vector2(130, 148), new Vector2(0, 230));
        UiFactory.Label(lt, "Title", "NO TICKETS LEFT", 58, new Vector2(700, 80), new Vector2(0, 110), Palette.GoldLight, outline: Palette.OrangeDark, outlineWidth: 5);
        var lockDes = UiFactory.Label(lt, "text_LockDes", "", 38, new Vector2(680, 70), new Vector2(0, 30), Color.white);
        // Both time labels share one position; RefreshTicketState turns them off whenever it shows
        // the lock.
        var lockTime = UiFactory.Label(lt, "text_LockTime", "", 40, new Vector2(500, 60), new Vector2(0, -20), Color.white);
        var lockTime1 = UiFactory.Label(lt, "text_LockTime1", "", 40, new Vector2(500, 60), new Vector2(0, -20), Color.white);
        var addToken = UiFactory.Child(lt, "go_AddToken", new Vector2(260, 110), new Vector2(0, -80));
        UiFactory.Image(addToken.transform, "Ticket", S(A.TicketIcon), new Vector2(150, 90), new Vector2(-40, 0)).preserveAspect = true;
        UiFactory.Label(addToken.transform, "Plus", "+1", 56, new Vector2(110, 80), new Vector2(84, 0), Palette.Yellow, outline: Palette.OrangeDark, outlineWidth: 5);
        // The button's own caption is empty because the panel changes the text through the
        // separate label below. That label and the ad mark together run from -146 to 146, centred
        // on the button.
        var ad = UiFactory.Button(lt, "btn_AD", null, "", new Vector2(360, 130), new Vector2(0, -240));
        var adText = UiFactory.Label(ad.transform, "text_btn", "FREE", 56, new Vector2(220, 90), new Vector2(36, 6), Color.white,
            outline: Palette.GreenDark, outlineWidth: 5);
        // Keeps the label from catching presses meant for the button under it.
        adText.raycastTarget = false;
        UiFactory.Image(ad.transform, "AdMark", VN_PopArt.AdMark(), new Vector2(84, 58), new Vector2(-104, 6));
        lockCover.gameObject.SetActive(false);

        // Every field has to be assigned before the root is switched on. Awake adds the listener
        // to btn_AD and measures img_Mask once, so a button assigned later would never respond and
        // a cover assigned later would leave the half sizes at 0.
        var panel = root.AddComponent<VN_GamePanel_Scratch>();
        panel.img_BG = bg;
        panel.img_Cards = slots;
        panel.img_TargetCard = target;
        panel.img_SpecialRewardIcon = prizeIcon;
        panel.text_RewardNum = prizeNum;
        panel.go_SpecialRewardCard = prize.gameObject;
        panel.img_BigPrizeIcon = bigIcon;
        panel.text_BigPrizeNum = bigNum;
        panel.go_BigPrize = bigPrize.gameObject;
        panel.img_Mask = cover;
        panel.cam_brush = layer;
        panel.trans_brush = brush.transform;
        panel.trans_Handle = hand.transform;
        panel.go_Lock = lockCover.gameObject;
        panel.btn_AD = ad;
        panel.text_btn = adText;
        panel.go_AddToken = addToken;
        panel.text_LockDes = lockDes;
        panel.text_LockTime = lockTime;
        panel.text_LockTime1 = lockTime1;
        panel.text_TicketNum = tickets;
        root.SetActive(true);
        return root;
    }

    /// <summary>Slot i of the 3 x 3 grid, row by row from the top-left, relative to the grid's centre.</summary>
    public static Vector2 SlotPosition(int i) => new((i % 3 - 1) * Pitch, (1 - i / 3) * Pitch);
}
