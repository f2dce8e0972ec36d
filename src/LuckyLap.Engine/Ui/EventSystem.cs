/*
 * Turns one pointer's press, movement and release into handler calls on game objects. Process
 * reads the input once and calls PointerDown, PointerMove and PointerUp, which share the held
 * state, the last position and one reused event object. The press decides which objects get the
 * later drag and up calls; the release casts again only to decide on a click. Handler calls go
 * through Behaviour.Guard.
 */
using System.Numerics;

namespace LuckyLap.Engine.Ui;

/// <summary>
/// Turns the pointer into events for the top-most hit: the last-drawn active graphic with raycastTarget whose rect
/// holds the point and whose canvas groups all block raycasts. Handlers are looked up from the hit upwards.
/// </summary>
public sealed class EventSystem
{
    private readonly EngineRuntime _runtime;
    private readonly PointerEventData _data = new();
    /// <summary>
    /// Handler objects found at press time and kept until release, so a drag continues on its
    /// object even when the pointer leaves it.
    /// </summary>
    private GameObject? _downHandlerObj, _clickHandlerObj, _dragHandlerObj, _upHandlerObj;
    private bool _held;
    private bool _dragging;
    private Vector2 _last;

    internal EventSystem(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>What the pointer would hit at this screen point, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        var roots = _runtime.Roots;
        // Roots and children are searched last to first, and children before their parent, so the
        // hit matches what was drawn on top.
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var hit = RaycastIn(roots[i], screenPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? RaycastIn(GameObject go, Vector2 p)
    {
        // Returning here skips the whole subtree, as does a group that does not block raycasts.
        if (!go.IsAlive || !go.activeSelf) return null;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && !group.blocksRaycasts) return null;
        var t = go.transform;
        for (var i = t.childCount - 1; i >= 0; i--)
        {
            var hit = RaycastIn(t.GetChild(i).gameObject, p);
            if (hit != null) return hit;
        }
        var g = go.GetComponent<Graphic>();
        if (g != null && g.enabled && g.raycastTarget && t.ContainsScreenPoint(p)) return go;
        return null;
    }

    private static GameObject? HandlerUp<T>(GameObject? from) where T : class
    {
        for (var t = from?.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<T>() != null) return t.gameObject;
        return null;
    }

    /// <summary>Reads Input's mouse edges of this frame and dispatches.</summary>
    internal void Process()
    {
        var pos = Input.mousePosition;
        // Press and release are tested separately, so both are handled, in that order, when they
        // fall in one frame.
        if (Input.GetMouseButtonDown(0)) PointerDown(pos);
        else if (_held && Input.GetMouseButton(0) && pos != _last) PointerMove(pos);
        if (Input.GetMouseButtonUp(0)) PointerUp(pos);
    }

    public void PointerDown(Vector2 pos)
    {
        _held = true;
        _dragging = false;
        _last = pos;
        _data.position = pos;
        _data.pressPosition = pos;
        _data.delta = Vector2.Zero;
        var hit = Raycast(pos);
        _data.pointerCurrentRaycast = hit;
        _downHandlerObj = HandlerUp<IPointerDownHandler>(hit);
        _clickHandlerObj = HandlerUp<IPointerClickHandler>(hit);
        _dragHandlerObj = HandlerUp<IDragHandler>(hit);
        _upHandlerObj = HandlerUp<IPointerUpHandler>(hit);
        _data.pointerPress = _clickHandlerObj;
        if (_downHandlerObj != null)
            foreach (var h in _downHandlerObj.GetComponents<IPointerDownHandler>()) Behaviour.Guard(() => h.OnPointerDown(_data));
    }

    public void PointerMove(Vector2 pos)
    {
        if (!_held) return;
        _data.delta = pos - _last;
        _data.position = pos;
        _last = pos;
        if (_dragHandlerObj == null || !_dragHandlerObj.IsAlive) return;
        if (!_dragging)
        {
            _dragging = true;
            // Begin-drag goes out just before the first OnDrag, and only to components on the
            // object that was found through IDragHandler.
            foreach (var h in _dragHandlerObj.GetComponents<IBeginDragHandler>()) Behaviour.Guard(() => h.OnBeginDrag(_data));
        }
        foreach (var h in _dragHandlerObj.GetComponents<IDragHandler>()) Behaviour.Guard(() => h.OnDrag(_data));
    }

    public void PointerUp(Vector2 pos)
    {
        if (!_held) return;
        _held = false;
        _data.position = pos;
        _data.delta = pos - _last;
        if (_upHandlerObj != null && _upHandlerObj.IsAlive)
            foreach (var h in _upHandlerObj.GetComponents<IPointerUpHandler>()) Behaviour.Guard(() => h.OnPointerUp(_data));
        // End-drag needs a drag that really began, so a press without movement sends none.
        if (_dragging && _dragHandlerObj != null && _dragHandlerObj.IsAlive)
            foreach (var h in _dragHandlerObj.GetComponents<IEndDragHandler>()) Behaviour.Guard(() => h.OnEndDrag(_data));
        var hit = Raycast(pos);
        var clickObj = HandlerUp<IPointerClickHandler>(hit);
        // A click needs press and release to resolve to the same handler object. Pressing a
        // button's label and releasing on its background still clicks, since both lookups climb to
        // the button. Having dragged does not cancel the click.
        if (clickObj != null && clickObj == _clickHandlerObj && clickObj.IsAlive)
            foreach (var h in clickObj.GetComponents<IPointerClickHandler>()) Behaviour.Guard(() => h.OnPointerClick(_data));
        _dragging = false;
        _downHandlerObj = _clickHandlerObj = _dragHandlerObj = _upHandlerObj = null;
    }
}
