/*
 * Drives the settings panel through its real buttons and checks what leaves it: stored switches,
 * muted audio sources, opened links and log lines. A test first puts its values into the store or
 * the static Services, then opens the panel, presses a button and reads the result. Links are
 * captured by rig.Game.Links, so both opened and refused addresses can be counted. The panel
 * object outlives a close, which lets a test reopen it and look at the same icons again.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

public class SettingPanelTests
{
    /// <summary>
    /// A constant, because the InlineData attributes below join it into their expected subjects.
    /// </summary>
    private const string DeviceId = "0123456789abcdef0123456789abcdef";

    private static VN_PopPanel_Setting Open(PopRig rig) => rig.Open<VN_PopPanel_Setting>(VN_PopPanelType.SettingPanel);

    /// <summary>
    /// Sound counts as muted when every shot source is. All is true for an empty list, so with no
    /// source at all this would also say muted.
    /// </summary>
    private static bool Muted(string which) => which == "sound"
        ? VN_AudioManager.Instance.shotSources.All(s => s.mute)
        : VN_AudioManager.Instance.bgmSource!.mute;

    [Theory]
    [InlineData("sound", "VN_SoundOn")]
    [InlineData("music", "VN_MusicOn")]
    public void A_switch_stores_its_state_mutes_at_once_shows_it_and_a_second_press_restores(string which, string key)
    {
        using var rig = new PopRig();
        // The check for unmuted sound below needs a shot source in the list, so a click is played
        // before anything is read.
        VN_Manager.Play_ButtonClick();
        var p = Open(rig);
        var button = which == "sound" ? p.btn_Sound : p.btn_Music;
        var icon = which == "sound" ? p.img_SoundSwitch : p.img_MusicSwitch;
        Assert.Same(p.SwitchOn, p.img_SoundSwitch!.sprite);
        Assert.Same(p.SwitchOn, p.img_MusicSwitch!.sprite);
        Assert.False(Muted(which));

        rig.Press(button);
        // The fallback of -1 tells a stored 0 apart from a key that was not written.
        Assert.Equal(0, rig.Game.Store.GetInt(key, -1));
        Assert.True(Muted(which));
        Assert.Same(p.SwitchOff, icon!.sprite);

        rig.Press(button);
        Assert.Equal(1, rig.Game.Store.GetInt(key, -1));
        Assert.False(Muted(which));
        Assert.Same(p.SwitchOn, icon.sprite);
    }

    [Theory]
    [InlineData("sound", "VN_SoundOn")]
    [InlineData("music", "VN_MusicOn")]
    public void A_stored_value_other_than_one_reads_as_off_and_the_next_press_stores_one(string which, string key)
    {
        using var rig = new PopRig();
        // 2 is neither of the values the switch writes. It reads as off, so the press turns the
        // switch on and stores 1.
        rig.Game.Store.SetInt(key, 2);
        var p = Open(rig);
        var icon = which == "sound" ? p.img_SoundSwitch : p.img_MusicSwitch;
        Assert.Same(p.SwitchOff, icon!.sprite);

        rig.Press(which == "sound" ? p.btn_Sound : p.btn_Music);
        Assert.Equal(1, rig.Game.Store.GetInt(key, -1));
        Assert.Same(p.SwitchOn, icon.sprite);
    }

    [Fact]
    public void The_icons_follow_the_stored_values_at_every_opening()
    {
        using var rig = new PopRig();
        var p = Open(rig);
        rig.Game.Close(VN_PopPanelType.SettingPanel);
        // The save changes while the panel is closed, so the icon can be right only if the
        // reopening reads it again. Sound is left alone to show that the two icons do not follow
        // each other.
        VN_Save.SetMusicOn(false);

        Open(rig);
        Assert.Same(p.SwitchOff, p.img_MusicSwitch!.sprite);
        Assert.Same(p.SwitchOn, p.img_SoundSwitch!.sprite);
    }

    /// <summary>
    /// A missing app id becomes NoId. In the last case the &amp; and = of the id turn into %26 and
    /// %3D, so "&amp;cc=" stays text within the subject and does not become a mail field of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(null, "1.0.0", "LuckyLap-1.0.0-" + DeviceId + "-NoId")]
    [InlineData("Qw3rTy", "1.0.0", "LuckyLap-1.0.0-" + DeviceId + "-Qw3rTy")]
    [InlineData("A&cc=x@y.z", "2.1 beta#1?", "LuckyLap-2.1%20beta%231%3F-" + DeviceId + "-A%26cc%3Dx%40y.z")]
    public void Feedback_mails_support_with_the_install_in_the_encoded_subject_and_never_logs_the_device(string? appId, string version,
        string subject)
    {
        using var rig = new PopRig();
        Services.Device = new DeviceInfo(DeviceId, version);
        if (appId != null) VN_Save.SetAppId(appId);
        var p = Open(rig);

        rig.Press(p.btn_Feedback);

        var link = Assert.Single(rig.Game.Links.Opened);
        Assert.Equal("mailto:" + Services.Settings.SupportMail + "?subject=" + subject, link);
        // The device id belongs in the link alone; the whole log is searched, whatever the level
        // of the line.
        Assert.DoesNotContain(rig.Game.Log.Lines, l => l.Message.Contains(DeviceId));
        Assert.True(rig.IsShown(VN_PopPanelType.SettingPanel));
    }

    /// <summary>
    /// The refused addresses hold a query, an ampersand, no at sign, two at signs, a space or
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("support@luckylap.example", true)]
    [InlineData("help@x.io?cc=evil@y.z", false)]
    [InlineData("a@b.c&body=hi", false)]
    [InlineData("no-at-sign", false)]
    [InlineData("a@b@c", false)]
    [InlineData("a @b.c", false)]
    [InlineData("", false)]
    public void Only_a_plain_support_address_opens_a_mail(string mail, bool opens)
    {
        using var rig = new PopRig();
        Services.Settings.SupportMail = mail;
        var p = Open(rig);

        rig.Press(p.btn_Feedback);

        // The two checks mirror each other: a press either opens one link or logs one error, so a
        // refusal cannot pass silently.
        Assert.Equal(opens ? 1 : 0, rig.Game.Links.Opened.Count);
        Assert.Equal(opens ? 0 : 1, rig.Game.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("Feedback mail not opened")));
    }

    /// <summary>
    /// Both http and https pass. Other schemes and an empty address end up in Refused, which gets
    /// one entry even for the empty string.
    /// </summary>
    [Theory]
    [InlineData("privacy", "https://luckylap.example/privacy", true)]
    [InlineData("agreement", "http://luckylap.example/terms?x=1", true)]
    [InlineData("privacy", "javascript:alert(1)", false)]
    [InlineData("agreement", "file:///etc/passwd", false)]
    [InlineData("privacy", "", false)]
    public void The_legal_buttons_open_their_page_only_through_the_checked_opener_and_the_panel_stays(string which, string url, bool opens)
    {
        using var rig = new PopRig();
        if (which == "privacy") Services.Settings.PrivacyUrl = url;
        else Services.Settings.AgreementUrl = url;
        var p = Open(rig);

        rig.Press(which == "privacy" ? p.btn_Pricy_s : p.btn_User_s);
        // Settling first gives a close that the press might have queued the chance to run before
        // the panel is looked for.
        rig.Game.SettleQueue();

        Assert.Equal(opens ? new[] { url } : Array.Empty<string>(), rig.Game.Links.Opened);
        Assert.Equal(opens ? 0 : 1, rig.Game.Links.Refused.Count);
        Assert.True(rig.IsShown(VN_PopPanelType.SettingPanel));
    }

    [Fact]
    public void The_close_control_closes_the_panel_and_the_version_shows()
    {
        using var rig = new PopRig();
        Services.Device = new DeviceInfo(DeviceId, "3.4.5");
        var p = Open(rig);
        Assert.Equal("Version 3.4.5", p.text_Version!.text);

        rig.Press(p.btn_Close);
        rig.Game.SettleQueue();
        Assert.False(rig.IsShown(VN_PopPanelType.SettingPanel));
        // A closed panel stays loaded, so being hidden is seen from its alpha.
        Assert.Equal(0f, p.canvasGroup!.alpha);
    }
}
