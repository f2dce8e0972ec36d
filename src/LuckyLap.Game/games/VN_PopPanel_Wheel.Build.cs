/*
 * Builds the wheel panel's object tree and runs the blinking of its rim. Build creates the
 * component first, stores in it the images, labels and buttons that are needed later, and attaches
 * it to the root at the end. Segment adds one icon and one amount per segment to the component's
 * lists, empty until they are given content. RimLights then alternates the two rim sprites that
 * Build stored.
 */
using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

// The wheel's template: a violet card, the lit rim round the turning face, twelve icons and amounts in segment
// order, the pointer and its light at the top, the ticket count, the lock display and the spin button.
public sealed partial class VN_PopPanel_Wheel
{
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Wheel";
    public const string LightsRoutine = "RimLights";
    /// <summary>
    /// Shared centre height of the glow, rim, face and hub, with the pointer placed from it too.
    /// The ticket count, button and lock pill have fixed positions and don't follow a change here.
    /// </summary>
    private const float WheelY = 150f;
    /// <summary>
    /// With twelve evenly spread segments, neighbouring icons at radius 226 are about 117 apart (2
    /// x 226 x sin 15°) and neighbouring amounts at 330 about 171. Their boxes are 112 and 170
    /// wide, so a smaller radius or a wider box makes them collide.
    /// </summary>
    private const float IconRadius = 226f;
    private const float TextRadius = 330f;

    private Image? img_rim;
    private Sprite? rimA, rimB;
    private static readonly WaitForSeconds LightsWait = new(0.35f);

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = VN_PopBuild.Shell(parent, "VN_PopPanel_Wheel", new Vector2(1000, 1620), out var body);
        var p = new VN_PopPanel_Wheel();
        VN_PopBuild.Card(body, "Card", new Vector2(980, 1480), new Vector2(0, -40),
            Color.Hex(0x6F45E0), Color.Hex(0x2C1380), Palette.GoldLight);
        VN_PopBuild.Light(body, "Glow", VN_PopPanel_WheelArt.Glow(), 1100, new Vector2(0, WheelY));

        // The rim's width is added on both sides of the face, and the rim is created before the
        // face so that the face lies over it.
        float rimSize = (VN_PopPanel_WheelArt.FaceRadius + VN_PopPanel_WheelArt.RimWidth) * 2;
        p.rimA = VN_PopPanel_WheelArt.Rim(false);
        p.rimB = VN_PopPanel_WheelArt.Rim(true);
        p.img_rim = UiFactory.Image(body, "img_Rim", p.rimA, new Vector2(rimSize, rimSize), new Vector2(0, WheelY));

        float face = VN_PopPanel_WheelArt.FaceRadius * 2;
        var wheel = UiFactory.Image(body, "rect_wheel", VN_PopPanel_WheelArt.Face(), new Vector2(face, face), new Vector2(0, WheelY));
        p.rect_wheel = wheel.transform;
        // The icons and amounts are children of the face and turn with it. Ascending order
        // matters, as Segment appends to the lists and the list index is the segment number.
        for (int i = 0; i < VN_PopPanel_WheelArt.Segments; i++) Segment(p, wheel.transform, i);

        // The hub and pointer belong to the body, not to the face, so they stand still while the
        // wheel turns.
        UiFactory.Image(body, "Hub", VN_PopPanel_WheelArt.Hub(), new Vector2(190, 190), new Vector2(0, WheelY));
        float top = WheelY + VN_PopPanel_WheelArt.FaceRadius;
        // Centred 30 above the face's top edge and 165 high, the pointer reaches about 52 units
        // down over the segments.
        UiFactory.Image(body, "Pointer", VN_PopPanel_WheelArt.Pointer(), new Vector2(130, 165), new Vector2(0, top + 30));
        // Over the pointer's head, so its blink reads as the pointer lighting up.
        p.img_midhandle = UiFactory.Image(body, "img_midhandle", VN_PopPanel_WheelArt.PointerGlow(), new Vector2(230, 230), new Vector2(0, top + 55));
        // Hidden by its colour while the object stays active, so setting a colour is enough to
        // light it.
        p.img_midhandle.color = Color.clear;

        VN_PopBuild.Ribbon(body, "Title", "LUCKY WHEEL", new Vector2(0, 735), Palette.Red, 700);

        var ticket = UiFactory.Image(body, "Tickets", VN_PopPanel_WheelArt.Pill(420, 96, Palette.Violet), new Vector2(420, 96), new Vector2(0, -375));
        UiFactory.Image(ticket.transform, "Icon", VN_PopPanel_WheelArt.Ticket(), new Vector2(110, 66), new Vector2(75, 2), UiFactory.Left);
        p.text_wheelticket = UiFactory.Label(ticket.transform, "text_wheelticket", "Ticket x0", 50, new Vector2(270, 80), new Vector2(50, 2),
            Palette.GoldLight, outline: Palette.Ink, outlineWidth: 5f);

        // The button's own caption stays empty because the label below is kept in text_speedup,
        // where its text can be changed separately.
        p.btn_Speedup = UiFactory.Button(body, "btn_Speedup", UiFactory.ButtonSprite(Palette.Green, 560, 160), "", new Vector2(560, 160), new Vector2(0, -525));
        p.text_speedup = UiFactory.Label(p.btn_Speedup.transform, "text_speedup", SpinCaption, 66, new Vector2(360, 120), Vector2.Zero,
            Color.white, outline: Palette.GreenDark, outlineWidth: 6f);
        var ad = UiFactory.Image(p.btn_Speedup.transform, "go_adicon", VN_PopArt.AdMark(), new Vector2(118, 84), new Vector2(-165, 4));
        p.go_adicon = ad.gameObject;
        p.go_adicon.SetActive(false);

        var lockPill = UiFactory.Image(body, "go_lock", VN_PopPanel_WheelArt.Pill(620, 90, Palette.RedDark), new Vector2(620, 90), new Vector2(0, -672));
        UiFactory.Image(lockPill.transform, "Padlock", VN_PopPanel_WheelArt.Padlock(), new Vector2(56, 68), new Vector2(60, 4), UiFactory.Left);
        p.text_locktime = UiFactory.Label(lockPill.transform, "text_locktime", "", 44, new Vector2(520, 76), new Vector2(30, 2),
            Color.white, outline: Palette.Darken(Palette.RedDark, 0.5f), outlineWidth: 4f);
        p.go_lock = lockPill.gameObject;
        p.go_lock.SetActive(false);

        p.btn_Close = UiFactory.CloseButton(body, null, new Vector2(-40, -180), UiFactory.TopRight, 96f, "btn_Close");

        // Attached last, so the component already holds its references when it joins the object.
        root.AddComponent(p);
        return root;
    }

    /// <summary>Segment i's icon (inner) and amount (outer), upright when the segment is under the pointer.</summary>
    private static void Segment(VN_PopPanel_Wheel p, RectTransform wheel, int i)
    {
        // An angle of 90 points straight up and needs no rotation. At 60, for example, the icon
        // sits at (113, 196) turned by -30; when the wheel turns by +30 the segment reaches the
        // top and the two rotations cancel out.
        float deg = VN_PopPanel_WheelArt.SegmentAngle(i);
        float a = deg * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var icon = UiFactory.Image(wheel, "img_Icon" + i, null, new Vector2(112, 97), dir * IconRadius);
        // Icons of differing shapes fit inside the 112 by 97 box without being stretched.
        icon.preserveAspect = true;
        icon.transform.localEulerAngles = new Vector3(0, 0, deg - 90f);
        var text = UiFactory.Label(wheel, "text_Num" + i, "", 44, new Vector2(170, 56), dir * TextRadius, Color.white,
            outline: Palette.Ink, outlineWidth: 5f);
        text.transform.localEulerAngles = new Vector3(0, 0, deg - 90f);
        p.img_AllIcons.Add(icon);
        p.text_AllTexts.Add(text);
    }

    /// <summary>The rim's bulbs chase round while the wheel is open.</summary>
    private IEnumerator RimLights()
    {
        bool odd = false;
        // Has no end of its own while the rim image exists, so the routine runs until it is
        // stopped.
        while (img_rim != null)
        {
            yield return LightsWait;
            // Flipped before use: Build already shows rimA, so the first change, after 0.35
            // seconds, goes to rimB. A full cycle takes 0.7 seconds.
            odd = !odd;
            img_rim.sprite = odd ? rimB : rimA;
        }
    }
}
