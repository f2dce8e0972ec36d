/*
 * Starts the game with a pop-up preview requested before boot and checks that nothing done in it
 * reaches the player's save file or the game server. StartPreview writes a known save to a
 * temporary folder and hands back the store over it, so a test can compare that store with the one
 * the running game uses.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Popups;

/// <summary>The desktop's pop-up preview, started as the host starts it: before the game is built.</summary>
public class PopPreviewTests
{
    /// <summary>
    /// Compared with the file as exact text at the end, so even a rewrite with equal values would
    /// fail.
    /// </summary>
    private const string SavedGame = "{\n  \"VN_Gold\": 300,\n  \"VN_Cash\": 40\n}";
    private const string Server = "https://game.example";

    private static TestGame StartPreview(TempFolder folder, VN_PopPanelType id, out FilePreferenceStore saved)
    {
        // The file has to exist before the store is built over its folder.
        File.WriteAllText(folder.File(FilePreferenceStore.FileName), SavedGame);
        var store = new FilePreferenceStore(folder.Path, new RecordingLogSink());
        saved = store;
        return new TestGame(BootStart.Normal, store, settings: new GameSettings { ServerUrl = Server },
            beforeBoot: _ => VN_PopPreview.Open((int)id));
    }

    [Fact]
    public void A_claimed_preview_reward_stays_out_of_the_saved_game()
    {
        using var folder = new TempFolder();
        using var game = StartPreview(folder, VN_PopPanelType.CashoutPanel, out var saved);
        Assert.True(game.RunUntil(() => game.TopPopPanel is VN_PopPanel_Cashout, 30f));
        var cashout = (VN_PopPanel_Cashout)game.TopPopPanel!;
        game.SettleQueue();
        game.Advance(1f);
        // The preview starts from the player's own save.
        Assert.Equal(300, VN_Save.GetGold());
        Assert.Equal(40, VN_Save.GetCash());

        Assert.True(game.Tap(cashout.btn_savewallet!.gameObject));
        // The reward arrives some time after the tap, so the test waits for cash to rise above 40.
        Assert.True(game.RunUntil(() => VN_Save.GetCash() > 40, 20f));
        game.SettleQueue();
        // Forces a save now, so a reward leaking into the player's file would be there when it is
        // read.
        PlayerPrefs.Save();

        Assert.Equal(40 + 1250, VN_Save.GetCash());
        Assert.Equal(SavedGame, File.ReadAllText(folder.File(FilePreferenceStore.FileName)));
        Assert.Equal(40, saved.GetInt("VN_Cash"));
        Assert.NotSame(saved, Services.Prefs);
    }

    [Fact]
    public void A_preview_plays_offline_so_its_save_never_reaches_the_game_server()
    {
        using var folder = new TempFolder();
        using var game = StartPreview(folder, VN_PopPanelType.DoublePanel, out _);
        Assert.True(game.RunUntil(() => game.TopPopPanel is VN_PopPanel_Double, 30f));
        // Leaves the preview running for a while, so a delayed request to the server would also be
        // caught.
        game.Advance(12f);
        Assert.DoesNotContain(game.Http.Requests, r => r.Url.StartsWith(Server, StringComparison.Ordinal));
        Assert.Contains(game.Log.Lines, l => l.Message.Contains("throwaway", StringComparison.Ordinal));
    }
}
