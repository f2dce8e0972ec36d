using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Tweens;

namespace LuckyLap.Game.Ui;

/// <summary>
/// Bobs its object: offsetValue up over duration seconds, back down over as long, for ever. The moves add to
/// whatever else moves the object, which is back where it was after every whole bob.
/// </summary>
public sealed class FloatingAction : Behaviour
{
    public float offsetValue = 5f;
    /// <summary>Seconds of each half of the bob.</summary>
    public float duration = 2.5f;

    public override void Start()
    {
        var up = transform.DOBlendableLocalMoveBy(new Vector3(0f, offsetValue, 0f), duration);
        var down = transform.DOBlendableLocalMoveBy(new Vector3(0f, -offsetValue, 0f), duration);
        // Tied to the object, so the loop ends when the object is destroyed.
        new Sequence(gameObject).Append(up).Append(down).SetLoops(-1, LoopType.Restart);
    }
}
