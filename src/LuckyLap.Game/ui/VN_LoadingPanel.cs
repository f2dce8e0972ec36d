using LuckyLap.Engine;
using LuckyLap.Engine.Animation;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Ui;

/// <summary>
/// The first screen: logo, legal-page buttons, the version check with its update notice, then the progress bar
/// while the save is restored; hands over to the menu and the dice board when loading ends.
/// </summary>
public partial class VN_LoadingPanel : Behaviour
{
    public Text? text_loading;
    public Slider? slider_loading;
    public Button? btn_pricy;
    public Button? btn_useragree;
    public GameObject? notice;
    public Button? btn_update;
    public Button? btn_close_update;
    public SkeletonAnimation? skeletonGraphic;
    public TrackEntry? logoTrack;
    public string updateUrl = "";
    public bool forceUpdate;
    public float elapsedTime;

    public const string LogoIntro = "logochuxian";
    public const string LogoIdle = "daiji";

    public override void Awake()
    {
        Application.vSyncCount = 1;
        Application.targetFrameRate = 60;
    }

    public override void Start()
    {
        elapsedTime = 0f;
        if (slider_loading != null) slider_loading.value = 0f;
        SetLabel(0);

        btn_pricy?.onClick.AddListener(OnPrivacy);
        btn_useragree?.onClick.AddListener(OnUserAgreement);
        btn_update?.onClick.AddListener(OnUpdate);
        btn_close_update?.onClick.AddListener(OnCloseUpdate);

        if (skeletonGraphic != null)
        {
            logoTrack = skeletonGraphic.AnimationState.SetAnimation(1, LogoIntro, false);
            if (logoTrack != null) logoTrack.Complete += OnLogoIntroComplete;
        }

        StartCoroutine(CheckVersion());
    }

    public override void Update() => elapsedTime += Time.deltaTime;

    private void OnLogoIntroComplete(TrackEntry entry)
    {
        entry.Complete -= OnLogoIntroComplete;
        skeletonGraphic?.AnimationState.AddAnimation(2, LogoIdle, true, 0f);
    }

    private void OnPrivacy() => Application.OpenURL(Services.Settings.PrivacyUrl);
    private void OnUserAgreement() => Application.OpenURL(Services.Settings.AgreementUrl);

    /// <summary>The link came from the server: only an absolute web address is handed to the opener.</summary>
    private void OnUpdate()
    {
        if (IsWebAddress(updateUrl)) Application.OpenURL(updateUrl);
        else Debug.LogError("Update link refused: not an absolute https or http address.");
    }

    public static bool IsWebAddress(string? url) =>
        !string.IsNullOrWhiteSpace(url) && Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp) && uri.Host.Length > 0;

    private void OnCloseUpdate()
    {
        if (forceUpdate)
        {
            Application.Quit();
            return;
        }
        notice?.SetActive(false);
        if (!IsRoutineRunning(nameof(LoadingProgress))) StartCoroutine(LoadingProgress());
    }

    /// <summary>Shows the notice and halts loading until it is closed.</summary>
    private void ShowUpdateNotice(bool force, string? url)
    {
        forceUpdate = force;
        updateUrl = url ?? "";
        notice?.SetActive(true);
    }
}
