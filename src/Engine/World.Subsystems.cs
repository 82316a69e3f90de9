/*
 * Holds the subsystems that belong to one world, filled in once by InitSubsystems at the end of
 * the World constructor.
 */
namespace Quirvel.Engine;

public sealed partial class World
{
    /// <summary>Pointer events for interface objects, made from this frame's input.</summary>
    public InterfaceEvents Events { get; private set; } = null!;

    public TweenManager Tweens { get; private set; } = null!;

    public AnimatorSystem Animators { get; private set; } = null!;

    public PhysicsWorld Physics { get; private set; } = null!;

    public AudioSystem Audio { get; private set; } = null!;

    /// <summary>
    /// Each subsystem is handed this half-built world, so the constructor sets the clock, input and
    /// log first.
    /// </summary>
    private void InitSubsystems(WorldOptions options)
    {
        Events = new InterfaceEvents(this);
        Tweens = new TweenManager(this);
        Animators = new AnimatorSystem(this);
        Physics = new PhysicsWorld(this);
        Audio = new AudioSystem(this, options.Audio);
        // Needs Input to exist already, as this would otherwise throw on null.
        Input.Language = options.Language;
    }
}
