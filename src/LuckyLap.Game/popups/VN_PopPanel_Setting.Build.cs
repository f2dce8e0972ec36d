/*
 * Assembles the settings pop-up in code and returns its root object. Build lays out the card, then
 * fills the button, switch and text fields of a new panel through SwitchRow, LinkButton and the
 * shared UI builders. The panel is attached to the root last, since its Awake hooks a click
 * handler only to a button field that is already set.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

public sealed partial class VN_PopPanel_Setting
{
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Setting";

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = VN_PopBuild.Shell(parent, "VN_PopPanel_Setting", new Vector2(900, 1080), out var body);
        var p = new VN_PopPanel_Setting();
        VN_PopBuild.Card(body, "Card", new Vector2(860, 960), new Vector2(0, -20), Color.Hex(0xFFFFFF), Color.Hex(0xEDE6FF), Palette.Purple);
        VN_PopBuild.Ribbon(body, "Title", "SETTINGS", new Vector2(0, 460), Palette.Purple);
        var gear = UiFactory.Image(body, "Gear", VN_PopPanel_SettingArt.Gear(), new Vector2(130, 130), new Vector2(-350, 490));
        gear.raycastTarget = false;

        p.btn_Music = SwitchRow(body, "Music", VN_PopPanel_SettingArt.MusicIcon(), 260, "btn_Music", out p.img_MusicSwitch);
        p.btn_Sound = SwitchRow(body, "Sound", VN_PopPanel_SettingArt.SoundIcon(), 100, "btn_Sound", out p.img_SoundSwitch);

        p.btn_Feedback = VN_PopBuild.Button(body, "btn_Feedback", "Feedback", new Vector2(560, 140), new Vector2(0, -70), Palette.Blue,
            out _, false, out _);
        p.btn_Pricy_s = LinkButton(body, "btn_Pricy_s", "Privacy Policy", new Vector2(-190, -240));
        p.btn_User_s = LinkButton(body, "btn_User_s", "User Agreement", new Vector2(190, -240));
        p.text_Version = UiFactory.Label(body, "text_Version", "Version", 34, new Vector2(600, 50), new Vector2(0, -380),
            Palette.InkSoft, outlineWidth: 0f);
        p.btn_Close = UiFactory.CloseButton(body, null, new Vector2(-30, -100), UiFactory.TopRight, 96f, "btn_Close");

        root.AddComponent(p);
        return root;
    }

    /// <summary>A row with an icon and a name; the switch on its right is the button, its own image the switch face.</summary>
    private static Button SwitchRow(RectTransform body, string label, Sprite icon, float y, string buttonName, out Image face)
    {
        // The 720 by 130 sprite is shown at 740 by 150. Icon and label are placed from the row's
        // left edge and the switch from its right edge, so their x offsets count from those edges.
        var row = UiFactory.Image(body, label + "Row", VN_PopPanel_SettingArt.Row(720, 130), new Vector2(740, 150), new Vector2(0, y));
        var t = row.transform;
        UiFactory.Image(t, "Icon", icon, new Vector2(96, 96), new Vector2(90, 0), UiFactory.Left).raycastTarget = false;
        UiFactory.Label(t, "Text", label, 56, new Vector2(300, 90), new Vector2(310, 0), Palette.Ink, TextAnchor.MiddleLeft,
            outlineWidth: 0f, anchor: UiFactory.Left);
        var sw = UiFactory.Child(t, buttonName, new Vector2(VN_PopPanel_SettingArt.SwitchW, VN_PopPanel_SettingArt.SwitchH),
            new Vector2(-140, 0), UiFactory.Right);
        // The image and the button sit on the same object, and raycast is on so that the face
        // receives the clicks. It starts as the on face; OnEnter then puts the stored state on it.
        face = UiFactory.AddImage(sw, VN_PopPanel_SettingArt.BuildAtlas().GetSprite("VN_Sprite_Setting_SwitchOn"), raycast: true);
        return sw.AddComponent<Button>();
    }

    private static Button LinkButton(RectTransform body, string name, string text, Vector2 pos)
    {
        // The button's own caption is left empty and a separate label carries the text in its own
        // size and colour; that label ignores raycasts, so a tap on the words reaches the button.
        var b = UiFactory.Button(body, name, UiFactory.ButtonSprite(Color.Hex(0xE9E2FA), 340, 100), "", new Vector2(340, 100), pos);
        var label = UiFactory.Label(b.transform, "Text", text, 36, new Vector2(300, 70), new Vector2(0, 4), Palette.Purple, outlineWidth: 0f);
        label.raycastTarget = false;
        return b;
    }
}
