/*
 * Builds the same three-card table for two uses, a game panel and a pop-up. Each entry method
 * prepares an inactive root and a parent for the table, then Finish fills it with felt, cards,
 * labels and buttons and stores them in the panel's fields. The passive argument becomes isPopUp
 * and decides whether the start button says PLAY FREE or shows the gold cost. Finish activates the
 * root last, when the panel is complete.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

// The two templates: a game panel that fills the space between the menu's bars, and a pop-up over a dimmed backdrop.
public sealed partial class VN_PopPanel_PlayCard
{
    public const string GamePanelPath = "VN_Prefabs/VN_GamePanels/VN_GamePanel_PlayCard";
    public const string PopPanelPath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_PlayCard";
    /// <summary>
    /// Each card has one image under each of these four names, so a name singles out a part only
    /// within one card, not across the row.
    /// </summary>
    public const string FrontName = "VN_GamePanel_PlayCard_CardFront";
    public const string BackName = "VN_GamePanel_PlayCard_CardEnd";
    public const string ChooseName = "VN_GamePanel_PlayCard_Choose";
    public const string ChooseMaskName = "VN_GamePanel_PlayCard_ChooseMask";

    private static readonly Vector2 TableSize = new(1000, 1330);
    /// <summary>
    /// Given both to the card row and to the table drawing, so the two move together when it
    /// changes.
    /// </summary>
    private const float RowY = -10f;
    /// <summary>The game panel's table sits a little high, clear of the wheel and sign-in buttons above the bottom bar.</summary>
    private const float GameTableY = 110f;

    [PanelTemplate(GamePanelPath)]
    public static GameObject BuildGamePanel(RectTransform? parent)
    {
        var root = UiFactory.PanelRoot(parent, "VN_GamePanel_PlayCard");
        // Switched off before anything is added, so that the panel does not wake until Finish has
        // filled its fields.
        root.SetActive(false);
        UiFactory.AddImage(UiFactory.Stretched(root.transform, "img_BG"),
            UiFactory.BackgroundSprite(Color.Hex(0x1F7A45), Color.Hex(0x07321A)), raycast: true);
        var table = UiFactory.Child(root.transform, "Table", TableSize,
            new Vector2(0, GameTableY)).transform;
        return Finish(root, table, passive: false);
    }

    [PanelTemplate(PopPanelPath)]
    public static GameObject BuildPopPanel(RectTransform? parent)
    {
        var root = VN_PopBuild.Shell(parent, "VN_PopPanel_PlayCard", TableSize, out var body);
        root.SetActive(false);
        return Finish(root, body, passive: true);
    }

    private static GameObject Finish(GameObject root, RectTransform table, bool passive)
    {
        // Created before the tree, so that parts can be stored in its fields and its click
        // handlers bound as they are made; it joins the root only at the end.
        var p = new VN_PopPanel_PlayCard { isPopUp = passive };
        UiFactory.AddImage(UiFactory.Child(table, "Felt", TableSize), VN_PopPanel_PlayCardArt.Table(TableSize.X, TableSize.Y, RowY), raycast: true);

        p.img_left = Decoration(table, "img_left", new Vector2(-372, 540), 14f);
        p.img_right = Decoration(table, "img_right", new Vector2(372, 540), -14f);
        p.VN_Titlebg = UiFactory.Image(table, "VN_Titlebg", VN_PopArt.Ribbon(Palette.Red), new Vector2(620, 122), new Vector2(0, 560)).gameObject;
        p.VN_TitleText = UiFactory.Label(table, "VN_TitleText", "Find the dollar card", 44, new Vector2(480, 76), new Vector2(0, 568),
            Color.white, outline: Palette.RedDark, outlineWidth: 5f);
        p.VN_TimeText = UiFactory.Label(table, "VN_TimeText", "4", 200, new Vector2(300, 240), new Vector2(0, 320),
            Palette.GoldLight, outline: Palette.GoldDeep, outlineWidth: 10f);
        p.VN_TimeText.gameObject.SetActive(false);

        p.VN_Content = UiFactory.Child(table, "VN_Content", new Vector2(1000, 400), new Vector2(0, RowY)).transform;
        var size = new Vector2(VN_PopPanel_PlayCardArt.CardW, VN_PopPanel_PlayCardArt.CardH);
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at -350, 0 and 350, symmetrical in the 1000-wide row. The index also
            // picks the face, so each card is built with its own.
            var card = UiFactory.Child(p.VN_Content, "Card" + i, size, new Vector2(-350 + 350 * i, 0)).transform;
            UiFactory.Image(card, BackName, VN_PopPanel_PlayCardArt.Back(), size);
            UiFactory.Image(card, FrontName, VN_PopPanel_PlayCardArt.Face(i), size);
            UiFactory.Image(card, ChooseMaskName, VN_PopPanel_PlayCardArt.ChooseMask(), size - new Vector2(10, 14), new Vector2(-2, 3));
            // The frame is both the choice marker and the tap target, because the button sits on
            // its object. While it is inactive, as after ResetToBack, the card cannot be tapped.
            var frame = UiFactory.Image(card, ChooseName, VN_PopPanel_PlayCardArt.ChooseFrame(), size + new Vector2(40, 40), new Vector2(-2, 3));
            frame.raycastTarget = true;
            // The three frames share one handler, and no card index is bound to it here.
            frame.gameObject.AddComponent<Button>().onClick.AddListener(p.ChooseClick);
        }

        var buttonSize = new Vector2(460, 150);
        // Start, video and continue occupy this same place, so they are alternatives: code that
        // shows one has to hide the others.
        var buttonPos = new Vector2(0, -560);
        var start = VN_PopBuild.Button(table, "VN_Startbtn", passive ? "PLAY FREE" : "PLAY", buttonSize, buttonPos, Palette.Green, out _, false, out var caption);
        if (!passive)
        {
            // Made from the constant, so the displayed price follows a change of cost. The caption
            // shifts 36 to the right to make room for the coin at the left edge.
            caption.text = "PLAY " + PlayGoldCost;
            caption.transform.anchoredPosition = new Vector2(36, 4);
            UiFactory.Image(start.transform, "Coin", VN_PopPanel_PlayCardArt.Coin(), new Vector2(72, 72), new Vector2(72, 4), UiFactory.Left);
        }
        p.VN_Startbtn = start.gameObject;
        var video = VN_PopBuild.Button(table, "VN_Videobtn", "PLAY", buttonSize, buttonPos, Palette.Orange, out _, true, out var videoCaption);
        videoCaption.transform.anchoredPosition = new Vector2(30, 4);
        p.VN_Videobtn = video.gameObject;
        p.VN_Videobtn.SetActive(false);
        var cont = VN_PopBuild.Button(table, "VN_Continuebtn", "CONTINUE", buttonSize, buttonPos, Palette.Blue, out _, false, out _);
        // Continue and the card frames are the only parts given a listener in this method; the
        // close button is created with null for its handler and starts hidden.
        cont.onClick.AddListener(p.ContinueClick);
        p.VN_Continuebtn = cont.gameObject;
        p.vn_closebtn = UiFactory.CloseButton(table, null, new Vector2(-44, -44), UiFactory.TopRight, 92f, "vn_closebtn").gameObject;
        p.vn_closebtn.SetActive(false);

        root.AddComponent(p);
        root.SetActive(true);
        return root;
    }

    private static Image Decoration(RectTransform table, string name, Vector2 pos, float degrees)
    {
        // Created without a sprite. Keeping the aspect lets a picture of other proportions fit the
        // 120 x 168 box undistorted.
        var img = UiFactory.Image(table, name, null, new Vector2(120, 168), pos);
        img.preserveAspect = true;
        img.transform.localEulerAngles = new Vector3(0, 0, degrees);
        return img;
    }
}
