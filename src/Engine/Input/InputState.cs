using System.Numerics;

namespace Quirvel.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>One raw pointer report, queued by the window or the simulator and applied at the frame's start.</summary>
public readonly record struct PointerSample(int FingerId, Vector2 Position, TouchPhase Phase);

public enum DeviceOrientation { Unknown, Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, FaceUp, FaceDown }

public enum BatteryStatus { Unknown, Charging, Discharging, NotCharging, Full }

public enum Key { Space, Enter, Escape, Backspace, Left, Right, Up, Down }

/// <summary>
/// What the device reports this frame. Reports queued between frames are applied in order at the
/// frame's start, so a test's touch takes exactly the path a real finger takes.
/// </summary>
public sealed class InputState
{
    public const int MaxFingers = 10;

    private readonly World _world;
    private readonly List<PointerSample> _queue = new();
    private readonly List<PointerSample> _frameSamples = new();
    private readonly Touch[] _touches = new Touch[MaxFingers];
    private int _touchCount;
    private readonly Vector2[] _lastPos = new Vector2[MaxFingers];
    private readonly bool[] _down = new bool[MaxFingers];
    private readonly HashSet<Key> _keysHeld = new();
    private readonly HashSet<Key> _keysDownQueued = new();
    private readonly HashSet<Key> _keysDownFrame = new();
    private readonly System.Text.StringBuilder _typedQueue = new();
    private Vector2 _mouseLast;
    private float _wheelQueued;

    internal InputState(World world) => _world = world;

    // ---- pointers ----------------------------------------------------------------

    public void Enqueue(PointerSample sample) => _queue.Add(sample);

    /// <summary>The raw reports of this frame in arrival order; the interface events are made from these.</summary>
    public IReadOnlyList<PointerSample> FrameSamples => _frameSamples;

    public int TouchCount => _touchCount;
    public Touch GetTouch(int index) => _touches[index];

    public bool IsFingerDown(int fingerId) => fingerId is >= 0 and < MaxFingers && _down[fingerId];

    /// <summary>Follows finger 0, as a phone's mouse emulation does; the window also moves it on hover.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Pointer movement since last frame, in pixels (the phone's mouse axes).</summary>
    public Vector2 MouseDelta { get; private set; }

    public bool MouseButtonHeld => _down[0];
    public bool MouseButtonDown { get; private set; }
    public bool MouseButtonUp { get; private set; }

    /// <summary>Mouse wheel steps this frame; positive when turned away from the player (to see what is above).</summary>
    public float MouseScrollDelta { get; private set; }

    /// <summary>Queues wheel steps from the window or a test; they count at the next frame's start.</summary>
    public void ScrollWheel(float steps) => _wheelQueued += steps;

    // ---- device --------------------------------------------------------------------

    public Vector3 Acceleration { get; set; } = new(0, -1, 0);
    public bool GyroPresent { get; set; } = true;
    public bool GyroEnabled { get; set; }
    public Quaternion GyroAttitude { get; set; } = Quaternion.Identity;
    public Vector3 GyroRotationRate { get; set; }
    public DeviceOrientation Orientation { get; set; } = DeviceOrientation.Portrait;
    public BatteryStatus Battery { get; set; } = BatteryStatus.Discharging;
    public SystemLanguage Language { get; set; } = SystemLanguage.English;

    public void PressKey(Key key) { _keysHeld.Add(key); _keysDownQueued.Add(key); }
    public void ReleaseKey(Key key) => _keysHeld.Remove(key);
    public bool GetKey(Key key) => _keysHeld.Contains(key);
    public bool GetKeyDown(Key key) => _keysDownFrame.Contains(key);

    /// <summary>Text typed since the last frame (any script); the focused input field takes it.</summary>
    public void Type(string text) => _typedQueue.Append(text);

    public string TypedThisFrame { get; private set; } = "";

    // ---- frame ---------------------------------------------------------------------

    internal void BeginFrame()
    {
        _frameSamples.Clear();
        _frameSamples.AddRange(_queue);
        _queue.Clear();

        // Fingers that ended last frame are gone now.
        int w = 0;
        for (int i = 0; i < _touchCount; i++)
        {
            var t = _touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            _touches[w++] = t with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Stationary };
        }
        _touchCount = w;

        MouseButtonDown = MouseButtonUp = false;
        foreach (var s in _frameSamples) Apply(s);

        var m = _down[0] || _frameSamples.Count > 0 ? FingerPosition(0) ?? MousePosition : MousePosition;
        MousePosition = m;
        MouseDelta = m - _mouseLast;
        _mouseLast = m;
        MouseScrollDelta = _wheelQueued;
        _wheelQueued = 0;

        _keysDownFrame.Clear();
        foreach (var k in _keysDownQueued) _keysDownFrame.Add(k);
        _keysDownQueued.Clear();
        TypedThisFrame = _typedQueue.ToString();
        _typedQueue.Clear();
    }

    internal void EndFrame() { }

    private Vector2? FingerPosition(int id)
    {
        for (int i = 0; i < _touchCount; i++) if (_touches[i].FingerId == id) return _touches[i].Position;
        return null;
    }

    private void Apply(PointerSample s)
    {
        if (s.FingerId is < 0 or >= MaxFingers) return;
        int idx = -1;
        for (int i = 0; i < _touchCount; i++) if (_touches[i].FingerId == s.FingerId) { idx = i; break; }
        switch (s.Phase)
        {
            case TouchPhase.Began:
                _down[s.FingerId] = true;
                _lastPos[s.FingerId] = s.Position;
                if (s.FingerId == 0) MouseButtonDown = true;
                var began = new Touch(s.FingerId, s.Position, Vector2.Zero, TouchPhase.Began);
                if (idx >= 0) _touches[idx] = began; else if (_touchCount < MaxFingers) _touches[_touchCount++] = began;
                break;
            case TouchPhase.Moved:
                if (idx < 0) return;
                var prev = _touches[idx];
                var delta = prev.DeltaPosition + (s.Position - prev.Position);
                // A finger that began this frame keeps reporting Began, as one frame sees it.
                var phase = prev.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
                _touches[idx] = new Touch(s.FingerId, s.Position, delta, phase);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                _down[s.FingerId] = false;
                if (s.FingerId == 0) MouseButtonUp = true;
                if (idx < 0) return;
                var last = _touches[idx];
                // A finger counts in its release frame.
                _touches[idx] = new Touch(s.FingerId, s.Position, last.DeltaPosition + (s.Position - last.Position), s.Phase);
                break;
        }
    }
}
