/*
 * Builds the cash reward pop-up with both of its looks in one tree. Build calls Layout twice, and
 * OnEnter later shows one of the two roots according to PackB. The cash pile and the remaining
 * count hang on the shared body, so they serve either look.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

public sealed partial class VN_PopPanels_NewCash
{
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanels_NewCash";

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = VN_PopBuild.Shell(parent, "VN_PopPanels_NewCash", new Vector2(880, 1180), out var body);
        var panel = new VN_PopPanels_NewCash();

        // This layout's ad_icon decides NeedsVideo for both looks. It is read through activeSelf,
        // which ignores a hidden parent, so it works while the old layout is showing.
        panel.new_cash_tra = Layout(body, "new_cash_tra", true, out panel.cash_num, out panel.get_btn, out panel.ad_icon, out var close);
        panel.close_btn = close;
        panel.old_cash_tra = Layout(body, "old_cash_tra", false, out panel.old_cash_cash_num, out panel.old_cash_getbtn,
            out panel.old_cash_ad_icon, out var giveup);
        panel.old_cash_giveupbtn = giveup;

        // Both layouts share the cash pile over their lit spot.
        var icon = UiFactory.Image(body, "cash_icon", CashPileSprite(), new Vector2(380, 300), new Vector2(0, 150));
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        // Collect passes this transform to PayOut along with the cash fly target.
        panel.cash_icon = icon.transform;
        VN_PopBuild.Sparkles(icon.transform, 230);

        // The number is only a placeholder; OnEnter writes today's remaining count.
        panel.vn_reamin = UiFactory.Label(body, "vn_reamin", "Remaining:30", 40, new Vector2(600, 60), new Vector2(0, -250),
            Palette.InkSoft, outlineWidth: 0f);

        // The fields are filled before this, since Awake skips any button that is null when it
        // adds the click handlers.
        root.AddComponent(panel);
        return root;
    }

    /// <summary>
    /// Asks the UI manager's loaded atlas first. With no manager, atlas or sprite there, the reward
    /// atlas is built on the spot, so the template can be made without a running game.
    /// </summary>
    private static LuckyLap.Engine.Art.Sprite CashPileSprite() =>
        VN_UIManager.Instance?.GetSpriteAtlas(7)?.GetSprite("VN_Sprite_CashPop_CashIconA")
        ?? VN_PopArt.BuildRewardAtlas().GetSprite("VN_Sprite_CashPop_CashIconA")!;

    /// <summary>
    /// Makes one look under its own stretched root, so a single SetActive switches all of it. The
    /// last out value is the button that OnEnter hides and shows after a delay.
    /// </summary>
    private static RectTransform Layout(RectTransform body, string name, bool isNew, out LuckyLap.Engine.Ui.Text amount,
        out LuckyLap.Engine.Ui.Button get, out GameObject? adMark, out LuckyLap.Engine.Ui.Button late)
    {
        var tra = UiFactory.Stretched(body, name).transform;
        var top = isNew ? Color.Hex(0xFFFDF2) : Color.Hex(0xFFFFFF);
        var bottom = isNew ? Color.Hex(0xD9FFE0) : Color.Hex(0xFFE9B8);
        var rim = isNew ? Palette.CashDark : Palette.PanelBorder;
        var card = VN_PopBuild.Card(tra, "Card", new Vector2(860, 1000), new Vector2(0, -40), top, bottom, rim);
        // Centred on (0, 150), the same spot as the shared cash pile; move both together.
        VN_PopBuild.Light(tra, "Rays", VN_PopArt.Rays(isNew ? Palette.CashLight : Palette.GoldLight), 700, new Vector2(0, 150));
        VN_PopBuild.Ribbon(tra, "Title", isNew ? "CASH REWARD" : "CONGRATULATIONS", new Vector2(0, 470),
            isNew ? Palette.Cash : Palette.Red);
        amount = VN_PopBuild.Amount(tra, isNew ? "cash_num" : "old_cash_cash_num", new Vector2(0, -130),
            Palette.Yellow, Palette.CashDark, 130f);
        get = VN_PopBuild.Button(tra, isNew ? "get_btn" : "old_cash_getbtn", "Get", new Vector2(520, 150), new Vector2(0, -350),
            Palette.Green, out adMark, true, out _);
        // The two late buttons act differently: the corner close still collects the cash, while
        // "No, thanks" gives it up.
        if (isNew)
            late = UiFactory.CloseButton(tra, null, new Vector2(-40, -90), UiFactory.TopRight, 96f, "close_btn");
        else
            late = VN_PopBuild.TextButton(tra, "old_cash_giveupbtn", "No, thanks", new Vector2(0, -480), out _);
        return tra;
    }
}
