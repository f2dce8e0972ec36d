using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// Debug aid of the desktop host: once loading has ended, hands a sample reward (or toast text) to a pop-up and queues it,
/// so its look can be checked without playing up to it. Unknown ids are logged and ignored. Nothing of such a run is kept.
/// </summary>
public sealed class VN_PopPreview : Behaviour
{
    public int panelId;

    public const string ThrowawayNotice = "Pop-up preview: playing offline on a throwaway copy of the save; nothing is written to prefs.json.";

    /// <summary>
    /// Call before the game is built. The game then plays on an in-memory copy of the save and offline, so a sample
    /// reward claimed here never reaches the player's saved game, on disk or on the game server.
    /// </summary>
    public static void Open(int panelId)
    {
        UseThrowawaySave();
        var go = new GameObject("VN_PopPreview");
        go.AddComponent(new VN_PopPreview { panelId = panelId });
    }

    private static IPreferenceStore? _throwaway;

    /// <summary>
    /// From here on the game plays offline on an in-memory copy of the save. Call before the game is built, so the
    /// copy is taken before anything reads the save; a second call keeps the copy already in use.
    /// </summary>
    public static void UseThrowawaySave()
    {
        if (_throwaway != null && ReferenceEquals(Services.Prefs, _throwaway)) return;
        _throwaway = PreferenceStoreCopy.Of(Services.Prefs);
        Services.Prefs = _throwaway;
        Services.Settings.ServerUrl = "";
        Debug.Log(ThrowawayNotice);
    }

    public override void Start() => StartCoroutine(WaitAndOpen());

    private IEnumerator WaitAndOpen()
    {
        while (VN_Manager.Instance == null || !VN_Manager.Instance.loadEnd) yield return null;
        yield return new WaitForSeconds(0.5f);
        var m = VN_Manager.Instance;
        switch ((VN_PopPanelType)panelId)
        {
            case VN_PopPanelType.DiceRewardPanel: Hand(m, VN_PopRewardType.Gold, 800, 3f); break;
            case VN_PopPanelType.DiceSlotsPanel: break;
            case VN_PopPanelType.ExtraRewardPanel: Hand(m, VN_PopRewardType.ExtraGold, 1200, 1f); break;
            case VN_PopPanelType.DoublePanel:
                m.VN_PopDoublePanel_Type = VN_DoubleRewardType.Gold;
                m.VN_PopDoublePanel_Num = 500;
                break;
            case VN_PopPanelType.NewCash: Hand(m, VN_PopRewardType.Cash, 150, 1f); break;
            case VN_PopPanelType.SignPanel or VN_PopPanelType.SettingPanel: break;
            case VN_PopPanelType.Tips:
                m.str_Tips = "No Video is ready , please try again later.";
                m.time_Tips = 30f;
                break;
            case VN_PopPanelType.BuyDiceEnergy:
            case VN_PopPanelType.Rateus:
                break;
            case VN_PopPanelType.CrystalBall: break;
            case VN_PopPanelType.ShopPanel: break;
            case VN_PopPanelType.CashoutPanel: m.VN_PopCashPanel_Num = 1250; break;
            case VN_PopPanelType.ADtips: break;
            case VN_PopPanelType.PlayCard: VN_UIManager.Instance.OpenState = VN_OpenState.Passive; break;
            default:
                Debug.LogWarning("Pop-up preview: " + panelId + " has no preview.");
                yield break;
        }
        VN_UIManager.Instance.ShowPopPanelAsync((VN_PopPanelType)panelId);
    }

    private static void Hand(VN_Manager m, VN_PopRewardType kind, int amount, float multiple)
    {
        m.VN_PopDiceReward_Type = kind;
        m.VN_PopDiceReward_Num = amount;
        m.VN_PopDiceReward_Mutiple = multiple;
    }
}
