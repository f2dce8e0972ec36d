using LuckyLap.Game.Popups;

namespace LuckyLap.Tests.Play;

/// <summary>
/// Watches the late close and give-up controls of the reward pop-ups every frame: none shows in the first frame of an
/// opening or before its delay in that opening, the double pop-up's close never shows in a free mode, and nothing
/// turns one on once its pop-up has closed (a timer of the last opening).
/// </summary>
public sealed class CloseControlWatch
{
    private sealed class Seen
    {
        public bool OnStack;
        public long OpenedFrame;
        public readonly HashSet<LuckyLap.Engine.GameObject> Active = new();
    }

    private readonly RewardPopupStates<Seen> _seen = new();
    private readonly ProblemList<string> _problems = new();

    public void Observe(PlaySession s)
    {
        foreach (var (panel, seen, onStack) in _seen.Of(s.Game.Ui))
        {
            bool opened = onStack && !seen.OnStack;
            if (opened) seen.OpenedFrame = s.Frame;
            float since = (s.Frame - seen.OpenedFrame) * PlaySession.FrameTime;
            foreach (var late in LateControls.Of(panel))
            {
                bool active = late.Control.activeSelf;
                bool turnedOn = active && !seen.Active.Contains(late.Control);
                string where = panel.name + "'s " + late.Control.name;
                if (onStack && opened && active) _problems.Add(where + " shows in the first frame of an opening");
                else if (onStack && turnedOn && since < late.Delay - 0.05f)
                    _problems.Add(where + $" shows {since:0.00} s into its opening, before its {late.Delay} s");
                else if (!onStack && turnedOn) _problems.Add(where + " turns on after its pop-up closed");
                if (onStack && active && (opened || turnedOn) && panel is VN_PopPanel_Double { NeedAd: false })
                    _problems.Add(where + " shows in a free mode, where the prize can only be claimed");
                if (active) seen.Active.Add(late.Control);
                else seen.Active.Remove(late.Control);
            }
            seen.OnStack = onStack;
        }
    }

    public List<string> TakeProblems() => _problems.Take();
}
