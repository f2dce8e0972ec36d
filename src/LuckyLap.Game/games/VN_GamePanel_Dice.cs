/*
 * Runs the dice board screen: it loads the art, restores the brick rewards and the piece's place
 * from the save, and responds to being shown, hidden and updated. VN_GamePanel_DiceTemplate fills
 * the public object fields while the tree is switched off, so Awake finds them set and does the
 * one-time setup, loading sprites before anything reads them. OnEnter then refreshes the piece,
 * counters and background, OnExit hides the panel, and Update drives the keys, the buff countdown
 * and the idle animation.
 */
using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Animation;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// The dice board game panel: a ring of 26 bricks, the piece, the die and its roll, the landing's reward, the lap,
/// and beside them the energy and gift counters, the cash buff, the sign-in prompt and the mascot.
/// </summary>
public partial class VN_GamePanel_Dice : VN_UIBase
{
    public const string TemplatePath = "VN_Prefabs/VN_GamePanels/VN_GamePanel_Dice";
    public const int MaxEnergyShown = 20;

    // ---- set on the template ----
    public Image[] img_Bricks = new Image[VN_DiceBoardRules.BrickCount];
    public RectTransform? trans_CurrentStep;
    public Button? btn_Roll;
    public Image? img_Dice;
    public Image? img_BG;
    public VN_DiceRollAnimator? diceAnimator;

    // ---- loaded at creation ----
    public Sprite?[] diceFaceSprites = new Sprite?[6];
    public List<Sprite?> brickSprites = new();
    /// <summary>
    /// Keyed by background index; LoadSprites fills in only the background that is current when it
    /// runs.
    /// </summary>
    public Dictionary<int, Sprite?> emptyBrickSprites = new();
    public Sprite? oldBrickSprite;
    public Dictionary<int, VN_Dice_BrickConfig> brickConfigs = new();
    /// <summary>
    /// One reward per brick position. When the save holds an array, Awake puts that array here in
    /// place of this one.
    /// </summary>
    public int[] brickRewards = new int[VN_DiceBoardRules.BrickCount];
    public Sprite? cashBrickSprite;
    public int stepNum;
    public VN_BrickType targetBrickType = VN_BrickType.Empty;

    private SpriteAtlas? _atlas;

    public override void Awake()
    {
        base.Awake();
        btn_Roll?.onClick.AddListener(OnRollClick);
        btn_buff?.onClick.AddListener(OnBuffClick);
        gameobj_buffhint?.SetActive(false);
        // The component found on the die wins; the animator assigned by the template is kept only
        // when the die carries none.
        if (img_Dice != null) diceAnimator = img_Dice.GetComponent<VN_DiceRollAnimator>() ?? diceAnimator;
        LoadSprites();
        brickConfigs = VN_Manager.Instance.Get_Config_DiceBrick();
        // Must follow LoadSprites, since indexing the still empty list would throw.
        cashBrickSprite = brickSprites[(int)VN_BrickType.Cash];
        var stored = VN_Save.GetDiceRewardEveryBrick();
        if (stored != null) brickRewards = stored;
        else Random_BrickRewards();
        RefreshBricks();
        PlacePiece();
        StartEnergyTick();
        SignInPrompt();
    }

    private void LoadSprites()
    {
        _atlas = Resources.Load<SpriteAtlas>(VN_DiceArt.AtlasPath);
        for (var i = 0; i < 6; i++) diceFaceSprites[i] = AtlasSprite("VN_Sprites_Dice" + i);
        var bg = VN_Save.GetCurrentBgIndex();
        // A sprite's place in this list is its lookup key: Awake casts VN_BrickType.Cash to int to
        // index it. Inserting or moving an entry shifts those after it, while a missing sprite is
        // added as null and so keeps the places intact.
        brickSprites.Clear();
        brickSprites.Add(AtlasSprite(VN_Manager.Instance.Get_Save_PackB() ? "VN_Sprite_DiceCashB" : "VN_Sprite_DiceCashA"));
        brickSprites.Add(AtlasSprite("VN_Sprite_DiceGold"));
        brickSprites.Add(AtlasSprite("VN_Sprite_DiceSlots"));
        brickSprites.Add(AtlasSprite("VN_Sprite_DiceScratch"));
        brickSprites.Add(AtlasSprite("VN_Sprite_DiceAmazon"));
        var empty = AtlasSprite("VN_Sprite_DiceEmpty" + bg);
        emptyBrickSprites[bg] = empty;
        brickSprites.Add(empty);
        brickSprites.Add(AtlasSprite("VN_Sprite_DicePlayCard"));
        brickSprites.Add(AtlasSprite("VN_Sprite_DiceBuff"));
        brickSprites.Add(AtlasSprite("VN_Sprite_DiceCrystalBall"));
        oldBrickSprite = AtlasSprite("VN_Sprites_DiceOldBrick");
    }

    /// <summary>
    /// Without an atlas this yields null instead of throwing.
    /// </summary>
    private Sprite? AtlasSprite(string name) => _atlas?.GetSprite(name);

    public override IEnumerator OnEnter()
    {
        if (canvasGroup != null)
        {
            canvasGroup.alpha = 1;
            canvasGroup.blocksRaycasts = true;
        }
        // Reads the saved step again, so a step changed since Awake still shows correctly.
        PlacePiece();
        UpdateDiceLifeAndGiftStepText();
        if (img_BG != null) img_BG.sprite = VN_Manager.Instance.Get_GamePanelBg();
        yield return null;
    }

    public override void OnPause() { }
    public override void OnResume() { }

    public override IEnumerator OnExit()
    {
        // Hides by alpha and raycasts alone without deactivating the object; OnEnter reverses
        // both.
        if (canvasGroup != null)
        {
            canvasGroup.alpha = 0;
            canvasGroup.blocksRaycasts = false;
        }
        yield return null;
    }

    public override void Update()
    {
        ReadDeveloperKeys();
        BuffCountdown();
        IdleAnimation();
    }

    private void PlacePiece()
    {
        var c = VN_Save.GetDiceStep();
        // A saved step outside the ring, or a brick without an image, leaves the piece where it
        // stands.
        if (trans_CurrentStep != null && c is >= 0 and < VN_DiceBoardRules.BrickCount && img_Bricks[c] != null)
            trans_CurrentStep.localPosition = img_Bricks[c].transform.localPosition;
    }

    /// <summary>Local position of a brick, the piece standing on it.</summary>
    private Vector3 BrickPosition(int p) => img_Bricks[p] != null ? img_Bricks[p].transform.localPosition : Vector3.Zero;
}
