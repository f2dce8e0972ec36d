/*
 * Maps panel ids to resource paths. Each manager copies both tables into its own panelPathDic and
 * SAPathDic, which the show methods and GetSpriteAtlas read. Keys are the integer values of the
 * panel enums, and loadedDic holds game panels and pop-ups together, so an id must never serve two
 * panels. A new game panel also needs its id in IsGamePanelId.
 */
namespace LuckyLap.Game.Ui;

// Template and atlas paths by panel id (game panels and pop-ups share one number space).
public partial class VN_UIManager
{
    /// <summary>
    /// The menu is kept in its own field and not in loadedDic, so its paths have no id.
    /// </summary>
    public const string MenuPanelPath = "VN_Prefabs/VN_MenuPanel";
    public const string MenuAtlasPath = "VN_SpriteAltas/VN_MenuPanel";

    /// <summary>
    /// An id without an entry, such as 6 or 11, cannot be created: HasPath returns false and the
    /// show methods log a warning.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> TemplatePaths = new Dictionary<int, string>
    {
        [0] = "VN_Prefabs/VN_GamePanels/VN_GamePanel_Scratch",
        [1] = "VN_Prefabs/VN_GamePanels/VN_GamePanel_Dice",
        [2] = "VN_Prefabs/VN_GamePanels/VN_GamePanel_Slots",
        [3] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Wheel",
        [4] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Sign",
        [5] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Setting",
        [7] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_DiceReward",
        [8] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_DiceSlots",
        [9] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_ExtraReward",
        [10] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Shop",
        [12] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_DiceBuyEnergy",
        [13] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Double",
        [14] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Cashout",
        [15] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Tips",
        [16] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Rateus",
        [17] = "VN_Prefabs/VN_GamePanels/VN_GamePanel_PlayCard",
        [18] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_PlayCard",
        [19] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_ADtips",
        [20] = "VN_Prefabs/VN_PopPanels/VN_PopPanel_CrystalBall",
        [21] = "VN_Prefabs/VN_PopPanels/VN_PopPanels_NewCash",
    };

    /// <summary>
    /// Not every panel has an entry: for ids such as 2 or 9, GetSpriteAtlas logs a warning and
    /// returns null. Id 10 is also the atlas from which the flying reward icons take their sprites.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> AtlasPaths = new Dictionary<int, string>
    {
        [0] = "VN_SpriteAltas/VN_GamePanel_Scratch",
        [1] = "VN_SpriteAltas/VN_GamePanel_Dice",
        [3] = "VN_SpriteAltas/VN_PopPanel_Wheel",
        [4] = "VN_SpriteAltas/VN_PopPanel_Sign",
        [5] = "VN_SpriteAltas/VN_PopPanel_Setting",
        [7] = "VN_SpriteAltas/VN_PopPanel_Reward",
        [8] = "VN_SpriteAltas/VN_PopPanel_DiceSlots",
        [10] = "VN_SpriteAltas/VN_PopPanel_Shop",
        [11] = "VN_SpriteAltas/VN_PopPanel_Random",
    };

    /// <summary>Game panels by id; every other id is a pop-up.</summary>
    public static bool IsGamePanelId(int id) => id is 0 or 1 or 2 or 17;
}
