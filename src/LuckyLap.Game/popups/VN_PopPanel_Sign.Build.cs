/*
 * Builds the object tree of the sign-in pop-up in code and wires it to the panel component. Build
 * lays out the card, texts and buttons and calls Cell once per day; the cells go into list_alldays
 * in day order. Pictures that depend on the player's progress are left empty here and filled by
 * OnEnter through SetDay.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

public sealed partial class VN_PopPanel_Sign
{
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Sign";

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = VN_PopBuild.Shell(parent, "VN_PopPanel_Sign", new Vector2(940, 1500), out var body);
        var p = new VN_PopPanel_Sign();
        VN_PopBuild.Card(body, "Card", new Vector2(920, 1380), Vector2.Zero, Color.Hex(0xFFFFFF), Color.Hex(0xFFE9C2), Palette.PanelBorder);
        VN_PopBuild.Ribbon(body, "Title", "DAILY SIGN-IN", new Vector2(0, 660), Palette.Red);
        var cal = UiFactory.Image(body, "Calendar", VN_PopPanel_SignArt.Calendar(), new Vector2(150, 150), new Vector2(-390, 690));
        cal.raycastTarget = false;
        UiFactory.Label(body, "text_Des", "Sign in every day to collect cash!", 42, new Vector2(820, 70), new Vector2(0, 540),
            Palette.Ink, outlineWidth: 0f);

        // Days 1 to 6 in two rows of three: i = 4 gives column 4 % 3 - 1 = 0 and the lower row, so
        // Day5 sits at (0, 50). OnEnter treats index i as day i + 1 and fills the cells only if
        // there are exactly seven.
        for (int i = 0; i < WeekDays - 1; i++)
        {
            var pos = new Vector2((i % 3 - 1) * 272f, i < 3 ? 340f : 50f);
            p.list_alldays.Add(Cell(body, i + 1, new Vector2(VN_PopPanel_SignArt.TileW, VN_PopPanel_SignArt.TileH), pos, 130f));
        }
        p.list_alldays.Add(Cell(body, WeekDays, new Vector2(VN_PopPanel_SignArt.Day7W, VN_PopPanel_SignArt.Day7H), new Vector2(0, -225), 150f));

        p.btn_Sign = VN_PopBuild.Button(body, "btn_Sign", "Sign In", new Vector2(540, 150), new Vector2(0, -455), Palette.Green,
            out _, true, out var caption);
        // Clear of the video mark on the left.
        caption.transform.anchoredPosition = new Vector2(50, 4);
        p.btn_Nothanks = VN_PopBuild.TextButton(body, "btn_Nothanks", "No, thanks", new Vector2(0, -600), out _);
        p.btn_Close = UiFactory.CloseButton(body, null, new Vector2(-20, -150), UiFactory.TopRight, 96f, "btn_Close");

        // Added once the list and buttons are set: Awake attaches the click handlers with "?.", so
        // a button still null then would silently get none.
        root.AddComponent(p);
        return root;
    }

    /// <summary>A day tile; its children in the order the day cell reads them: day text, icon, number, glint, signed mark, lock.</summary>
    private static VN_PopPanel_Sign_Day Cell(RectTransform parent, int day, Vector2 size, Vector2 pos, float iconSize)
    {
        var go = UiFactory.Child(parent, "Day" + day, size, pos);
        // The day cell's Awake picks up this image as its background; SetDay gives it a sprite.
        UiFactory.AddImage(go, null);
        var t = go.transform;
        UiFactory.Label(t, "text_Day", "Day" + day, 40, new Vector2(size.X - 40, 52), new Vector2(0, -42), Color.white,
            outline: Palette.Ink.WithAlpha(0.6f), outlineWidth: 3f, anchor: UiFactory.Top);
        var icon = UiFactory.Image(t, "img_Icon", null, new Vector2(iconSize * 1.25f, iconSize), new Vector2(0, -28));
        icon.preserveAspect = true;
        UiFactory.Label(t, "text_Num", "", 40, new Vector2(size.X - 30, 50), new Vector2(0, 34), Palette.CashDark,
            outlineWidth: 0f, anchor: UiFactory.Bottom);
        // Holds child index 3, which the day cell skips. Without it the signed mark and the lock
        // would move down to 3 and 4 and be read wrongly.
        var glint = UiFactory.Image(t, "Glint", VN_PopArt.Star(), new Vector2(44, 44), new Vector2(size.X * 0.5f - 40, size.Y * 0.5f - 100));
        glint.raycastTarget = false;

        var signed = UiFactory.Stretched(t, "go_Signed");
        // Drawn at the size of the tile's face, which Tile insets by 8 and 12: 232 by 258 for a
        // small day.
        UiFactory.AddImage(signed, VN_PopPanel_SignArt.SignedMark(size.X - 8, size.Y - 12));
        UiFactory.Label(signed.transform, "Text", "CLAIMED", 34, new Vector2(size.X, 44), new Vector2(0, 30), Palette.GreenDark,
            outline: Color.white, outlineWidth: 4f, anchor: UiFactory.Bottom);

        var locked = UiFactory.Stretched(t, "go_Lock");
        UiFactory.AddImage(locked, VN_PopPanel_SignArt.Dim(size.X - 8, size.Y - 12));
        // A child of the lock object, so SetDay hides padlock and dim together.
        UiFactory.Image(locked.transform, "Padlock", VN_PopPanel_SignArt.Lock(), new Vector2(56, 68), new Vector2(-38, 44), UiFactory.BottomRight);

        // Comes last because the component finds its parts by child index in Awake, and an index
        // past the end yields null.
        return go.AddComponent<VN_PopPanel_Sign_Day>();
    }
}
