using System.Numerics;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Turns a mouse into phone fingers. The left button is finger 0 (a hovering mouse is no finger);
/// a right click pins another finger where it is, or lifts a pinned finger under it; Ctrl+wheel
/// pinches two fingers around the cursor, Shift+wheel twists them, and both lift when the modifiers
/// are let go; Alt+drag drags two fingers side by side, Alt+Shift+drag three.
/// </summary>
public sealed class PhoneFingers
{
    /// <summary>How far apart the pinch fingers start: close enough that both land on the object under the cursor.</summary>
    public const float PinchStartRadius = 40f;
    public const float PinchStepFactor = 0.12f;
    public const float TwistStepDegrees = 10f;
    public const float PanSpacing = 90f;
    /// <summary>A right click this close to a pinned finger lifts it.</summary>
    public const float LiftRadius = 60f;

    private readonly InputState _input;
    private readonly bool[] _used = new bool[InputState.MaxFingers];
    private readonly List<HeldFinger> _pinned = new();
    private readonly int[] _pan = new int[3];
    private readonly Vector2[] _panOffset = new Vector2[3];
    private int _panCount;
    private bool _mouseDown;
    private Vector2 _mouseAt;
    private readonly int[] _pinch = new int[2];
    private bool _pinching;
    private Vector2 _pinchCentre;
    private float _pinchRadius, _pinchAngle;
    private readonly List<HeldFinger> _held = new();

    public PhoneFingers(InputState input)
    {
        _input = input;
        _used[0] = true; // finger 0 always belongs to the mouse
    }

    public IReadOnlyList<HeldFinger> Pinned => _pinned;

    /// <summary>Fingers to mark on screen: pinned ones and those of a pinch or a pan.</summary>
    public IReadOnlyList<HeldFinger> Held => _held;

    public bool Pinching => _pinching;

    public void Update(in PointerFrame f)
    {
        UpdateLeft(f);
        if (f.RightPressed) TogglePin(f.Position);
        UpdatePinch(f);
        if (!_mouseDown) _input.MousePosition = f.Position; // hover moves the phone's mouse, not a finger
        RefreshHeld();
    }

    /// <summary>Lifts every finger, as when the window loses focus mid-gesture.</summary>
    public void ReleaseAll()
    {
        if (_mouseDown) EndMouse();
        if (_pinching) EndPinch();
        foreach (var p in _pinned) Send(p.Id, p.Position, TouchPhase.Ended);
        foreach (var p in _pinned) Free(p.Id);
        _pinned.Clear();
        RefreshHeld();
    }

    private void UpdateLeft(in PointerFrame f)
    {
        if (f.LeftDown && !_mouseDown)
        {
            _mouseDown = true;
            _mouseAt = f.Position;
            _panCount = f.Alt ? (f.Shift ? 3 : 2) : 1;
            _pan[0] = 0;
            _panOffset[0] = Vector2.Zero;
            for (int i = 1; i < _panCount; i++) _pan[i] = Take();
            LayOutPan();
            for (int i = 0; i < _panCount; i++) if (_pan[i] >= 0) Send(_pan[i], f.Position + _panOffset[i], TouchPhase.Began);
        }
        else if (f.LeftDown && _mouseDown)
        {
            if (f.Position == _mouseAt) return;
            _mouseAt = f.Position;
            for (int i = 0; i < _panCount; i++) if (_pan[i] >= 0) Send(_pan[i], f.Position + _panOffset[i], TouchPhase.Moved);
        }
        else if (!f.LeftDown && _mouseDown)
        {
            _mouseAt = f.Position;
            EndMouse();
        }
    }

    private void LayOutPan()
    {
        // The cursor is finger 0; the others sit beside it so the group's centre is near the cursor.
        if (_panCount == 2) _panOffset[1] = new Vector2(PanSpacing, 0);
        if (_panCount == 3)
        {
            _panOffset[1] = new Vector2(PanSpacing, 0);
            _panOffset[2] = new Vector2(PanSpacing / 2, -PanSpacing * 0.87f);
        }
    }

    private void EndMouse()
    {
        for (int i = 0; i < _panCount; i++)
        {
            if (_pan[i] < 0) continue;
            Send(_pan[i], _mouseAt + _panOffset[i], TouchPhase.Ended);
            if (i > 0) Free(_pan[i]);
        }
        _panCount = 0;
        _mouseDown = false;
    }

    private void TogglePin(Vector2 at)
    {
        for (int i = 0; i < _pinned.Count; i++)
        {
            if (Vector2.Distance(_pinned[i].Position, at) > LiftRadius) continue;
            var p = _pinned[i];
            Send(p.Id, p.Position, TouchPhase.Ended);
            Free(p.Id);
            _pinned.RemoveAt(i);
            return;
        }
        int id = Take();
        if (id < 0) return;
        _pinned.Add(new HeldFinger(id, at, FingerRole.Pinned));
        Send(id, at, TouchPhase.Began);
    }

    private void UpdatePinch(in PointerFrame f)
    {
        bool modifier = f.Ctrl || f.Shift;
        if (_pinching && !modifier) { EndPinch(); return; }
        if (f.Wheel == 0 || !modifier || f.Alt) return;

        if (!_pinching)
        {
            _pinch[0] = Take();
            _pinch[1] = Take();
            if (_pinch[1] < 0) { Free(_pinch[0]); return; }
            _pinching = true;
            _pinchCentre = f.Position;
            _pinchRadius = PinchStartRadius;
            _pinchAngle = 0;
            Send(_pinch[0], PinchPoint(0), TouchPhase.Began);
            Send(_pinch[1], PinchPoint(1), TouchPhase.Began);
        }

        if (f.Ctrl) _pinchRadius = Math.Clamp(_pinchRadius * (1 + PinchStepFactor * f.Wheel), 8f, 2000f);
        else _pinchAngle += TwistStepDegrees * f.Wheel * MathF.PI / 180f;
        Send(_pinch[0], PinchPoint(0), TouchPhase.Moved);
        Send(_pinch[1], PinchPoint(1), TouchPhase.Moved);
    }

    private Vector2 PinchPoint(int which)
    {
        var d = new Vector2(MathF.Cos(_pinchAngle), MathF.Sin(_pinchAngle)) * _pinchRadius;
        return which == 0 ? _pinchCentre - d : _pinchCentre + d;
    }

    private void EndPinch()
    {
        Send(_pinch[0], PinchPoint(0), TouchPhase.Ended);
        Send(_pinch[1], PinchPoint(1), TouchPhase.Ended);
        Free(_pinch[0]);
        Free(_pinch[1]);
        _pinching = false;
    }

    private void RefreshHeld()
    {
        _held.Clear();
        _held.AddRange(_pinned);
        if (_pinching)
        {
            _held.Add(new HeldFinger(_pinch[0], PinchPoint(0), FingerRole.Pinch));
            _held.Add(new HeldFinger(_pinch[1], PinchPoint(1), FingerRole.Pinch));
        }
        for (int i = 1; i < _panCount; i++)
            if (_pan[i] >= 0) _held.Add(new HeldFinger(_pan[i], _mouseAt + _panOffset[i], FingerRole.Pan));
    }

    /// <summary>The lowest free finger id above the mouse's, or -1 when ten are down.</summary>
    private int Take()
    {
        for (int i = 1; i < _used.Length; i++)
        {
            if (_used[i]) continue;
            _used[i] = true;
            return i;
        }
        return -1;
    }

    private void Free(int id)
    {
        if (id > 0) _used[id] = false;
    }

    private void Send(int id, Vector2 at, TouchPhase phase) => _input.Enqueue(new PointerSample(id, at, phase));
}
