/*
 * Runs the settings pop-up once its object tree exists. Awake hooks the click handlers and takes
 * the two switch faces from the panel's atlas, and OnEnter shows the stored music and sound states
 * and the version before the opening animation. A switch click flips the saved value, passes the
 * change to the audio manager and redraws the face through Show. The other buttons open a mail or
 * web link or ask the UI manager to close the panel.
 */
using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// The settings pop-up: stored sound and music switches, a feedback mail whose subject identifies the install, and the
/// privacy policy and user agreement pages. No ads, no analytics.
/// </summary>
public sealed partial class VN_PopPanel_Setting : VN_UIBase
{
    public Button? btn_Close;
    public Button? btn_Sound;
    public Button? btn_Music;
    public Button? btn_Feedback;
    public Button? btn_Pricy_s;
    public Button? btn_User_s;
    public Image? img_SoundSwitch;
    public Image? img_MusicSwitch;
    public Text? text_Version;

    private SpriteAtlas? atlas_Setting;
    private Sprite? sp_SwitchOn;
    private Sprite? sp_SwitchOff;

    public Sprite? SwitchOn => sp_SwitchOn;
    public Sprite? SwitchOff => sp_SwitchOff;

    public override void Awake()
    {
        base.Awake();
        btn_Close?.onClick.AddListener(CloseClick);
        btn_Sound?.onClick.AddListener(SoundClick);
        btn_Music?.onClick.AddListener(MusicClick);
        btn_Feedback?.onClick.AddListener(FeedbackClick);
        btn_Pricy_s?.onClick.AddListener(PrivacyClick);
        btn_User_s?.onClick.AddListener(UserAgreementClick);
        atlas_Setting = VN_PopCalls.Atlas((int)VN_PopPanelType.SettingPanel).Atlas;
        // These two names must match the ones given in VN_PopPanel_SettingArt.BuildAtlas. Without
        // an atlas both fields stay null, and Show would then clear the switch images.
        sp_SwitchOn = atlas_Setting?.GetSprite("VN_Sprite_Setting_SwitchOn");
        sp_SwitchOff = atlas_Setting?.GetSprite("VN_Sprite_Setting_SwitchOff");
    }

    public override IEnumerator OnEnter()
    {
        Show(img_MusicSwitch, VN_Save.GetMusicOn());
        Show(img_SoundSwitch, VN_Save.GetSoundOn());
        if (text_Version != null) text_Version.text = "Version " + Services.Device.Version;
        yield return StandardPopAnimation.Open(canvasGroup!, StandardPopAnimation.Body(transform));
    }

    public override void OnPause() { }
    public override void OnResume() { }

    public override IEnumerator OnExit() => StandardPopAnimation.Close(canvasGroup!, StandardPopAnimation.Body(transform));

    public void SoundClick()
    {
        VN_Manager.Play_ButtonClick();
        // The old value drives all three steps: with sound on, old is true, so false is saved,
        // SetSoundState receives true, the opposite of the saved value, and the off face is shown.
        // The click is played before the change.
        bool old = VN_Save.GetSoundOn();
        VN_Save.SetSoundOn(!old);
        VN_AudioManager.Instance?.SetSoundState(old);
        Show(img_SoundSwitch, !old);
    }

    public void MusicClick()
    {
        VN_Manager.Play_ButtonClick();
        bool old = VN_Save.GetMusicOn();
        VN_Save.SetMusicOn(!old);
        VN_AudioManager.Instance?.SetMusicState(old);
        Show(img_MusicSwitch, !old);
    }

    public void FeedbackClick()
    {
        // Link returns null unless the support address is one plain mail address, and then nothing
        // is opened.
        var link = VN_FeedbackMail.Link(Services.Settings.SupportMail, Services.Device, VN_Save.GetAppId());
        if (link == null)
        {
            Debug.LogError("Feedback mail not opened: the support address is not a plain mail address.");
            return;
        }
        // The link carries the device id, so it is never logged; the opener does not log it either.
        Application.OpenURL(link);
    }

    public void PrivacyClick() => Application.OpenURL(Services.Settings.PrivacyUrl);

    public void UserAgreementClick() => Application.OpenURL(Services.Settings.AgreementUrl);

    public void CloseClick()
    {
        VN_Manager.Play_ButtonClick();
        VN_UIManager.Instance?.ClosePopPanelAsync(VN_PopPanelType.SettingPanel);
    }

    private void Show(Image? img, bool on)
    {
        if (img != null) img.sprite = on ? sp_SwitchOn : sp_SwitchOff;
    }
}
