using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Relays the 2D contacts of its object and remembers what touched it last, so that a drop handler can ask
/// what an item lies on. Its box collider and body are set up for an interface object moved by hand: a
/// kinematic body that neither falls nor turns.
/// </summary>
public sealed class CollidableObject : Behaviour
{
    /// <summary>The object last reported touching this one; empty once any of its contacts ends.</summary>
    public GameObject? CollidedObject;

    /// <summary>False: the box is a trigger (overlaps); true: it stays solid (collisions).</summary>
    public bool isCollision;

    public GameEvent FunctionOnTriggerEnter = new();
    public GameEvent FunctionOnCollisionEnter = new();
    public bool freezeAllConst = true;

    private bool _setUp;

    // Set up as soon as the object is in the scene, because a fixed step can come before the first frame's
    // start and a template's default dynamic body would fall for that step; again at the start, so that
    // values given after the component was added still count. Constraints wait for the start: a kinematic
    // body at rest moves nowhere meanwhile, and freezing early could not be undone by a later false.
    protected override void OnCreate() => SetUp(atStart: false);

    protected override void OnStart() => SetUp(atStart: true);

    private void SetUp(bool atStart)
    {
        var box = GetComponent<BoxCollider2D>();
        var body = GetComponent<Rigidbody2D>();
        _setUp = box != null && body != null;
        if (!_setUp)
        {
            if (atStart)
                World.Log.Error($"CollidableObject on '{Name}' needs a BoxCollider2D and a Rigidbody2D on the same object; " +
                    "add them to the template. Its contacts are not reported.");
            return;
        }
        box!.IsTrigger = !isCollision;
        body!.Mass = 0;
        body.GravityScale = 0;
        body.BodyType = RigidbodyType2D.Kinematic;
        if (atStart && freezeAllConst) body.Constraints = RigidbodyConstraints2D.FreezeAll;
        body.ContinuousCollision = true;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!_setUp) return;
        CollidedObject = other.GameObject;
        FunctionOnTriggerEnter.Invoke();
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        if (!_setUp) return;
        CollidedObject = collision.GameObject;
        FunctionOnCollisionEnter.Invoke();
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (_setUp) CollidedObject = other.GameObject;
    }

    protected override void OnCollisionStay(Collision2D collision)
    {
        if (_setUp) CollidedObject = collision.GameObject;
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (_setUp) CollidedObject = null;
    }

    protected override void OnCollisionExit(Collision2D collision)
    {
        if (_setUp) CollidedObject = null;
    }
}
