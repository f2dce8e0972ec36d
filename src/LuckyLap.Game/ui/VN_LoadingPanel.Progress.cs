using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Ui;

// The progress bar: slow until both start-up results are in (or 30 s have passed), then fast; loading ends when
// the bar is full and the screen has been up for more than 2 s.
public partial class VN_LoadingPanel
{
    public const int SlowSpeed = 1;
    public const int FastSpeed = 50;
    public const float MaxWaitSeconds = 30f;
    public const float MinShowSeconds = 2f;

    private Routine? getCor;
    private int shownPercent = -1;
    private bool loadingEnded;

    public IEnumerator LoadingProgress()
    {
        getCor = StartCoroutine(RestoreSave());
        float maxWaitTime = MaxWaitSeconds;
        int progress = 0;
        int speed = SlowSpeed;
        if (VN_Save.GetPackLoading() == 0) VN_Save.SetPackLoading(1);
        var step = new WaitForSeconds(0.01f * Time.timeScale);
        yield return step;

        while (BarValue < 1f)
        {
            progress = Math.Clamp(progress + speed, 0, 1000);
            if (slider_loading != null) slider_loading.value = progress * 0.001f;
            SetLabel(progress / 10);
            speed = VN_Save.GetPackLoading() == 2 ? FastSpeed : SlowSpeed;
            maxWaitTime -= Time.deltaTime / Time.timeScale;
            if (maxWaitTime <= 0f) speed = FastSpeed;
            yield return step;
        }

        while (!(elapsedTime > MinShowSeconds)) yield return step;
        EndLoading();
    }

    private float BarValue => slider_loading != null ? slider_loading.value : 1f;

    private void EndLoading()
    {
        if (loadingEnded) return;
        loadingEnded = true;
        VN_Save.SetPackLoading(2);
        var manager = VN_Manager.Instance;
        manager.loadEnd = true;
        PrepareFly(manager);
        // A restore reply that comes later is never applied.
        StopCoroutine(getCor);
        manager.ShowMenuPanel();
        GameObject.Destroy(gameObject);
    }

    private static void PrepareFly(VN_Manager manager)
    {
        if (manager.VN_Fly != null && manager.VN_Fly) manager.VN_Fly.Init();
    }

    /// <summary>Rebuilds the label only when the shown percent changes.</summary>
    private void SetLabel(int percent)
    {
        if (text_loading == null || percent == shownPercent) return;
        shownPercent = percent;
        text_loading.text = "Loading..." + percent + "%";
    }
}
