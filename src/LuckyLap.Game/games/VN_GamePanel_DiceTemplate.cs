/*
 * Builds the dice panel in code and returns its root ready to run. Build creates the root switched
 * off, adds the board and its contents through the small NewImage, NewText, Counter and
 * BuildMascot helpers, hands the finished pieces to the panel component, and only then switches
 * the root on. Cell turns a ring position into a grid cell and CellPosition turns that into board
 * coordinates, which place the bricks. The end of the die's roll clip travels from the animator
 * through a relay component to the panel.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Animation;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// Builds the dice board's object tree: background, framed ring of 26 bricks (8 across, 7 down, the start at the
/// bottom-left corner, running right along the bottom), the piece, and inside the ring the die, the counters under
/// it, the roll button, the mascot and the buff button.
/// </summary>
public static class VN_GamePanel_DiceTemplate
{
    /// <summary>
    /// Distance between neighbouring brick centres; with bricks 124 wide it leaves a gap of 6.
    /// </summary>
    public const float Pitch = 130f;
    public const float BrickSize = 124f;
    public const int Across = 8, Down = 7;
    /// <summary>Height kept free for the menu's top bar and its bottom bar of game buttons.</summary>
    public const float TopBar = 170f, BottomBar = 300f;

    /// <summary>Grid cell (column, row from the bottom) of each position round the ring.</summary>
    public static (int col, int row) Cell(int p)
    {
        // The rows own the corners: positions 0 to 7 are the bottom row and 13 to 20 the top row,
        // so each side column adds only Down - 2 = 5 bricks, and 8 + 5 + 8 + 5 makes 26. Each
        // subtraction makes p count from the start of the next side.
        if (p < Across) return (p, 0);
        p -= Across;
        // Right side going up: position 8 becomes 0 here and gives cell (7, 1), position 12 gives
        // (7, 5).
        if (p < Down - 2) return (Across - 1, p + 1);
        p -= Down - 2;
        // Top row running right to left: position 13 gives (7, 6) and position 20 gives (0, 6).
        if (p < Across) return (Across - 1 - p, Down - 1);
        p -= Across;
        // Left side going down: position 21 gives (0, 5) and position 25 gives (0, 1), just above
        // the start. There is no range check, so 26 would land on the start cell again.
        return (0, Down - 2 - p);
    }

    public static Vector2 CellPosition(int p)
    {
        var (col, row) = Cell(p);
        // Measures from the middle of the grid, so the ring is centred on the board: position 0
        // lands at (-455, -390) and position 13 at (455, 390). Dividing by 2f matters, because
        // integer division would turn 7 / 2 into 3 and push the ring off centre.
        return new Vector2((col - (Across - 1) / 2f) * Pitch, (row - (Down - 1) / 2f) * Pitch);
    }

    [PanelTemplate(VN_GamePanel_Dice.TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var atlas = Resources.Load<SpriteAtlas>(VN_DiceArt.AtlasPath);
        // A missing atlas gives null sprites, so the tree is still built.
        Sprite? S(string n) => atlas?.GetSprite(n);

        var root = new GameObject("VN_GamePanel_Dice", parent);
        // Components wake when the finished tree is switched on, so the panel sees every field set.
        root.SetActive(false);
        root.transform.Stretch();
        root.AddComponent<CanvasGroup>();

        var bg = NewImage("img_BG", root.transform, null);
        bg.transform.Stretch();
        bg.raycastTarget = false;
        // Background 0 shows only until the panel's OnEnter sets the current one.
        bg.sprite = Resources.Load<Sprite>(GamePanelBackgrounds.PathPrefix + 0);

        var board = new GameObject("Board", root.transform).transform;
        board.sizeDelta = new Vector2(Across * Pitch, Down * Pitch);
        // Moves the board up by (300 - 170) / 2 = 65, because the bottom bar takes more height
        // than the top bar.
        board.anchoredPosition = new Vector2(0, (BottomBar - TopBar) / 2);

        var frame = NewImage("Frame", board, S("VN_Sprite_DiceBoardFrame"));
        // The frame is 1084 by 966 around a board of 1040 by 910; the offset of -6 leaves 22
        // showing above and 34 below.
        frame.transform.sizeDelta = new Vector2(Across * Pitch + 44, Down * Pitch + 56);
        frame.transform.anchoredPosition = new Vector2(0, -6);
        frame.raycastTarget = false;

        var title = NewText("Title", board, "LUCKY DICE", 88, Palette.GoldLight);
        title.outlineColor = Palette.Violet;
        title.outlineWidth = 7;
        title.transform.sizeDelta = new Vector2(800, 120);
        // Half the board height is 455, so the title's centre sits at 565 and its lower edge at
        // 505, clear of the frame's top at 477.
        title.transform.anchoredPosition = new Vector2(0, Down * Pitch / 2 + 110);

        var bricks = new Image[VN_DiceBoardRules.BrickCount];
        // The array index is the ring position, and the panel looks bricks up by the saved step,
        // so the order must follow Cell.
        for (var p = 0; p < bricks.Length; p++)
        {
            var img = NewImage("Brick" + p, board, p == 0 ? S("VN_Sprite_DiceStart") : S("VN_Sprite_DiceEmpty0"));
            img.transform.sizeDelta = new Vector2(BrickSize, BrickSize);
            img.transform.anchoredPosition = CellPosition(p);
            img.raycastTarget = false;
            bricks[p] = img;
        }

        // ---- inside the ring ----
        var dieShadow = NewImage("DiceShadow", board, S("VN_Sprite_DiceShadow"));
        dieShadow.transform.sizeDelta = new Vector2(150, 40);
        dieShadow.transform.anchoredPosition = new Vector2(0, 92);
        dieShadow.raycastTarget = false;
        var die = NewImage("img_Dice", board, S("VN_Sprites_Dice0"));
        die.transform.sizeDelta = new Vector2(170, 170);
        die.transform.anchoredPosition = new Vector2(0, 180);
        die.raycastTarget = false;
        var animator = die.gameObject.AddComponent<VN_DiceRollAnimator>();
        animator.target = die;
        for (var i = 0; i < 6; i++) animator.faces[i] = S("VN_Sprites_Dice" + i);
        // Kept disabled so that the die rests until something enables the animator.
        animator.enabled = false;
        var relay = die.gameObject.AddComponent<VN_GamePanel_DiceAnimation>();
        // The relay looks up the panel among its parents. The panel is added further down, which
        // works because the relay's Awake waits for the root to be switched on, and RollEnd looks
        // again if the panel is still null.
        animator.onClipEnd = relay.RollEnd;

        var energy = Counter(board, "Energy", S("VN_Sprite_DiceCounter"), S("VN_Sprite_DiceEnergyIcon"), new Vector2(0, 44), 280);
        energy.fontSize = 42;
        var gift = Counter(board, "Gift", S("VN_Sprite_DiceCounter"), S("VN_Sprite_DiceGiftIcon"), new Vector2(0, -28), 400);
        gift.fontSize = 34;

        var roll = NewImage("btn_Roll", board, S("VN_Sprite_DiceRollBtn"));
        roll.transform.sizeDelta = new Vector2(300, 124);
        roll.transform.anchoredPosition = new Vector2(0, -190);
        // The image under a button keeps its default raycastTarget, unlike the decorative images,
        // because the button needs the taps.
        var rollButton = roll.gameObject.AddComponent<Button>();
        var rollText = NewText("Label", roll.transform, "ROLL", 58, Color.white);
        rollText.outlineColor = Palette.GreenDark;
        rollText.outlineWidth = 5;
        rollText.transform.Stretch(0, 10, 0, 0);

        var mascot = BuildMascot(board, S, new Vector2(-282, -170));

        // Shares the buff button's centre and is 90 wider, so a rim of 45 shows all round it. It
        // starts hidden.
        var glow = NewImage("img_shangguang", board, S("VN_Sprite_DiceBuffGlow"));
        glow.transform.sizeDelta = new Vector2(250, 250);
        glow.transform.anchoredPosition = new Vector2(282, -170);
        glow.raycastTarget = false;
        glow.gameObject.SetActive(false);
        var buff = NewImage("btn_buff", board, S("VN_Sprite_DiceBuffBtn"));
        buff.transform.sizeDelta = new Vector2(160, 160);
        buff.transform.anchoredPosition = new Vector2(282, -170);
        var buffButton = buff.gameObject.AddComponent<Button>();
        var timerBox = NewImage("BuffTimer", board, S("VN_Sprite_DiceBuffTimer"));
        timerBox.transform.sizeDelta = new Vector2(110, 50);
        timerBox.transform.anchoredPosition = new Vector2(282, -62);
        timerBox.raycastTarget = false;
        var buffTime = NewText("text_bufftime", timerBox.transform, "30", 36, Color.white);
        buffTime.transform.Stretch();
        // The panel is given the text but no field for this box, so the text's parent is its link
        // to the box.
        timerBox.gameObject.SetActive(false);
        // Left active here; the panel's Awake hides it.
        var hint = NewText("gameobj_buffhint", board, "Tap: 30s of CASH!", 30, Palette.GoldLight);
        hint.transform.sizeDelta = new Vector2(300, 50);
        hint.transform.anchoredPosition = new Vector2(250, -290);

        // Must be a child of the board like the bricks, since the panel copies a brick's local
        // position straight onto it.
        var piece = NewImage("trans_CurrentStep", board, S("VN_Sprite_DicePiece"));
        piece.transform.sizeDelta = new Vector2(112, 112);
        // The pivot sits a fifth of the way up, about 22 of 112, so that point meets the brick's
        // centre and the piece appears to stand on it.
        piece.transform.pivot = new Vector2(0.5f, 0.2f);
        piece.raycastTarget = false;

        var panel = root.AddComponent<VN_GamePanel_Dice>();
        panel.img_Bricks = bricks;
        panel.trans_CurrentStep = piece.transform;
        panel.btn_Roll = rollButton;
        panel.img_Dice = die;
        panel.img_BG = bg;
        panel.diceAnimator = animator;
        panel.text_RollNum = energy;
        panel.text_GiftNum = gift;
        panel.gameobj_buffhint = hint.gameObject;
        panel.btn_buff = buffButton;
        panel.img_shangguang = glow;
        panel.text_bufftime = buffTime;
        panel.skeletonGraphic = mascot;
        // With an active parent, Awake runs during this call and hooks up the buttons, so a field
        // assigned after it would be missed.
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Takes the caller's sprite lookup, so it draws on the same atlas, and returns the skeleton
    /// for the panel to keep.
    /// </summary>
    private static SkeletonAnimation BuildMascot(RectTransform board, Func<string, Sprite?> s, Vector2 at)
    {
        var holder = new GameObject("Mascot", board).transform;
        holder.sizeDelta = new Vector2(170, 190);
        holder.anchoredPosition = at;
        var shadow = NewImage("Shadow", holder, s("VN_Sprite_DiceShadow"));
        shadow.transform.sizeDelta = new Vector2(150, 34);
        shadow.transform.anchoredPosition = new Vector2(0, -92);
        shadow.raycastTarget = false;
        // Arms and body image hang under this node while the shadow stays on the holder, so moving
        // the body leaves the shadow on the ground.
        var body = new GameObject("Body", holder).transform;
        body.sizeDelta = new Vector2(170, 190);
        var armL = NewImage("ArmL", body, s(VN_DiceMascotArt.Arm));
        armL.transform.sizeDelta = new Vector2(40, 60);
        // Pivoting near the bottom edge makes a rotated arm swing about its lower end.
        armL.transform.pivot = new Vector2(0.5f, 0.05f);
        armL.transform.anchoredPosition = new Vector2(-70, 4);
        armL.raycastTarget = false;
        var armR = NewImage("ArmR", body, s(VN_DiceMascotArt.Arm));
        armR.transform.sizeDelta = new Vector2(40, 60);
        armR.transform.pivot = new Vector2(0.5f, 0.05f);
        armR.transform.anchoredPosition = new Vector2(70, 4);
        armR.raycastTarget = false;
        var bodyImg = NewImage("BodyImage", body, s(VN_DiceMascotArt.Body));
        bodyImg.transform.Stretch();
        bodyImg.raycastTarget = false;

        var skeleton = holder.gameObject.AddComponent<SkeletonAnimation>();
        skeleton.AddClip(VN_DiceMascot.Idle, 2.4f).AddClip(VN_DiceMascot.Wave, 1.6f);
        skeleton.SetAnimation(1, VN_DiceMascot.Idle, true);
        var poser = holder.gameObject.AddComponent<VN_DiceMascot>();
        poser.skeleton = skeleton;
        poser.body = body;
        poser.bodyImage = bodyImg;
        poser.armL = armL.transform;
        poser.armR = armR.transform;
        // The same sprite BodyImage starts with, so the first pose matches.
        poser.openSprite = s(VN_DiceMascotArt.Body);
        poser.blinkSprite = s(VN_DiceMascotArt.Blink);
        return skeleton;
    }

    private static Text Counter(RectTransform board, string name, Sprite? pill, Sprite? icon, Vector2 at, float width)
    {
        var bg = NewImage(name, board, pill);
        bg.transform.sizeDelta = new Vector2(width, 62);
        bg.transform.anchoredPosition = at;
        bg.raycastTarget = false;
        var ic = NewImage("Icon", bg.transform, icon);
        ic.transform.sizeDelta = new Vector2(70, 70);
        // Anchored to the pill's left edge, so the icon sits the same in the 280 and 400 wide
        // counters. It is 70 wide and centred 18 in, so it sticks out 17 on the left and reaches
        // 53 into the pill.
        ic.transform.anchorMin = ic.transform.anchorMax = new Vector2(0, 0.5f);
        ic.transform.anchoredPosition = new Vector2(18, 2);
        ic.raycastTarget = false;
        // Starts empty for the panel to fill; the caller replaces the size of 38 with its own.
        var text = NewText("Text", bg.transform, "", 38, Color.white);
        text.transform.Stretch(50, 0, 14, 0);
        return text;
    }

    /// <summary>
    /// Sets no size or position, so each caller does that itself; a null sprite is accepted.
    /// </summary>
    private static Image NewImage(string name, RectTransform parent, Sprite? sprite)
    {
        var go = new GameObject(name, parent);
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        return img;
    }

    private static Text NewText(string name, RectTransform parent, string value, float size, Color colour)
    {
        var go = new GameObject(name, parent);
        var t = go.AddComponent<Text>();
        t.text = value;
        t.fontSize = size;
        t.color = colour;
        // Default outline, which the title and the roll label override after the call.
        t.outlineColor = Palette.Ink;
        t.outlineWidth = 4;
        return t;
    }
}
