/*
 * Assembles the crystal ball pop-up in code: shell, card, ball, prize labels and start button,
 * then the components that bring it to life. The panel plays the clip on the skeleton component,
 * and the motion component reads that clip's time each frame to pose the pieces handed to it here.
 * The root stays inactive until the panel is attached, because the panel's Awake uses the start
 * button.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Animation;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

public sealed partial class VN_PopPanel_CrystalBall
{
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_CrystalBall";

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = VN_PopBuild.Shell(parent, "VN_PopPanel_CrystalBall", new Vector2(880, 1240), out var body);
        // Fields are set before the panel is added, so its creation set-up sees them.
        root.SetActive(false);
        UiFactory.AddImage(UiFactory.Child(body, "Card", new Vector2(860, 1160), new Vector2(0, -30)), VN_PopPanel_CrystalBallArt.Card(), raycast: true);
        VN_PopBuild.Ribbon(body, "Title", "CRYSTAL BALL", new Vector2(0, 560), Palette.Purple, 800);

        var rays = UiFactory.Image(body, "Rays", VN_PopPanel_CrystalBallArt.Rays(), new Vector2(820, 820), new Vector2(0, 150));
        rays.color = Color.white.WithAlpha(0.7f);

        // Groups everything that moves about the ball's centre. The motion places the sparks
        // around this object's origin, so moving the holder moves the whole effect.
        var holder = UiFactory.Child(body, "skeletonGraphic", new Vector2(420, 420), new Vector2(0, 150)).transform;
        var halo = UiFactory.Image(holder, "Halo", VN_PopPanel_CrystalBallArt.Halo(), new Vector2(640, 640));
        // A node of its own inside the holder, so that the motion can swell mist and glass
        // together without also scaling the halo, sparks and flash.
        var ball = UiFactory.Child(holder, "Ball", new Vector2(420, 420)).transform;
        var swirl = UiFactory.Image(ball, "Swirl", VN_PopPanel_CrystalBallArt.Swirl(), new Vector2(340, 340), new Vector2(0, -6));
        UiFactory.Image(ball, "Glass", VN_PopPanel_CrystalBallArt.Glass(), new Vector2(420, 420));
        // No positions are given because the motion sets them each frame, spacing six sparks 60
        // degrees apart. Another count works too, as it divides the circle by the array's length.
        var sparks = new RectTransform[6];
        for (int i = 0; i < sparks.Length; i++)
            sparks[i] = UiFactory.Image(holder, "Spark" + i, VN_PopPanel_CrystalBallArt.Spark(), new Vector2(54, 54)).transform;
        UiFactory.Image(body, "Stand", VN_PopPanel_CrystalBallArt.Stand(), new Vector2(380, 180), new Vector2(0, -120));
        var flash = UiFactory.Image(holder, "Flash", VN_PopPanel_CrystalBallArt.Flash(), new Vector2(640, 640));
        // Starts invisible; the motion raises it only past 80 per cent of the clip, which is 2.08
        // of its 2.6 seconds.
        flash.color = Color.white.WithAlpha(0f);

        var skeleton = holder.gameObject.AddComponent<SkeletonAnimation>();
        // The panel starts the clip by this same constant and the motion compares the playing name
        // with it, so the name must stay shared or the pose would remain at time 0.
        skeleton.AddClip(VN_PopPanel_CrystalBallMotion.Clip, VN_PopPanel_CrystalBallMotion.ClipSeconds);
        var motion = holder.gameObject.AddComponent<VN_PopPanel_CrystalBallMotion>();
        motion.skeleton = skeleton;
        motion.ball = ball;
        motion.swirl = swirl.transform;
        motion.rays = rays.transform;
        motion.halo = halo;
        motion.flash = flash;
        motion.sparks = sparks;

        UiFactory.Label(body, "text_Hint", "What does the ball hold for you?", 44, new Vector2(800, 70), new Vector2(0, -270),
            Color.white, outline: Palette.Violet, outlineWidth: 4f);
        // These captions are fixed text. The reward is drawn by DrawKind when the clip completes,
        // so editing them does not alter what is paid.
        var prizes = UiFactory.Child(body, "Prizes", new Vector2(600, 90), new Vector2(0, -350)).transform;
        UiFactory.Image(prizes, "Coin", VN_PopArt.Coin(), new Vector2(76, 76), new Vector2(-200, 0));
        UiFactory.Label(prizes, "GoldText", "GOLD x5", 42, new Vector2(220, 70), new Vector2(-70, 0), Palette.GoldLight, outline: Palette.GoldDeep, outlineWidth: 4f);
        UiFactory.Label(prizes, "Or", "or", 34, new Vector2(60, 60), new Vector2(55, 0), Color.white, outlineWidth: 0f);
        UiFactory.Image(prizes, "Cash", UiFactory.CachedSprite("crystal_cash", () => ArtKit.CashNote(110, 64)), new Vector2(100, 60), new Vector2(135, 0));
        UiFactory.Label(prizes, "CashText", "CASH", 42, new Vector2(150, 70), new Vector2(250, 0), Palette.CashLight, outline: Palette.CashDark, outlineWidth: 4f);

        var start = VN_PopBuild.Button(body, "start_btn", "START", new Vector2(480, 150), new Vector2(0, -480), Palette.Green, out _, false, out _);

        // The start button gets no listener here, since Awake adds StartClick; adding it here as
        // well would run each click twice.
        var panel = new VN_PopPanel_CrystalBall { skeletonGraphic = skeleton, start_btn = start };
        root.AddComponent(panel);
        root.SetActive(true);
        return root;
    }
}
