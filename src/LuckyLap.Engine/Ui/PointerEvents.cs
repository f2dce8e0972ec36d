/*
 * Defines the state passed with pointer events and one interface per event, so a component
 * receives just the events whose interfaces it implements.
 */
using System.Numerics;

namespace LuckyLap.Engine.Ui;

/// <summary>A pointer event in virtual screen units (origin bottom-left, y up).</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 pressPosition;
    public Vector2 delta;
    public int button;
    /// <summary>
    /// Set at press, like pointerCurrentRaycast: this is the object that handles clicks, the other
    /// the graphic hit.
    /// </summary>
    public GameObject? pointerPress;
    public GameObject? pointerCurrentRaycast;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
