using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Games;

// Dealing a card, rebuilding the stored one, and the slot sprites.
public partial class VN_GamePanel_Scratch
{
    public const int GoldPrize = -1, CashPrize = -2, SssPrize = -3;
    public const int OtherCodeBase = 10;
    public const int SymbolCount = 10;

    /// <summary>The big-prize label: drawn text and stored value, by draw.</summary>
    public static readonly (string Text, int Value)[] BigPrizes = { ("500", 500), ("1,000", 1000), ("1,000,000", 1000000), ("2,000,000", 2000000) };

    public void RestoreCard()
    {
        for (var i = 0; i < SlotCount; i++) cardTransforms[i] = img_Cards[i]?.transform;
        RefillUntouched();
        RefreshTicketState();
        if (img_BG != null) img_BG.sprite = VN_Manager.Instance.Get_GamePanelBg();
        rewardNum = VN_Save.GetScratchCardRewardNum();
        rewardType = VN_Save.GetScratchCardRewardIsGold();
        var stored = VN_Save.GetScratchCardIndexs();
        if (stored == null || stored.Length < SlotCount)
        {
            GenerateCard();
            return;
        }
        SetTargetCard(VN_Save.GetScratchTargetCardIndex());
        // A stale prize tile never outlives the card it belonged to.
        go_SpecialRewardCard?.SetActive(false);
        for (var i = 0; i < SlotCount; i++)
        {
            cardValues[i] = stored[i];
            SetupSlot(i, stored[i]);
        }
        if (text_BigPrizeNum != null) text_BigPrizeNum.text = BigPrizeText(VN_Save.GetScratchBigPrizeNum());
        go_BigPrize?.SetActive(true);
    }

    public void GenerateCard()
    {
        RefillUntouched();
        rewardNum = VN_Manager.Instance.Random_ScratchCardReward(out rewardType);
        Array.Clear(_taken);
        go_SpecialRewardCard?.SetActive(false);

        // Nine slots: the draw must reach slot 8.
        var a = Rand.Range(0, SlotCount);
        // A failed draw leaves the card without a prize slot: slot a then carries an other symbol like the rest.
        if (rewardType is GoldPrize or CashPrize or SssPrize)
        {
            _taken[a] = true;
            cardValues[a] = rewardType;
            SetupSlot(a, rewardType);
        }

        // Ten target symbols: the draw must reach 9.
        var b = Rand.Range(0, SymbolCount);
        VN_Save.SetScratchTargetCardIndex(b);
        SetTargetCard(b);

        // One or two target slots: the draw must reach 2.
        var m = Rand.Range(1, 3);
        for (var k = 0; k < m; k++)
        {
            var slot = FreeSlot(Rand.Range(0, SlotCount));
            _taken[slot] = true;
            cardValues[slot] = b;
            SetupSlot(slot, b);
        }

        for (var i = 0; i < SlotCount; i++)
        {
            if (_taken[i]) continue;
            // Ten other symbols: the draw must reach 9.
            var c = Rand.Range(0, SymbolCount);
            cardValues[i] = c + OtherCodeBase;
            SetupSlot(i, c + OtherCodeBase);
        }

        // The label table has a row for draw 3, so this draw must reach it.
        var (text, value) = BigPrizes[Rand.Range(0, 4)];
        if (text_BigPrizeNum != null) text_BigPrizeNum.text = text;
        VN_Save.SetScratchBigPrizeNum(value);
        VN_Save.SetScratchCardIndexs(cardValues);
    }

    /// <summary>
    /// A drawn slot that is free, else a fresh draw; after a few taken draws the next free slot from the last one
    /// (a fixed random source would otherwise draw the same taken slot for ever).
    /// </summary>
    private int FreeSlot(int drawn)
    {
        for (var tries = 0; tries < 16 && _taken[drawn]; tries++) drawn = Rand.Range(0, SlotCount);
        for (var k = 0; k < SlotCount && _taken[drawn]; k++) drawn = (drawn + 1) % SlotCount;
        return drawn;
    }

    public static string BigPrizeText(int stored)
    {
        foreach (var (text, value) in BigPrizes)
            if (value == stored) return text;
        return "0";
    }

    private void RefillUntouched()
    {
        untouchedCards.Clear();
        for (var i = 0; i < SlotCount; i++)
            if (img_Cards[i] != null) untouchedCards.Add(img_Cards[i]!.transform);
    }

    private void SetTargetCard(int n)
    {
        if (img_TargetCard != null) img_TargetCard.sprite = GetTargetSymbolSprite(n);
    }

    /// <summary>Shows one slot as its code says.</summary>
    private void SetupSlot(int i, int code)
    {
        var img = img_Cards[i];
        if (img == null) return;
        switch (code)
        {
            case GoldPrize:
            case CashPrize:
                img.gameObject.SetActive(false);
                ShowPrizeCard(i, code == CashPrize ? cashSprite : goldSprite);
                break;
            case SssPrize:
                img.gameObject.SetActive(true);
                img.sprite = sssSprite;
                go_SpecialRewardCard?.SetActive(false);
                break;
            case >= 0 and < SymbolCount:
                img.gameObject.SetActive(true);
                img.sprite = GetTargetSymbolSprite(code);
                break;
            case >= OtherCodeBase and < OtherCodeBase + SymbolCount:
                img.gameObject.SetActive(true);
                img.sprite = GetOtherSymbolSprite(code - OtherCodeBase);
                break;
            default:
                // A stored code no card can hold shows an empty slot.
                img.gameObject.SetActive(false);
                break;
        }
    }

    private void ShowPrizeCard(int slot, Sprite? icon)
    {
        if (go_SpecialRewardCard == null || img_Cards[slot] == null) return;
        go_SpecialRewardCard.SetActive(true);
        go_SpecialRewardCard.transform.localPosition = img_Cards[slot]!.transform.localPosition;
        if (img_SpecialRewardIcon != null) img_SpecialRewardIcon.sprite = icon;
        if (text_RewardNum != null) text_RewardNum.text = rewardNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public Sprite? GetTargetSymbolSprite(int n) => CachedSymbol(targetSpriteCache, VN_GamePanel_ScratchArt.TargetPrefix, n);
    public Sprite? GetOtherSymbolSprite(int n) => CachedSymbol(otherSpriteCache, VN_GamePanel_ScratchArt.OtherPrefix, n);

    private Sprite? CachedSymbol(Dictionary<int, Sprite?> cache, string prefix, int n)
    {
        if (cache.TryGetValue(n, out var s)) return s;
        s = scratchAtlas?.GetSprite(prefix + n);
        cache[n] = s;
        return s;
    }
}
