using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// The find-the-dollar-card game. Three cards turn face up, face down again and are shuffled by swaps; the player
/// then picks one. The dollar card pays a gift and makes the next game faster and longer; a miss resets both.
/// One class for two templates: the game panel (opened Active from the menu, a game costs gold or a video) and the
/// pop-up (opened Passive from a board brick, free, with the bottom banner).
/// </summary>
public sealed partial class VN_PopPanel_PlayCard : VN_UIBase, IRunningGamePanel, IPlayCardStartView
{
    public const int BaseSwapCount = 6;
    public const int BaseSwapSpeed = 15;
    public const int PlayGoldCost = 1500;
    public const float CloseLaterSeconds = 3f;
    public const string PokerAtlasPath = "VN_SpriteAltas/VN_PopPanel_Poker";

    public const string TitleRemember = "Remember the dollar card";
    public const string TitleChoose = "Choose the dollar card";
    public const string TitleWon = "Congratulations!";
    public const string TitleLost = "Sorry,you are wrong.";

    // ---- set in the template ----
    public RectTransform? VN_Content;
    public GameObject? VN_Continuebtn, VN_Startbtn, VN_Videobtn;
    public GameObject? VN_Titlebg;
    public Text? VN_TimeText, VN_TitleText;
    public GameObject? vn_closebtn;
    public Image? img_left, img_right;

    // ---- state ----
    private readonly List<Card> cards = new();
    private float rememberTime = 4f;
    private int chosenIndex;
    private int swapCount = BaseSwapCount;
    private readonly string[] swapPairs = { "0,1", "0,2", "1,2" };
    private readonly Queue<string> swapQueue = new();
    private readonly List<Card> swappingCards = new();
    private bool pairDone;
    private float swapInterval = 0.2f;
    private bool chooseLocked;
    private int swapSpeed = BaseSwapSpeed;
    private SpriteAtlas? pokerAtlas;
    private readonly Sprite?[] pokerSprites = new Sprite?[4];
    private bool isRuning;
    // Counts the games dealt: the tail of a lost game (its pause, turning the cards down) stops once another began.
    private int gameRound;
    private float nextSwapTime;
    private Action? videoReward;
    private bool isOpen;

    private static readonly string[] CountdownTexts = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };
    private static readonly IReadOnlyDictionary<string, object> PokerGameType =
        new Dictionary<string, object> { [AnalyticsProps.GameType] = AnalyticsValues.GameType.Poker };
    private readonly WaitForSeconds lostWait = new(2f);
    private readonly WaitForSeconds closeWait = new(0.5f);
    private readonly WaitForSeconds closeLaterWait = new(CloseLaterSeconds);

    public bool IsRuning => isRuning;
    public IReadOnlyList<Card> Cards => cards;
    public int ChosenIndex => chosenIndex;
    public int SwapCount => swapCount;
    public int SwapSpeed => swapSpeed;
    public IReadOnlyCollection<string> SwapQueue => swapQueue;
    public bool ChooseLocked => chooseLocked;
    public Sprite? LeftDecoration => img_left?.sprite;
    public Sprite? RightDecoration => img_right?.sprite;

    private static VN_UIManager? Ui => VN_UIManager.Instance;
    // Which of the two ways this object serves follows its template, not the shared open state at the moment of
    // asking: a menu press between the board's request and its opening (or during a game) would otherwise turn the
    // pop-up into a game panel that cannot close, or make the game panel's games free.
    private bool isPopUp;
    private bool Passive => isPopUp;

    public override void Awake()
    {
        base.Awake();
        InitCards();
    }

    private void InitCards()
    {
        Bind(vn_closebtn, OnCloseClick);
        Bind(VN_Videobtn, OnVideoClick);

        cards.Clear();
        pokerAtlas = Resources.Load<SpriteAtlas>(PokerAtlasPath);
        for (int i = 0; i < pokerSprites.Length; i++)
            pokerSprites[i] = pokerAtlas?.GetSprite("VN_Sprites_Poker_" + (i + 1));

        if (VN_Content != null)
            for (int i = 0; i < VN_Content.childCount; i++)
            {
                var child = VN_Content.GetChild(i);
                var card = new Card
                {
                    front = child.Find(FrontName)?.gameObject,
                    back = child.Find(BackName)?.gameObject,
                    choose = child.Find(ChooseName)?.gameObject,
                    chooseMask = child.Find(ChooseMaskName)?.gameObject,
                    root = child,
                    isDollar = i == 1,
                };
                card.ResetToBack();
                card.SetStartPos(new Vector2(-350 + 350 * i, 0));
                cards.Add(card);
            }

        RandomDecoration();
        Bind(VN_Startbtn, OnStartClick);
        VN_Continuebtn?.SetActive(false);
    }

    private static void Bind(GameObject? go, Action handler) => go?.GetComponent<Button>()?.onClick.AddListener(handler);

    private void RandomDecoration()
    {
        // Four sprites: both draws must reach 3, so the left can be any of them and the right any other.
        int a = Rand.Range(0, pokerSprites.Length);
        int b = Rand.Range(1, pokerSprites.Length);
        if (img_left != null) img_left.sprite = pokerSprites[a];
        if (img_right != null) img_right.sprite = pokerSprites[(a + b) % 4];
    }

    private void ApplySwapSpeed()
    {
        foreach (var c in cards) c.swapSpeed = swapSpeed;
    }

    // ---- panel operations ----

    public override IEnumerator OnEnter()
    {
        var group = canvasGroup!;
        group.alpha = 1f;
        group.blocksRaycasts = true;
        group.interactable = true;

        swapSpeed = BaseSwapSpeed;
        VN_Continuebtn?.SetActive(false);
        VN_Videobtn?.SetActive(false);
        VN_TimeText?.gameObject.SetActive(false);
        VN_TitleText?.gameObject.SetActive(true);
        vn_closebtn?.SetActive(false);
        VN_Titlebg?.SetActive(true);
        swapCount = BaseSwapCount;
        ApplySwapSpeed();

        if (Passive)
        {
            VN_Startbtn?.SetActive(true);
            StopCoroutine(nameof(ShowCloseLater));
            StartCoroutine(nameof(ShowCloseLater), ShowCloseLater());
            VN_Manager.ShowBanner();
        }
        else UpdateStartBtnState(VN_Manager.Instance?.Get_Save_Gold() ?? 0);
        yield return null;
    }

    private IEnumerator ShowCloseLater()
    {
        yield return closeLaterWait;
        vn_closebtn?.SetActive(true);
    }

    public override void OnPause() { }
    public override void OnResume() { }

    public override IEnumerator OnExit()
    {
        if (Passive) VN_Manager.HideBanner();
        var group = canvasGroup!;
        group.alpha = 0f;
        group.blocksRaycasts = false;
        group.interactable = false;
        yield return null;
    }

    // ---- buttons ----

    public void UpdateStartBtnState(int gold)
    {
        if (Shown(VN_Continuebtn) || isRuning) return;
        bool enough = gold >= PlayGoldCost;
        VN_Videobtn?.SetActive(!enough);
        VN_Startbtn?.SetActive(enough);
    }

    private static bool Shown(GameObject? go) => go != null && go.activeSelf;

    public void OnStartClick()
    {
        VN_Manager.Play_ButtonClick();
        // One game at a time: a second press in the same frame must not pay or deal again.
        if (isRuning) return;
        var m = VN_Manager.Instance;
        if (!Passive && m != null && m.Get_Save_Gold() < PlayGoldCost)
        {
            // The button follows the gold; should it ever lag behind, a game is never played below its price.
            UpdateStartBtnState(m.Get_Save_Gold());
            return;
        }
        isRuning = true;
        StopCoroutine(nameof(ShowCloseLater));
        if (!Passive) m?.Add_Save_Gold(-PlayGoldCost);
        VN_Startbtn?.SetActive(false);
        vn_closebtn?.SetActive(false);
        LogRunning();
        Services.Analytics?.Track(AnalyticsEvents.GameStart, PokerGameType);
        gameRound++;
        StartCoroutine(nameof(FlipAllFront), FlipAllFront());
    }

    public void OnVideoClick()
    {
        VN_Manager.Play_ButtonClick();
        isRuning = false;
        VN_Manager.ShowRV(videoReward ??= OnAdPlayRewarded, 1, AdLocations.PlaycardAdSpin);
    }

    // The video belongs to the opening that asked for it: once the player has left, a game dealt on the hidden
    // panel would stop half way at the next opening and keep its running guard, holding the player there.
    protected internal override void BeforeEnter() => isOpen = true;

    protected internal override void BeforeExit()
    {
        isOpen = false;
        if (videoReward != null) VN_PopCalls.CancelVideo(videoReward);
    }

    public void OnAdPlayRewarded()
    {
        if (isRuning || !isOpen) return;
        UpdateStartBtnState(VN_Manager.Instance?.Get_Save_Gold() ?? 0);
        VN_Startbtn?.SetActive(false);
        VN_Videobtn?.SetActive(false);
        isRuning = true;
        gameRound++;
        StartCoroutine(nameof(FlipAllFront), FlipAllFront());
    }

    public void ContinueClick()
    {
        VN_Manager.Play_ButtonClick();
        if (isRuning) return;
        VN_Continuebtn?.SetActive(false);
        vn_closebtn?.SetActive(false);
        foreach (var c in cards)
        {
            c.choose?.SetActive(false);
            c.chooseMask?.SetActive(false);
            if (c.root != null) c.root.anchoredPosition = c.pos;
        }
        isRuning = true;
        LogRunning();
        gameRound++;
        StartCoroutine(nameof(FlipAllFront), FlipAllFront());
        Debug.Log("开始洗牌...");
    }

    public void OnCloseClick()
    {
        VN_Manager.Play_ButtonClick();
        // Gone at once, so neither a second close nor a new game can start while the cards turn back and the panel leaves.
        vn_closebtn?.SetActive(false);
        VN_Continuebtn?.SetActive(false);
        VN_Startbtn?.SetActive(false);
        VN_Videobtn?.SetActive(false);
        StartCoroutine(nameof(FlipAllBack), FlipAllBack(false, true));
    }

    private void LogRunning() => Debug.Log("isruning:" + (isRuning ? "True" : "False"));
}
