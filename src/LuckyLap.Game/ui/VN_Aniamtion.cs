using LuckyLap.Engine;

namespace LuckyLap.Game.Ui;

/// <summary>Lets an animation hide its own object: the animation's end event is wired to Hide.</summary>
public sealed class VN_Aniamtion : Behaviour
{
    public void Hide() => gameObject.SetActive(false);
}
