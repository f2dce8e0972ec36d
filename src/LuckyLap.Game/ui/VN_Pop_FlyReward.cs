/*
 * Plays the reward burst in two stages. FlyToTarget stores the request, has PrepareIcons set up
 * the pool, sprites and shuffled spread points, then shows the layer and starts FlyRoutine, which
 * moves the icons frame by frame and hands each landing to Arrive. The lists and the local start
 * and target points are shared between the stages, so they belong to one flight at a time. Awake
 * has to run first, because it puts the first icon into the pool and sets the spacing.
 */
using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Ui;

/// <summary>
/// Icons that burst from a point, hop, settle, pause and fly one after another to a menu counter, calling back once
/// per arrival. One flight at a time: a new one takes over the pool and the old one's remaining arrivals are lost.
/// While it flies the layer is shown and swallows touches. Moves its icons itself, without allocating per frame.
/// </summary>
public partial class VN_Pop_FlyReward : Behaviour
{
    public const int MaxIcons = 8;

    public CanvasGroup? canvasGroup;
    public SpriteAtlas? atlas_Shop;
    /// <summary>
    /// Filled by SpriteOf on the first lookup of each kind; a null result is kept too.
    /// </summary>
    public readonly Dictionary<VN_FlyTarget, Sprite?> dic_TypeSprite = new();
    public bool isPackB;
    public Vector3 startPos;
    public Vector3 targetPos;
    public VN_FlyTarget flyType;
    /// <summary>
    /// Starts as the requested count; PrepareIcons lowers it to the number of icons that really
    /// fly, and FlyRoutine uses it as the bound for every list index.
    /// </summary>
    public int flyNum;
    public Routine? cor_Fly;
    public GameObject? go_FlyOne;
    /// <summary>
    /// Runs parallel to list_FlyImage: index i is the same icon in both. Icons stay pooled between
    /// flights, so both may be longer than flyNum.
    /// </summary>
    public readonly List<RectTransform> list_FlyTrans = new();
    public readonly List<Image> list_FlyImage = new();
    public readonly List<Vector2> list_SpreadPos = new();
    public float spreadSpace;

    // Working state of the running flight, in the icons' parent space.
    private Vector2 _startLocal, _targetLocal;
    /// <summary>
    /// Horizontal offsets not yet handed to an icon; used only inside PrepareIcons and kept as a
    /// field so the list is reused.
    /// </summary>
    private readonly List<float> _offsets = new(MaxIcons);
    private readonly WaitForSeconds _pause = new(0.5f);

    public override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        canvasGroup.alpha = 0f;
        canvasGroup.blocksRaycasts = false;
        if (go_FlyOne != null) AddToPool(go_FlyOne);
        // A tenth of the screen width between neighbours: at 1080 wide the step is 108, and eight
        // icons reach 3.5 steps, 378, to either side.
        spreadSpace = Screen.width * 0.1f;
    }

    private void AddToPool(GameObject icon)
    {
        var image = icon.GetComponent<Image>() ?? icon.AddComponent<Image>();
        // Touches must pass through the icons to the layer's own image, whose blocking is switched
        // by the canvas group.
        image.raycastTarget = false;
        list_FlyTrans.Add(icon.transform);
        list_FlyImage.Add(image);
    }

    /// <summary>Called once when loading ends: the shop atlas and the B flag as they are now.</summary>
    public void Init()
    {
        // The registration comes before the lookup because GetSpriteAtlas keeps what its first
        // load returns.
        VN_FlyTargetArt.RegisterShopAtlas();
        atlas_Shop = VN_UIManager.Instance?.GetSpriteAtlas(10);
        if (atlas_Shop != null) VN_FlyTargetArt.AddMissingTo(atlas_Shop);
        isPackB = VN_Save.GetPackB();
    }

    /// <summary>
    /// Positions are world points. The callback runs once per icon that lands, so a count above
    /// MaxIcons gives only MaxIcons calls and a count of zero or less gives none.
    /// </summary>
    public void FlyToTarget(Vector3 startPos, Vector3 targetPos, int flyNum, VN_FlyTarget flyType, Action<VN_FlyTarget>? callback)
    {
        this.startPos = startPos;
        this.targetPos = targetPos;
        this.flyNum = flyNum;
        this.flyType = flyType;
        PrepareIcons();
        if (canvasGroup != null)
        {
            canvasGroup.alpha = 1f;
            canvasGroup.blocksRaycasts = true;
        }
        transform.SetAsLastSibling();
        // A stopped routine does not reach its own step that hides the layer; the routine started
        // next takes over that duty.
        if (cor_Fly != null && cor_Fly.IsRunning) StopCoroutine(cor_Fly);
        cor_Fly = StartCoroutine(FlyRoutine(flyType, callback));
    }

    /// <summary>
    /// Turns the request fields into per-icon state. Has to finish before FlyRoutine starts, which
    /// reads the spread points and the reduced flyNum.
    /// </summary>
    private void PrepareIcons()
    {
        list_SpreadPos.Clear();
        flyNum = Math.Clamp(flyNum, 0, MaxIcons);
        var parent = go_FlyOne?.transform.parent ?? transform;
        while (list_FlyTrans.Count < flyNum && go_FlyOne != null) AddToPool(CopyIcon(parent));
        _startLocal = ToLocal(parent, startPos);
        _targetLocal = ToLocal(parent, targetPos);

        // Offsets are laid out symmetrically around the start. With s = 108, three icons get 0,
        // 108, -108; four get 54, -54, 162, -162. Pairs are added whole, and since the odd case
        // begins with one entry, both loops end at exactly flyNum.
        _offsets.Clear();
        var s = spreadSpace;
        if (flyNum % 2 == 1)
        {
            _offsets.Add(0);
            for (var k = 1; _offsets.Count < flyNum; k++) { _offsets.Add(k * s); _offsets.Add(-k * s); }
        }
        else
            for (var k = 0; _offsets.Count < flyNum; k++) { _offsets.Add((k + 0.5f) * s); _offsets.Add(-(k + 0.5f) * s); }

        var sprite = SpriteOf(flyType);
        // Without a first icon to copy the pool cannot grow, so fewer icons than asked may be
        // available.
        var count = Math.Min(flyNum, list_FlyTrans.Count);
        for (var i = 0; i < count; i++)
        {
            // Drawing offsets without putting them back gives each icon its own spot in random
            // order, so the take-off order does not run from one side to the other.
            var pick = Rand.Range(0, _offsets.Count);
            list_SpreadPos.Add(_startLocal + new Vector2(_offsets[pick], 0));
            _offsets.RemoveAt(pick);
            list_FlyImage[i].color = Color.white;
            list_FlyImage[i].sprite = sprite;
        }
        // Icons left over from a larger or interrupted flight stay in the pool and are hidden by
        // colour alone.
        for (var i = count; i < list_FlyImage.Count; i++) list_FlyImage[i].color = Color.clear;
        flyNum = count;
    }

    /// <summary>
    /// Needs go_FlyOne, which the caller has checked. The sprite and colour are not copied because
    /// PrepareIcons sets them for each flight.
    /// </summary>
    private GameObject CopyIcon(RectTransform parent)
    {
        var icon = new GameObject("go_FlyOne", parent);
        var t = icon.transform;
        var src = go_FlyOne!.transform;
        t.anchorMin = src.anchorMin;
        t.anchorMax = src.anchorMax;
        t.pivot = src.pivot;
        t.sizeDelta = src.sizeDelta;
        t.localScale = src.localScale;
        icon.AddComponent<Image>().preserveAspect = list_FlyImage.Count > 0 && list_FlyImage[0].preserveAspect;
        return icon;
    }

    /// <summary>
    /// Depth is dropped; when the point cannot be converted, the parent's local origin stands in.
    /// </summary>
    private static Vector2 ToLocal(RectTransform parent, Vector3 world) =>
        parent.InverseTransformPoint(new Vector2(world.X, world.Y), out var local) ? local : Vector2.Zero;

    /// <summary>
    /// The sprite name is built from the enum member's name, with an A or B suffix for Cash only.
    /// As results are cached, the atlas and pack flag must be set by Init before a kind is first
    /// looked up.
    /// </summary>
    private Sprite? SpriteOf(VN_FlyTarget kind)
    {
        if (dic_TypeSprite.TryGetValue(kind, out var s)) return s;
        var name = "VN_Sprite_Shop_" + kind + (kind == VN_FlyTarget.Cash ? (isPackB ? "B" : "A") : "");
        s = atlas_Shop?.GetSprite(name);
        dic_TypeSprite[kind] = s;
        return s;
    }

    private void Place(int i, Vector2 local)
    {
        var t = list_FlyTrans[i];
        t.localPosition = new Vector3(local.X, local.Y, 0);
    }

    /// <summary>
    /// Takes the kind as a parameter, so arrivals report the kind this flight was started with.
    /// With no icons it still runs through the burst and pause times, then hides the layer.
    /// </summary>
    private IEnumerator FlyRoutine(VN_FlyTarget _flyTarget, Action<VN_FlyTarget>? callback)
    {
        var spreadTime = 0f;
        const float height = 50f;
        yield return null;

        // Burst: out to the spread points along a hop 50 high at 0.1 s.
        do
        {
            spreadTime += Time.deltaTime;
            // Reaches 1 at 0.2 s, when the burst ends. The rise is 50 - 5000 * (t - 0.1)^2: 0 at
            // the start, 50 at 0.1 s and 0 again at 0.2 s.
            var f = Math.Clamp(spreadTime * 5f, 0f, 1f);
            var rise = height - 100f * height * (spreadTime - 0.1f) * (spreadTime - 0.1f);
            for (var i = 0; i < flyNum; i++)
                Place(i, Vector2.Lerp(_startLocal, list_SpreadPos[i], f) + new Vector2(0, rise));
            yield return null;
        } while (spreadTime <= 0.2f);

        // The last burst frame usually oversteps 0.2 s, where the rise is already negative, so the
        // icons are put exactly on their spread points.
        for (var i = 0; i < flyNum; i++) Place(i, list_SpreadPos[i]);
        yield return null;

        // Bounce: a small 20-unit hop peaking at 0.25 s.
        while (spreadTime <= 0.3f)
        {
            spreadTime += Time.deltaTime;
            // Zero at both 0.2 s and 0.3 s, since 8000 * 0.05^2 = 20, so the hop starts and ends
            // on the spread point.
            var rise = 20f - 8000f * (spreadTime - 0.25f) * (spreadTime - 0.25f);
            for (var i = 0; i < flyNum; i++) Place(i, list_SpreadPos[i] + new Vector2(0, rise));
            yield return null;
        }

        yield return _pause;

        var startIndex = 0;
        var flyTime = 0f;
        const float delay = 0.3f;
        if (flyNum > 0)
        {
            yield return null;
            while (true)
            {
                // Flight time runs at five times real time: one icon needs 0.2 s, and each next
                // one leaves 0.06 s later. Three icons land at 0.2, 0.26 and 0.32 s.
                flyTime += 5f * Time.deltaTime;
                for (var i = startIndex; i < flyNum; i++)
                {
                    // Negative until this icon's turn; the clamp below then holds it at its spread
                    // point.
                    var p = flyTime - delay * i;
                    if (p >= 1f)
                    {
                        // Progress falls as the index rises, so icons land in index order and one
                        // long frame can land several. Moving the start past each landed icon
                        // keeps it from arriving twice.
                        startIndex = i + 1;
                        list_FlyImage[i].color = Color.clear;
                        Arrive(_flyTarget, callback);
                    }
                    else Place(i, Vector2.Lerp(list_SpreadPos[i], _targetLocal, Math.Clamp(p, 0f, 1f)));
                }
                if (startIndex >= flyNum) break;
                yield return null;
            }
        }

        if (canvasGroup != null)
        {
            canvasGroup.alpha = 0f;
            canvasGroup.blocksRaycasts = false;
        }
        cor_Fly = null;
    }

    /// <summary>
    /// The sound call stands outside the try, so it is made for an arrival whose callback threw as
    /// well.
    /// </summary>
    private static void Arrive(VN_FlyTarget target, Action<VN_FlyTarget>? callback)
    {
        // A failing receiver must not leave the layer up and swallowing touches.
        try { callback?.Invoke(target); }
        catch (Exception e) { Debug.LogError("Fly arrive callback failed: " + e); }
        VN_Manager.Play_FlyOver();
    }
}
