using System.Numerics;

namespace Quirvel.Engine;

/// <summary>Fingers for tests: each call queues what a finger reports and steps the frames it takes.</summary>
public sealed class PointerSimulator
{
    private readonly HeadlessHost _host;
    private readonly Vector2[] _pos = new Vector2[InputState.MaxFingers];

    internal PointerSimulator(HeadlessHost host) => _host = host;

    private InputState Input => _host.World.Input;

    /// <summary>Moves past this in one drag so the event system sees a drag, not a tap.</summary>
    public float DragStep { get; set; } = 25f;

    public void Down(Vector2 at, int finger = 0, bool step = true)
    {
        _pos[finger] = at;
        Input.Enqueue(new PointerSample(finger, at, TouchPhase.Began));
        if (step) _host.Step();
    }

    public void Move(Vector2 to, int finger = 0, bool step = true)
    {
        _pos[finger] = to;
        Input.Enqueue(new PointerSample(finger, to, TouchPhase.Moved));
        if (step) _host.Step();
    }

    public void Up(int finger = 0, bool step = true)
    {
        Input.Enqueue(new PointerSample(finger, _pos[finger], TouchPhase.Ended));
        if (step) _host.Step();
    }

    public void Up(Vector2 at, int finger = 0, bool step = true)
    {
        _pos[finger] = at;
        Up(finger, step);
    }

    public void Tap(Vector2 at, int finger = 0)
    {
        Down(at, finger);
        Up(finger);
    }

    /// <summary>Taps the middle of the object's rect on screen.</summary>
    public void Tap(GameObject target, int finger = 0) => Tap(CenterOf(target), finger);

    /// <summary>Presses and keeps holding the object.</summary>
    public void Hold(GameObject target, int finger = 0) => Down(CenterOf(target), finger);

    /// <summary>Holds several objects at once, each with its own finger, all pressed in one frame.</summary>
    public void HoldTogether(params GameObject[] targets)
    {
        for (int i = 0; i < targets.Length; i++) Down(CenterOf(targets[i]), i, step: false);
        _host.Step();
    }

    public void ReleaseAll()
    {
        for (int f = 0; f < InputState.MaxFingers; f++)
            if (Input.IsFingerDown(f)) Up(f, step: false);
        _host.Step();
    }

    /// <summary>Drags along a straight line in <paramref name="moves"/> steps, one frame each, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int moves = 8, int finger = 0, bool release = true)
    {
        Down(from, finger);
        moves = Math.Max(1, moves);
        for (int i = 1; i <= moves; i++) Move(Vector2.Lerp(from, to, i / (float)moves), finger);
        if (release) Up(finger);
    }

    public void Drag(GameObject item, Vector2 to, int moves = 8, int finger = 0, bool release = true) =>
        Drag(CenterOf(item), to, moves, finger, release);

    public void DragOnto(GameObject item, GameObject target, int moves = 8, int finger = 0) =>
        Drag(CenterOf(item), CenterOf(target), moves, finger);

    /// <summary>A quick stroke: few moves, then release.</summary>
    public void Swipe(Vector2 from, Vector2 to, int moves = 4, int finger = 0) => Drag(from, to, moves, finger);

    /// <summary>Turns the mouse wheel with the mouse hovering at a point (no button held).</summary>
    public void Wheel(Vector2 at, float steps, bool step = true)
    {
        Input.MousePosition = at;
        Input.ScrollWheel(steps);
        if (step) _host.Step();
    }

    public static Vector2 CenterOf(GameObject go) => go.Transform.WorldRect.Center;
}
