/*
 * Keeps enabled animators sorted by InstanceId: each registers itself on enable and leaves on
 * disable, and Step ticks those still registered.
 */
namespace Quirvel.Engine;

/// <summary>Advances every enabled animator once per frame, in creation order.</summary>
public sealed partial class AnimatorSystem
{
    private readonly World _world;
    private readonly List<Animator> _animators = new();
    private readonly List<Animator> _frame = new();

    internal AnimatorSystem(World world) => _world = world;

    public int Count => _animators.Count;

    internal void Register(Animator a)
    {
        if (a._inSystem) return;
        a._inSystem = true;
        // Walks back past higher ids: with 3 and 8 listed, 5 goes between them.
        int i = _animators.Count;
        while (i > 0 && _animators[i - 1].InstanceId > a.InstanceId) i--;
        _animators.Insert(i, a);
    }

    internal void Unregister(Animator a)
    {
        if (!a._inSystem) return;
        a._inSystem = false;
        _animators.Remove(a);
    }

    internal void Step()
    {
        // A copy, so an event may enable, disable or destroy animators.
        _frame.Clear();
        _frame.AddRange(_animators);
        for (int i = 0; i < _frame.Count; i++)
        {
            var a = _frame[i];
            // The copy may still hold an animator unregistered earlier in this pass; one newly
            // registered waits for the next Step.
            if (a._inSystem && a.IsActiveAndEnabled) a.Tick();
        }
        _frame.Clear();
    }
}
