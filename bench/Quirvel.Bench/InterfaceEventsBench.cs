using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quirvel.Engine;

namespace Quirvel.Bench;

/// <summary>
/// A level-sized interface: 300 raycast targets in nested panels, a finger held down and dragging. One
/// benchmark frame is one pointer move across two targets (an exit, an enter and a drag move).
/// </summary>
[MemoryDiagnoser]
public class InterfaceEventsBench
{
    private HeadlessHost _host = null!;
    private World _world = null!;
    private readonly List<GameObject> _hits = new();
    private Vector2 _a, _b;
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _world = _host.World;
        var screen = new GameObject(_world, "Screen");
        screen.Transform.SizeDelta = new Vector2(1080, 1920);
        screen.Transform.Position = new Vector3(540, 960, 0);
        screen.AddComponent<Image>();

        // Ten panels of thirty items, each item with a label that does not take the pointer.
        for (int p = 0; p < 10; p++)
        {
            var panel = Box("Panel " + p, screen, new Vector2(540, 100 + p * 180), new Vector2(1060, 170), raycast: false);
            for (int i = 0; i < 30; i++)
            {
                var item = Box($"Item {p}.{i}", panel, new Vector2(20 + i * 35, 100 + p * 180), new Vector2(30, 150), raycast: true);
                item.AddComponent<Handler>();
                var label = new GameObject(_world, "Label", item.Transform);
                label.AddComponent<TextLabel>().Text = "x";
            }
        }
        // 1 full-screen picture + 300 items = 301 targets; the finger slides between two of them.
        _a = new Vector2(20, 100 + 5 * 180);
        _b = new Vector2(55, 100 + 5 * 180);
        _host.Pointer.Down(_a);
        for (int i = 0; i < 50; i++) MoveFrame();
    }

    private GameObject Box(string name, GameObject parent, Vector2 center, Vector2 size, bool raycast)
    {
        var go = new GameObject(_world, name, parent.Transform);
        go.Transform.SizeDelta = size;
        go.Transform.Position = new Vector3(center, 0);
        go.AddComponent<Image>().RaycastTarget = raycast;
        return go;
    }

    [Benchmark(Description = "frame with a pointer move, finger down")]
    public void MoveFrame()
    {
        _flip = !_flip;
        _host.Pointer.Move(_flip ? _b : _a);
    }

    [Benchmark(Description = "raycast all at a point")]
    public int RaycastAll()
    {
        _world.Events.RaycastAll(_a, _hits);
        return _hits.Count;
    }

    private sealed class Handler : Behaviour, IPointerEnter, IPointerExit, IDragStart, IDragMove, IDragEnd
    {
        public int Count;
        public void OnPointerEnter(PointerEvent e) => Count++;
        public void OnPointerExit(PointerEvent e) => Count++;
        public void OnDragStart(PointerEvent e) => Count++;
        public void OnDragMove(PointerEvent e) => Count++;
        public void OnDragEnd(PointerEvent e) => Count++;
    }
}
