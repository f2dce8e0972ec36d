using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Core;

/// <summary>
/// The game manager: the one instance every part reaches. Holds the pending-reward hand-over fields, the input gate
/// and the guide state; its operations are split over partial files by concern (currencies, draws, login, facades).
/// </summary>
public partial class VN_Manager : Behaviour
{
    public static VN_Manager Instance { get; private set; } = null!;

    public bool canChangeGame = true;
    public bool noCashGame = true;
    public VN_PopRewardType VN_PopDiceReward_Type;
    public int VN_PopDiceReward_Num;
    public float VN_PopDiceReward_Mutiple;
    public VN_DoubleRewardType VN_PopDoublePanel_Type;
    public int VN_PopDoublePanel_Num;
    public int VN_PopCashPanel_Num;
    public bool hasGift;
    public bool needVideo = true;
    public VN_Pop_FlyReward? VN_Fly;
    public string str_Tips = "";
    public float time_Tips = 4f;
    public Sprite?[] gamePanelBgs = new Sprite?[4];
    public bool loadEnd;
    /// <summary>Side effects of the scene; nothing drives them.</summary>
    public GameObject? ps_effectL, ps_effectR;
    public List<GameObject> fireList = new();
    public bool willRateus;
    public bool isGuid;
    public VN_GuidType next_GuidType = VN_GuidType.Null;
    public GameObject? caidaiza;
    public GameObject? caidaipiao;
    public VN_Config? config;
    public int VN_SignRewardNum;
    public float VN_SignRewardMutiple = 1f;

    public override void Awake()
    {
        Instance = this;
        Application.targetFrameRate = 60;
        var ui = gameObject.AddComponent<VN_UIManager>();
        ui.Init(transform.GetChild(0), transform.GetChild(1), transform.GetChild(2));
        config = Resources.Load<VN_Config>("VN_ConfigAssets/VN_Dice_Config");
        var audio = gameObject.AddComponent<VN_AudioManager>();
        audio.Init(transform.Find("VN_AudioRoot")?.gameObject ?? gameObject);
    }
}
