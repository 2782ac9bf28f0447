using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The virtual joystick. A finger on it deflects the stick: the floating stick jumps to where the finger
/// lands and adds up its travel (100 pixels give a full deflection); the fixed stick stays put and reads where
/// the finger is against its base. The keys and the gamepad stick hold it the same way, so walking, charging
/// and the release dash feel alike on every device; a finger on the stick wins over them.
/// </summary>
[UpdateOrder(UpdateOrders.Input)]
public sealed class MobileInputController : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IEndDragHandler
{
    /// <summary>Preference entry of the stick mode: 1 fixed, anything else floating.</summary>
    public const string StickPreference = "Stick";

    public RectLayout? Background;
    public RectLayout? Knob;
    /// <summary>A backing picture that follows the finger's landing place with the stick.</summary>
    public GameObject? KnobBack;
    /// <summary>Called when the finger (or the keys) holding the stick let go.</summary>
    public EventList buttonEvent = new();
    public float Horizontal;
    public float Vertical;
    /// <summary>How far the knob travels on screen, as a share of the drag range.</summary>
    public float offset = 1f;
    /// <summary>The deflection, length at most 1.</summary>
    public Vector2 PointPosition;
    /// <summary>The area the knob travels in.</summary>
    public RectLayout? dragRange;
    public int touchId = -1;
    /// <summary>A finger or the keys hold the stick.</summary>
    public bool isPressed;

    /// <summary>The running world's stick kind.</summary>
    private sealed class StickKind
    {
        public bool fixedType;
    }

    /// <summary>True: the stick reads the finger's place against its base; false: it adds up the finger's travel.</summary>
    public static bool STICK_FIXED_TYPE
    {
        get => WorldServices.State<StickKind>().fixedType;
        set => WorldServices.State<StickKind>().fixedType = value;
    }

    [NotCloned] private bool keysHold;

    private bool FingerHolds => isPressed && !keysHold;

    protected override void Awake() => STICK_FIXED_TYPE = Prefs.GetInt(StickPreference, 0) == 1;

    protected override void Update()
    {
        if (!FingerHolds) DriveFromKeys();
        Horizontal = PointPosition.X;
        Vertical = PointPosition.Y;
    }

    public Vector2 Coordinate() => new(Horizontal, Vertical);

    // --- Finger ----------------------------------------------------------------------------------

    public void OnPointerDown(PointerEventData data)
    {
        if (FingerHolds) return;
        if (keysHold)
        {
            // The finger starts from the centre, as after any release.
            keysHold = false;
            PointPosition = Vector2.Zero;
        }
        touchId = data.PointerId;
        isPressed = true;
        if (!STICK_FIXED_TYPE)
        {
            MoveTo(GetComponent<RectLayout>(), data.CanvasPosition);
            MoveTo(KnobBack?.GetComponent<RectLayout>(), data.CanvasPosition);
        }
        DragTo(data);
    }

    public void OnDrag(PointerEventData data)
    {
        if (FingerHolds && data.PointerId == touchId) DragTo(data);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (FingerHolds && data.PointerId == touchId) Release();
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (!FingerHolds || data.PointerId != touchId) return;
        Release();
        buttonEvent.Invoke();
    }

    private void DragTo(PointerEventData data)
    {
        Vector2 p;
        if (STICK_FIXED_TYPE)
        {
            var travel = HalfTravel();
            var d = data.CanvasPosition - BasePosition();
            p = new Vector2(travel.X > 0f ? d.X / travel.X : 0f, travel.Y > 0f ? d.Y / travel.Y : 0f);
        }
        else
        {
            // Screen pixels run downwards; the stick's y runs up.
            var move = new Vector2(data.Delta.X, -data.Delta.Y);
            p = PointPosition + move / MathF.Min(1f, Input.Dpi) * 0.01f;
        }
        Deflect(p);
    }

    // --- Keys and gamepad ------------------------------------------------------------------------

    private void DriveFromKeys()
    {
        var axes = new Vector2(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical"));
        if (axes != Vector2.Zero)
        {
            keysHold = true;
            isPressed = true;
            Deflect(axes);
        }
        else if (keysHold)
        {
            Release();
            buttonEvent.Invoke();
        }
    }

    // --- Shared ----------------------------------------------------------------------------------

    private void Deflect(Vector2 p)
    {
        if (p.LengthSquared() > 1f) p = Vector2.Normalize(p);
        PointPosition = p;
        if (Knob is null) return;
        var travel = HalfTravel();
        var at = BasePosition() + new Vector2(offset * p.X * travel.X, offset * p.Y * travel.Y);
        UiPlacement.MoveTo(Knob, at);
    }

    /// <summary>Lets go of the stick as a lifted finger would, without the tap that dashes (death, revival, clear).</summary>
    public void EndDrag()
    {
        Release();
        touchId = -1;
    }

    private void Release()
    {
        isPressed = false;
        keysHold = false;
        Transform.LocalPosition = Vector3.Zero;
        if (KnobBack is not null) KnobBack.Transform.LocalPosition = Vector3.Zero;
        PointPosition = Vector2.Zero;
        if (Knob is not null) UiPlacement.MoveTo(Knob, BasePosition());
    }

    private Vector2 BasePosition() => Background is null ? Vector2.Zero : UiPlacement.CanvasPositionOf(Background);

    /// <summary>Half the knob's travel along each axis, in canvas units.</summary>
    private Vector2 HalfTravel()
    {
        if (dragRange is null || Knob is null) return Vector2.Zero;
        return (dragRange.Rect.Size - Knob.Rect.Size) * 0.5f;
    }

    private static void MoveTo(RectLayout? element, Vector2 canvasPoint)
    {
        if (element is not null) UiPlacement.MoveTo(element, canvasPoint);
    }
}
