using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Ui;

/// <summary>A panel that writes every call into a shared log; its opening and closing each take a few frames.</summary>
internal class RecordingPanel : VN_UIBase
{
    public string tag = "";
    public List<string> log = new();
    public int frames = 3;

    public static GameObject Build<T>(RectTransform? parent, string tag, List<string> log, int frames = 3) where T : RecordingPanel, new()
    {
        var go = new GameObject(tag, parent);
        go.transform.Stretch();
        go.AddComponent<CanvasGroup>();
        go.AddComponent(new T { tag = tag, log = log, frames = frames });
        return go;
    }

    public override IEnumerator OnEnter()
    {
        log.Add(tag + ".enter");
        for (var i = 0; i < frames; i++) yield return null;
        log.Add(tag + ".entered");
    }

    public override IEnumerator OnExit()
    {
        log.Add(tag + ".exit");
        for (var i = 0; i < frames; i++) yield return null;
        log.Add(tag + ".exited");
    }

    public override void OnPause() => log.Add(tag + ".pause");
    public override void OnResume() => log.Add(tag + ".resume");
}

internal sealed class PlainRecordingPanel : RecordingPanel
{
}

/// <summary>Stands in for the card game: a game panel that can be mid-round.</summary>
internal sealed class RunningGamePanel : RecordingPanel, IRunningGamePanel
{
    public bool IsRuning { get; set; }
}
