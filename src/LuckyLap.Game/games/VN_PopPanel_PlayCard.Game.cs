using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

// A game: show the faces, memorise, turn down, shuffle by swaps, pick, reveal.
public sealed partial class VN_PopPanel_PlayCard
{
    private IEnumerator FlipAllFront()
    {
        foreach (var c in cards)
        {
            if (c.side != VN_CardSide.Back) continue;
            c.chooseMask?.SetActive(false);
            yield return StartFlip(nameof(Card.FlipToFront), c.FlipToFront());
        }
        StartCoroutine(nameof(MemorizeAndShuffle), MemorizeAndShuffle());
    }

    private IEnumerator MemorizeAndShuffle()
    {
        VN_TitleText?.gameObject.SetActive(true);
        VN_TimeText?.gameObject.SetActive(true);
        SetTitle(TitleRemember);
        VN_Titlebg?.SetActive(true);
        float i = rememberTime;
        while (i > 1f)
        {
            if (VN_TimeText != null) VN_TimeText.text = CountdownTexts[Math.Clamp((int)i, 0, CountdownTexts.Length - 1)];
            yield return null;
            i -= Time.deltaTime;
        }

        yield return StartCoroutine(nameof(FlipAllBack), FlipAllBack(false, false));

        Debug.Log("开始洗牌...");
        chooseLocked = false;
        swapQueue.Clear();
        swappingCards.Clear();
        // Three pairs: the draw must reach the last one, or cards 1 and 2 never change places.
        for (int n = 0; n < swapCount; n++) swapQueue.Enqueue(swapPairs[Rand.Range(0, swapPairs.Length)]);
        if (swapQueue.Count > 0) StartSwap(swapQueue.Dequeue());
        VN_TimeText?.gameObject.SetActive(false);
        Debug.Log("结束洗牌...");
    }

    /// <summary>Starts the swap of the two cards named by their places in the list ("0,2"); they become the running pair.</summary>
    private void StartSwap(string pair)
    {
        swappingCards.Clear();
        int comma = pair.IndexOf(',');
        if (comma < 0 || !int.TryParse(pair.AsSpan(0, comma), out int i) || !int.TryParse(pair.AsSpan(comma + 1), out int j)
            || i < 0 || j < 0 || i >= cards.Count || j >= cards.Count)
        {
            Debug.LogError("Card swap " + pair + " names no two cards.");
            return;
        }
        var a = cards[i];
        var b = cards[j];
        a.BeginSwap(b.pos);
        b.BeginSwap(a.pos);
        swappingCards.Add(a);
        swappingCards.Add(b);
    }

    // The swaps run one at a time, each in the first frame more than swapInterval after the previous one ended.
    public override void Update()
    {
        if (swappingCards.Count > 0)
        {
            pairDone = true;
            foreach (var c in swappingCards)
                if (!c.swapDone) pairDone = false;
        }

        if (swapQueue.Count == 0 && pairDone)
        {
            foreach (var c in cards)
            {
                c.choose?.SetActive(true);
                c.chooseMask?.SetActive(true);
            }
            SetTitle(TitleChoose);
            pairDone = false;
            swappingCards.Clear();
        }

        if (swapQueue.Count > 0 && pairDone)
        {
            if (swappingCards.Count > 0)
            {
                nextSwapTime = Time.time + swapInterval;
                swappingCards.Clear();
            }
            if (Time.time > nextSwapTime)
            {
                StartSwap(swapQueue.Dequeue());
                pairDone = false;
            }
        }

        foreach (var c in cards) c.UpdateSwap();
        PulseMarkers();
    }

    /// <summary>The choice overlays breathe while they wait for a pick.</summary>
    private void PulseMarkers()
    {
        float a = 0.55f + 0.45f * MathF.Sin(Time.time * 5f);
        foreach (var c in cards)
        {
            if (c.chooseMask == null || !c.chooseMask.activeSelf) continue;
            var img = c.chooseMask.GetComponent<Image>();
            if (img != null) img.color = LuckyLap.Engine.Color.white.WithAlpha(a);
        }
    }

    /// <summary>The card whose marker was pressed: the button's parent is the card.</summary>
    public void ChooseClick(Button pressed)
    {
        VN_Manager.Play_ButtonClick();
        if (chooseLocked) return;
        var root = pressed.transform.parent;
        if (root == null || VN_Content == null || root.parent != VN_Content) return;
        int index = root.GetSiblingIndex();
        if (index < 0 || index >= cards.Count) return;
        chosenIndex = index;
        var card = cards[index];
        if (card.isFlipping) return;
        foreach (var c in cards)
        {
            c.choose?.SetActive(false);
            c.chooseMask?.SetActive(false);
        }
        chooseLocked = true;
        StartCoroutine(nameof(RevealChoice), RevealChoice(card));
    }

    // A card that starts to turn finishes its turn, even when its game or its opening has ended meanwhile: left
    // half-turned it would show neither face.
    private Routine StartFlip(string name, IEnumerator flip) => StartLastingCoroutine(name, flip);

    private IEnumerator RevealChoice(Card card)
    {
        int round = gameRound;
        yield return StartFlip(nameof(Card.FlipToFront), card.FlipToFront());
        if (card.isDollar)
        {
            swapSpeed += 5;
            swapCount += 1;
            ApplySwapSpeed();
            Debug.LogWarning("中奖啦...");
            SetTitle(TitleWon);
            VN_Continuebtn?.SetActive(true);
            vn_closebtn?.SetActive(true);
            foreach (var c in cards)
                if (c != card) c.choose?.SetActive(false);
            Debug.Log("打开礼包中................111");
            VN_Manager.Instance?.Random_DiceOrExtraReward(VN_PopRewardType.Extra);
            isRuning = false;
            LogRunning();
            yield break;
        }

        Debug.Log("输了....");
        SetTitle(TitleLost);
        swapSpeed = BaseSwapSpeed;
        swapCount = BaseSwapCount;
        ApplySwapSpeed();
        isRuning = false;
        yield return lostWait;
        // A game started in the pause owns the cards and the guard now.
        if (round != gameRound) yield break;
        yield return StartCoroutine(nameof(FlipAllBack), FlipAllBack(true, false));
        if (round != gameRound) yield break;
        isRuning = false;
        LogRunning();
    }

    private IEnumerator FlipAllBack(bool isclose, bool immidateclose)
    {
        int round = gameRound;
        foreach (var c in cards)
        {
            if (round != gameRound) yield break;
            c.choose?.SetActive(false);
            c.chooseMask?.SetActive(false);
            if (c.side == VN_CardSide.Front) yield return StartFlip(nameof(Card.FlipToBack), c.FlipToBack());
        }
        if (round != gameRound) yield break;
        RandomDecoration();

        if (immidateclose)
        {
            yield return closeWait;
            // A game started in that half second keeps its panel.
            if (round != gameRound) yield break;
            if (Passive) Ui?.ClosePopPanelAsync(VN_PopPanelType.PlayCard);
            else Ui?.ShowGamePanel(VN_GamePanelType.DicePanel);
            yield break;
        }
        if (isclose)
        {
            if (!Passive)
            {
                UpdateStartBtnState(VN_Manager.Instance?.Get_Save_Gold() ?? 0);
                yield break;
            }
            yield return closeWait;
            if (round != gameRound) yield break;
            Ui?.ClosePopPanelAsync(VN_PopPanelType.PlayCard);
        }
    }

    private void SetTitle(string text)
    {
        if (VN_TitleText != null) VN_TitleText.text = text;
    }
}
