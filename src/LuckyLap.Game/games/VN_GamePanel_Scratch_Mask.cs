using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Games;

/// <summary>Sits on the cover image and hands its presses, drags and releases to the scratch panel above it.</summary>
public sealed class VN_GamePanel_Scratch_Mask : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public VN_GamePanel_Scratch? scratchPanel;

    public override void Awake() => scratchPanel = GetComponentInParent<VN_GamePanel_Scratch>();

    public void OnPointerDown(PointerEventData e) => scratchPanel?.StartBrush(At(e));
    public void OnDrag(PointerEventData e) => scratchPanel?.SetBrushPos(At(e));
    public void OnPointerUp(PointerEventData e) => scratchPanel?.EndBrush(At(e));

    private static Vector3 At(PointerEventData e) => new(e.position.X, e.position.Y, 0);
}
