using System.Text.Json;
using System.Text.Json.Serialization;
using LuckyLap.Engine;

namespace LuckyLap.Game.Core;

/// <summary>
/// Reads the tuning asset from JSON, field by field under the records' own names. A broken rule is logged and the
/// asset is still returned as it is, so the game keeps running; only unreadable JSON yields null.
/// </summary>
public static class VN_ConfigLoader
{
    public const string ResourcePath = "VN_ConfigAssets/VN_Dice_Config";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        // Enum members read as names or numbers, so the asset can say "Cash" as well as 0.
        Converters = { new JsonStringEnumConverter() },
    };

    public static string ShippedPath =>
        Path.Combine(AppContext.BaseDirectory, "assets", "VN_ConfigAssets", "VN_Dice_Config.json");

    public static VN_Config? LoadShipped() => LoadFile(ShippedPath);

    public static VN_Config? LoadFile(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Load VN_Config Error : cannot read {path}: {e.Message}");
            return null;
        }
        return FromJson(json);
    }

    public static VN_Config? FromJson(string json)
    {
        VN_Config? config;
        try
        {
            config = JsonSerializer.Deserialize<VN_Config>(json, Options);
        }
        catch (JsonException e)
        {
            Debug.LogError($"Load VN_Config Error : the asset is not valid JSON: {e.Message}");
            return null;
        }
        if (config == null)
        {
            Debug.LogError("Load VN_Config Error : the asset is empty.");
            return null;
        }

        FillMissingLists(config);
        foreach (var message in VN_ConfigValidator.Validate(config))
            Debug.LogError(message);
        return config;
    }

    public static string ToJson(VN_Config config) => JsonSerializer.Serialize(config, Options);

    // A member written as null would crash every reader; it reads as the empty list a new config holds.
    private static void FillMissingLists(VN_Config c)
    {
        c.VN_Dice_CashRange ??= new();
        c.VN_Dice_ExtraBonusConfigs = Rows(c.VN_Dice_ExtraBonusConfigs);
        c.VN_Dice_SpecialPropsConfigs = Rows(c.VN_Dice_SpecialPropsConfigs);
        c.VN_Dice_JackpotConfigs = Rows(c.VN_Dice_JackpotConfigs);
        c.VN_Dice_BricksConfigs = Rows(c.VN_Dice_BricksConfigs);
        c.VN_Scratch_Configs = Rows(c.VN_Scratch_Configs);
        c.VN_Slots_Configs = Rows(c.VN_Slots_Configs);
        c.VN_Wheel_Configs = Rows(c.VN_Wheel_Configs);
        c.VN_Cash_Configs = Rows(c.VN_Cash_Configs);
        foreach (var row in c.VN_Dice_SpecialPropsConfigs)
        {
            row.goldMutiple ??= new();
            row.cashMutiple ??= new();
            row.cashList ??= new();
        }
        foreach (var row in c.VN_Dice_JackpotConfigs)
        {
            row.goldPool ??= new();
            row.cashPool ??= new();
            row.mutiplePool ??= new();
        }
        foreach (var row in c.VN_Slots_Configs)
            row.rewardThisWhereIndex ??= new();
    }

    private static List<T> Rows<T>(List<T>? rows) where T : class, new()
    {
        if (rows == null) return new List<T>();
        for (int i = 0; i < rows.Count; i++)
            rows[i] ??= new T();
        return rows;
    }
}
