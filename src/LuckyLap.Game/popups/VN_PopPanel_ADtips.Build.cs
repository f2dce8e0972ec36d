/*
 * Builds the tips pop-up in code: shell, card, ribbon, ad badge, text and one confirm button,
 * which is handed to the panel component before that joins the root. The button's wiring here and
 * in the panel's Awake belong together, because CloseAdtips acts only on every second call.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

public sealed partial class VN_PopPanel_ADtips
{
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_ADtips";
    public const string Notice = "Watch the whole video\nto get your reward!";

    /// <summary>Whether the template wires the handler to the confirm button too (then one press closes).</summary>
    public const bool TemplateWiresConfirm = true;

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = VN_PopBuild.Shell(parent, "VN_PopPanel_ADtips", new Vector2(860, 760), out var body);
        var p = new VN_PopPanel_ADtips();
        VN_PopBuild.Card(body, "Card", new Vector2(840, 660), new Vector2(0, -30), Color.Hex(0xFFFFFF), Color.Hex(0xFFF1C9), Palette.Orange);
        VN_PopBuild.Ribbon(body, "Title", "TIPS", new Vector2(0, 300), Palette.Orange, 640);
        var badge = UiFactory.Image(body, "img_Ad", VN_PopArt.AdMark(), new Vector2(184, 128), new Vector2(0, 120));
        badge.raycastTarget = false;
        UiFactory.Label(body, "text_Tips", Notice, 54f, new Vector2(720, 170), new Vector2(0, -50),
            UiFactory.InkText, outlineWidth: 0f);
        p.Confirm = VN_PopBuild.Button(body, "Confirm", "OK", new Vector2(440, 140), new Vector2(0, -250), Palette.Green, out _, false, out _);
        // With the listener that Awake adds, one press calls CloseAdtips twice: confirmTimes goes
        // to 1, then to 2, which resets it and queues the close. With only one listener it would
        // take two presses.
        if (TemplateWiresConfirm) p.Confirm.onClick.AddListener(p.CloseAdtips);
        // Added after Confirm is set, because Awake reads that field to add its own listener.
        root.AddComponent(p);
        return root;
    }
}
