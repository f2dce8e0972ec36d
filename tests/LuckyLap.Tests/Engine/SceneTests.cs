/*
 * Drives the engine's scene objects through a headless host and checks lifecycle order, active
 * state, sibling and hit order, rect maths, tweens, sequences and per-frame allocation. Each test
 * calls Host first, since game objects are built without being handed the host yet are found,
 * stepped and hit-tested through it. Host also replaces the static services and clears the static
 * probe log, which is the state these tests share. Time moves only when a test calls Step or
 * Advance, so results hang on frame counts and not on the wall clock.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Tweens;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Tests.Engine;

public class SceneTests
{
    /// <summary>
    /// Writes its lifecycle calls to one static list, which gives a single ordered trace across
    /// instances. Tag has to be set before the component is added, because Awake can run inside
    /// AddComponent and would otherwise log a bare name.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public static readonly List<string> Log = new();
        public string Tag = "";
        public override void Awake() => Log.Add(Tag + ".Awake");
        public override void OnEnable() => Log.Add(Tag + ".OnEnable");
        public override void Start() => Log.Add(Tag + ".Start");
        public override void Update() => Log.Add(Tag + ".Update");
        public override void OnDisable() => Log.Add(Tag + ".OnDisable");
        public override void OnDestroy() => Log.Add(Tag + ".OnDestroy");
    }

    /// <summary>
    /// Swaps in a recording log and in-memory preferences before the host is built, and empties the
    /// probe list, which would otherwise still hold the entries of the previous test.
    /// </summary>
    private static HeadlessHost Host()
    {
        Services.Log = new RecordingLogSink();
        Services.Prefs = new MemoryPreferenceStore();
        Probe.Log.Clear();
        return new HeadlessHost();
    }

    /// <summary>
    /// The Image is what makes the object a target for raycasts. With no parent or a screen-sized
    /// one, position zero puts the box at the middle of the 1080 by 1920 screen, (540, 960).
    /// </summary>
    private static GameObject Box(string name, RectTransform? parent, Vector2 pos, Vector2 size, bool raycast = true)
    {
        var go = new GameObject(name, parent);
        go.transform.anchoredPosition = pos;
        go.transform.sizeDelta = size;
        var img = go.AddComponent<Image>();
        img.raycastTarget = raycast;
        return go;
    }

    [Fact]
    public void Lifecycle_runs_awake_enable_then_start_before_the_first_update_and_destroy_at_frame_end()
    {
        var host = Host();
        var go = new GameObject("a");
        var p = new Probe { Tag = "p" };
        go.AddComponent(p);
        // Awake and OnEnable have already run inside AddComponent, before any frame; Start waits
        // for the first step and comes just ahead of Update.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Probe.Log);
        host.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update" }, Probe.Log);
        go.SetActive(false);
        host.Step();
        // The last entry is read after a full step, so this also shows that a hidden object gets
        // no Update.
        Assert.Equal("p.OnDisable", Probe.Log[^1]);
        go.SetActive(true);
        GameObject.Destroy(go);
        // Destroy only marks the object; it stays alive until the end of the next step.
        Assert.True(go.IsAlive);
        host.Step();
        Assert.False(go.IsAlive);
        // Skips the five entries logged up to the first OnDisable. What is left shows that Start
        // does not repeat on re-enabling and that an object marked for destruction gets no Update
        // in its last step.
        Assert.Equal(new[] { "p.OnEnable", "p.OnDisable", "p.OnDestroy" }, Probe.Log.Skip(5));
    }

    public static TheoryData<string> HierarchyChanges => new() { "hide the root", "hide the parent", "move under a hidden object", "destroy the parent" };

    [Theory]
    [MemberData(nameof(HierarchyChanges))]
    public void Active_in_hierarchy_follows_every_change_of_a_flag_a_parent_or_a_life_above_it(string change)
    {
        var host = Host();
        var root = new GameObject("root");
        var parent = new GameObject("parent", root.transform);
        var child = new GameObject("child", parent.transform);
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        Assert.True(child.activeInHierarchy);
        Assert.False(hidden.activeInHierarchy);

        // Each helper makes its change at once and returns the action that reverts it. The destroy
        // case is the default arm, so a new case name without its own arm would silently run as a
        // destroy.
        Action undo = change switch
        {
            "hide the root" => Toggle(root),
            "hide the parent" => Toggle(parent),
            "move under a hidden object" => Move(child, hidden.transform, parent.transform),
            _ => Gone(host, parent),
        };
        Assert.False(child.activeInHierarchy);
        undo();
        // Destruction has no way back: its undo does nothing, so the child must stay inactive in
        // that case alone.
        Assert.Equal(change != "destroy the parent", child.activeInHierarchy);
        Assert.True(root.activeInHierarchy);
    }

    private static Action Toggle(GameObject go)
    {
        go.SetActive(false);
        return () => go.SetActive(true);
    }

    private static Action Move(GameObject go, RectTransform to, RectTransform back)
    {
        go.transform.SetParent(to);
        return () => go.transform.SetParent(back);
    }

    /// <summary>
    /// The step is needed because destruction takes effect at frame end; without it the child would
    /// still count as active.
    /// </summary>
    private static Action Gone(HeadlessHost host, GameObject go)
    {
        GameObject.Destroy(go);
        host.Step();
        return () => { };
    }

    [Fact]
    public void A_component_added_under_a_hidden_parent_wakes_when_shown()
    {
        var host = Host();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.transform);
        child.AddComponent(new Probe { Tag = "c" });
        host.Step();
        // Even after a frame nothing has run: Awake waits until the object is active in the
        // hierarchy, not merely until the component is attached.
        Assert.Empty(Probe.Log);
        Assert.NotNull(parent.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(parent.GetComponentInChildren<Probe>());
        parent.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update" }, Probe.Log);
    }

    [Fact]
    public void Children_keep_order_and_move_to_last_changes_draw_and_hit_order()
    {
        var host = Host();
        var root = new GameObject("root");
        root.transform.sizeDelta = Screen.Size;
        var a = Box("a", root.transform, Vector2.Zero, new(200, 200));
        var b = Box("b", root.transform, Vector2.Zero, new(200, 200));
        Assert.Same(b, root.transform.GetChild(1).gameObject);
        // Both boxes cover the same 200 by 200 area around the screen centre, so only sibling
        // order decides the hit, and the last sibling wins.
        Assert.Same(b, host.Runtime.Events.Raycast(new Vector2(540, 960)));
        a.transform.SetAsLastSibling();
        Assert.Equal(1, a.transform.GetSiblingIndex());
        Assert.Same(a, host.Runtime.Events.Raycast(new Vector2(540, 960)));
        Assert.Same(a, host.Find("root/a"));
    }

    [Fact]
    public void Hits_pass_through_groups_that_do_not_block_and_non_targets_but_not_through_covers()
    {
        var host = Host();
        var clicks = 0;
        var btnGo = Box("btn", null, Vector2.Zero, new(300, 100));
        btnGo.AddComponent<Button>().onClick.AddListener(() => clicks++);

        // Made after the button at the same level and as large as the screen, so it lies over the
        // button and takes the tap.
        var cover = Box("cover", null, Vector2.Zero, new(1080, 1920));
        var group = cover.AddComponent<CanvasGroup>();
        Assert.False(host.Tap(btnGo));
        Assert.Equal(0, clicks);

        group.blocksRaycasts = false;
        Assert.True(host.Tap(btnGo));
        Assert.Equal(1, clicks);

        // Blocking is switched back on so that the next tap gets through only because the image is
        // no longer a raycast target.
        group.blocksRaycasts = true;
        cover.GetComponent<Image>()!.raycastTarget = false;
        Assert.True(host.Tap(btnGo));
        Assert.Equal(2, clicks);

        var outerGroup = btnGo.AddComponent<CanvasGroup>();
        // An enclosing group that is not interactable stops the click itself. Only the click count
        // is checked here, not the result of Tap.
        outerGroup.interactable = false;
        host.Tap(btnGo);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Rects_follow_anchors_pivots_and_rotation_and_map_screen_points_back()
    {
        Host();
        var panel = new GameObject("panel");
        panel.transform.sizeDelta = new Vector2(400, 200);
        panel.transform.anchoredPosition = new Vector2(100, 0);
        var corner = new GameObject("corner", panel.transform);
        corner.transform.anchorMin = corner.transform.anchorMax = new Vector2(1, 1);
        corner.transform.sizeDelta = new Vector2(20, 20);
        // The panel centre is at (640, 960) and its half size is (200, 100). Anchoring to (1, 1)
        // with no offset puts the child on the upper-right corner, (840, 1060).
        Assert.Equal(new Vector3(540 + 100 + 200, 960 + 100, 0), corner.transform.position);

        // A quarter turn counter-clockwise takes the corner offset (200, 100) to (-100, 200), so
        // the child lands at (540, 1160).
        panel.transform.localEulerAngles = new Vector3(0, 0, 90);
        var p = corner.transform.position;
        Assert.Equal(640 - 100, p.X, 3);
        Assert.Equal(960 + 200, p.Y, 3);
        // The screen point is 200 above the panel centre; undoing the quarter turn makes that 200
        // along the panel's own x axis.
        Assert.True(panel.transform.ScreenPointToLocalPoint(new Vector2(640, 960 + 200), out var local));
        Assert.Equal(200, local.X, 3);
        Assert.Equal(0, local.Y, 3);

        panel.transform.localEulerAngles = new Vector3(0, 0, -90);
        // Angles read back in the positive range, so -90 comes out as 270.
        Assert.Equal(270, panel.transform.localEulerAngles.Z, 3);
    }

    [Fact]
    public void A_stretched_rect_with_a_corner_pivot_places_its_corners_from_its_anchors()
    {
        Host();
        var panel = new GameObject("panel");
        panel.transform.sizeDelta = new Vector2(400, 200);
        var strip = new GameObject("strip", panel.transform);
        var t = strip.transform;
        t.anchorMin = new Vector2(0, 0);
        t.anchorMax = new Vector2(1, 0.5f);
        t.pivot = new Vector2(0, 1);
        t.sizeDelta = new Vector2(-20, -10);
        t.anchoredPosition = new Vector2(5, -5);

        // The anchors span the full width of 400 and half the height, 100; sizeDelta is added to
        // that span, giving 380 by 90.
        Assert.Equal(new Vector2(380, 90), t.rect.Size);
        // Lower-left corner 5 in from the lower-left anchor, upper-right 15 in from the upper-right anchor.
        Assert.Equal(new Vector2(540 - 195, 960 - 95), t.TransformPoint(new Vector2(t.rect.X, t.rect.Y)));
        Assert.Equal(new Vector2(540 + 185, 960 - 5), t.TransformPoint(new Vector2(t.rect.X + t.rect.Width, t.rect.Y + t.rect.Height)));
        // The right edge is at x = 725, so 720 is inside and 730 is outside.
        Assert.True(t.ContainsScreenPoint(new Vector2(540 + 180, 960 - 50)));
        Assert.False(t.ContainsScreenPoint(new Vector2(540 + 190, 960 - 50)));

        t.localPosition = t.localPosition + new Vector3(10, 0, 0);
        // Writing localPosition moves anchoredPosition by the same amount: 5 + 10 = 15 in x, with
        // y unchanged.
        Assert.Equal(new Vector2(15, -5), t.anchoredPosition);
    }

    [Fact]
    public void Tweens_complete_with_callbacks_loop_and_die_with_their_object()
    {
        var host = Host();
        var go = new GameObject("t");
        var done = 0;
        go.transform.DOAnchorPos(new Vector2(100, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => done++);
        host.Advance(0.25f);
        Assert.Equal(50, go.transform.anchoredPosition.X, 0);
        // Brings the total to 0.55 s, past the 0.5 s end, so the value must stop at 100 and not
        // overshoot.
        host.Advance(0.3f);
        Assert.Equal(100, go.transform.anchoredPosition.X, 3);
        Assert.Equal(1, done);

        var loops = 0;
        go.transform.DOScale(2f, 0.2f).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => loops++);
        // At 0.2 s a pass, 1.05 s holds five whole passes and a quarter of the sixth, well clear
        // of a frame boundary.
        host.Advance(1.05f);
        Assert.Equal(5, loops);
        // An endless tween never finishes by itself, so the count can reach zero only if the tween
        // goes with its object.
        GameObject.Destroy(go);
        host.Step(2);
        Assert.Equal(0, host.Runtime.Tweens.Count);
    }

    [Fact]
    public void Rotation_tweens_take_the_shortest_way()
    {
        var host = Host();
        var go = new GameObject("r");
        go.transform.localEulerAngles = new Vector3(0, 0, 350);
        go.transform.DOLocalRotate(new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear);
        host.Advance(0.5f);
        // From 350 to 10 the short way is 20 degrees through 360, so halfway is 360, which folds
        // to 0. The long way would be at 180.
        Assert.Equal(0, go.transform.localEulerAngles.Z % 360, 0);
    }

    [Fact]
    public void Sequences_run_appended_steps_in_order_and_callbacks_once()
    {
        var host = Host();
        var go = new GameObject("s");
        var trace = new List<string>();
        var seq = new Sequence(go);
        // The steps take 0.2 + 0.1 + 0.2 = 0.5 s. The callback reads exactly 100, so the first
        // tween has to land on its end value before the callback runs.
        seq.Append(go.transform.DOAnchorPosX(100, 0.2f).SetEase(Ease.Linear))
           .AppendCallback(() => trace.Add("mid@" + go.transform.anchoredPosition.X))
           .AppendInterval(0.1f)
           .Append(go.transform.DOAnchorPosY(50, 0.2f))
           .OnComplete(() => trace.Add("done"));
        host.Advance(0.6f);
        Assert.Equal(new[] { "mid@100", "done" }, trace);
        Assert.Equal(new Vector2(100, 50), go.transform.anchoredPosition);
    }

    /// <summary>
    /// One pass lasts 0.5 s. Restart at 0.75 s is halfway through the second pass, so 50; Yoyo at
    /// 0.9 s has been running back for 0.4 s, so 100 - 80 = 20.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.75f, 50f)]
    [InlineData(LoopType.Restart, 1.25f, 50f)]
    [InlineData(LoopType.Yoyo, 0.75f, 50f)]
    [InlineData(LoopType.Yoyo, 0.9f, 20f)]
    public void A_looping_sequence_plays_its_steps_again_from_their_start(LoopType loop, float at, float expectedX)
    {
        var host = Host();
        // Makes each sampled time a whole number of frames, for example 0.9 s = 18 frames.
        host.FrameTime = 0.05f;
        var go = new GameObject("s");
        var seq = new Sequence(go);
        seq.Append(go.transform.DOAnchorPosX(100, 0.5f).SetEase(Ease.Linear));
        seq.SetLoops(-1, loop);
        host.Advance(at);
        Assert.Equal(expectedX, go.transform.anchoredPosition.X, 2);
    }

    [Fact]
    public void A_tween_killed_inside_its_own_completion_completes_once()
    {
        var host = Host();
        var go = new GameObject("k");
        var done = 0;
        Tween? t = null;
        // The variable is declared first because the callback captures it. Kill(true) from inside
        // the completion callback must not run that callback again.
        t = go.transform.DOAnchorPosX(10, 0.1f).OnComplete(() => { done++; t!.Kill(true); });
        host.Advance(0.3f);
        Assert.Equal(1, done);
        Assert.Equal(10, go.transform.anchoredPosition.X, 3);
        Assert.Equal(0, host.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_static_scene_allocates_nothing_per_frame()
    {
        var host = Host();
        var root = new GameObject("root");
        for (var i = 0; i < 50; i++)
        {
            var b = Box("b" + i, root.transform, new Vector2(i, i), new(50, 50));
            b.AddComponent<Button>();
            new GameObject("t", b.transform).AddComponent<Text>().text = "x" + i;
        }
        // Lets first-frame work such as layout and just-in-time compilation finish before
        // measuring.
        host.Step(60);
        // The counter covers the calling thread only, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        var after = GC.GetAllocatedBytesForCurrentThread();
        // The limit is under two bytes a frame, so a single small object allocated each frame
        // would already fail.
        Assert.True(after - before < 1024, $"allocated {after - before} bytes in 600 frames");
    }
}
