/*
 * Checks how rigid bodies move and how their colliders take part in contacts. The tests place
 * boxes through the PhysicsScene helper, give some of them a body, advance whole fixed steps and
 * compare positions and velocities with values worked out by hand, or read the contact callbacks
 * from the scene's journal. The first half deals with motion: gravity, constraints, forces and the
 * body types. The second half deals with colliders on child objects, bodies that are switched off,
 * ignored layers and rolling.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

public class BodyTests
{
    private readonly PhysicsScene _s = new();

    private float Y(GameObject go) => go.Transform.Position.Y;

    [Fact]
    public void A_dynamic_body_falls_under_gravity_step_by_step()
    {
        var ball = _s.Box("ball", 500, 1500);
        _s.Body(ball);
        const int n = 25;
        _s.StepFixed(n);
        // The solver adds g·dt to the velocity, then moves by it: after n steps the drop is g·dt²·n(n+1)/2.
        float dt = _s.World.Time.FixedDeltaTime;
        // With a step of 0.02 s this is 981 * 0.0004 * 325, about 127.5, so the ball ends near
        // 1372.5. The continuous formula would give 122.6, which the tolerance of 0.5 tells apart.
        float drop = 981f * dt * dt * n * (n + 1) / 2;
        Assert.Equal(1500 - drop, Y(ball), 0.5f);
        Assert.Equal(-981f * dt * n, ball.GetComponent<Rigidbody2D>()!.Velocity.Y, 0.5f);
    }

    [Fact]
    public void A_falling_body_lands_on_a_fixed_box_reporting_the_collision_and_rests_there()
    {
        _s.Box("floor", 500, 100, w: 1000, h: 100); // top edge at 150
        var crate = _s.Box("crate", 500, 600);
        _s.Body(crate);
        _s.Host.RunUntil(() => _s.Journal.Contains("crate.hit:floor"), 300 * 3, "the crate to land");
        Assert.Contains("floor.hit:crate", _s.Journal);
        // Gives the crate a second to settle, so that the checks below see it at rest and not at
        // the moment of impact.
        _s.StepFixed(50);
        // Resting on the solver's skin: polygons keep a pixel and a half apart.
        Assert.InRange(Y(crate), 200f, 202f);
        Assert.DoesNotContain("crate.part:floor", _s.Journal);
        _s.Journal.Clear();
        _s.StepFixed(3);
        // A resting contact goes on being reported, once for each fixed step.
        Assert.Equal(3, _s.Count("crate.touch:floor"));
    }

    [Theory]
    [InlineData(0f, -981f, 1f, -1)]
    [InlineData(0f, 981f, 1f, 1)]
    [InlineData(0f, 0f, 1f, 0)]
    [InlineData(0f, -981f, 0f, 0)]
    [InlineData(0f, -981f, -1f, 1)]
    public void Gravity_times_the_bodys_scale_decides_which_way_it_goes(float gx, float gy, float scale, int sign)
    {
        _s.World.Physics.Gravity = new Vector2(gx, gy);
        var ball = _s.Box("ball", 500, 1000);
        _s.Body(ball).GravityScale = scale;
        _s.StepFixed(10);
        // Rounding to three decimals keeps float noise from counting as movement in the rows that
        // expect 0; the other rows move by about 21 px in ten steps.
        Assert.Equal(sign, Math.Sign(MathF.Round(Y(ball) - 1000, 3)));
    }

    [Fact]
    public void Gravity_set_for_a_while_and_restored_brings_the_usual_fall_back()
    {
        var physics = _s.World.Physics;
        var ball = _s.Box("ball", 500, 1000);
        _s.Body(ball);
        var saved = physics.Gravity;
        physics.Gravity = Vector2.Zero;
        _s.StepFixed(10);
        Assert.Equal(1000f, Y(ball), 0.001f);
        physics.Gravity = saved;
        Assert.Equal(PhysicsWorld.DefaultGravity, physics.Gravity);
        _s.StepFixed(10);
        // Ten steps from rest drop the ball about 21.6 px, to roughly 978, well past this limit.
        Assert.True(Y(ball) < 990);
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.None, 1100f, true)]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, 500f, true)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, 1100f, false)]
    [InlineData(RigidbodyConstraints2D.FreezePosition, 500f, false)]
    public void Frozen_axes_do_not_move(RigidbodyConstraints2D constraints, float x, bool falls)
    {
        var ball = _s.Box("ball", 500, 1000);
        var rb = _s.Body(ball);
        rb.Constraints = constraints;
        // One second at 600 px/s would end at 1100. A frozen X keeps it at 500, and a free Y drops
        // by about 500 px in that time.
        rb.Velocity = new Vector2(600, 0);
        _s.StepFixed(50); // one second
        Assert.Equal(x, ball.Transform.Position.X, 1f);
        Assert.Equal(falls, Y(ball) < 900);
    }

    [Fact]
    public void A_body_is_where_its_transform_is_from_the_moment_it_is_added()
    {
        var rb = _s.Body(_s.Box("ball", 320, 640));
        Assert.Equal(new Vector2(320, 640), rb.Position);
        // Changing the type twice must not lose the position: the kinematic body goes on from 640
        // and gains 50 px in one second.
        rb.BodyType = RigidbodyType2D.Static;
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = new Vector2(0, 50);
        _s.StepFixed(50);
        Assert.Equal(690f, rb.Position.Y, 0.01f);
    }

    [Fact]
    public void A_kinematic_body_moves_by_its_velocity_and_ignores_gravity()
    {
        var cart = _s.Box("cart", 100, 500);
        var rb = _s.Body(cart, RigidbodyType2D.Kinematic);
        rb.Velocity = new Vector2(200, 0);
        _s.StepFixed(50);
        Assert.Equal(300f, cart.Transform.Position.X, 0.01f);
        // Compared without a tolerance, because gravity must not touch the body at all.
        Assert.Equal(500f, cart.Transform.Position.Y);
        Assert.Equal(new Vector2(200, 0), rb.Velocity);
    }

    [Fact]
    public void A_kinematic_body_dragged_by_its_transform_meets_what_it_is_dragged_onto()
    {
        var held = _s.Box("held", 100, 500, trigger: true);
        var rb = _s.Body(held, RigidbodyType2D.Kinematic);
        // Holds the body still for the solver, but the drag below writes the transform directly
        // and still moves it.
        rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        _s.Box("slot", 600, 500, trigger: true);
        // The boxes are 100 wide, so they meet from x = 500 on, when the held one's right edge
        // reaches the slot's left edge at 550.
        for (int x = 100; x <= 600; x += 50)
        {
            held.Transform.Position = new Vector3(x, 500, 0);
            _s.Host.Step();
        }
        // A frame can be shorter than a fixed step, so this makes sure that one runs with the box
        // at its final place.
        _s.StepFixed();
        Assert.Contains("held.enter:slot", _s.Journal);
        Assert.Equal(new Vector3(600, 500, 0), held.Transform.Position);
    }

    [Theory]
    [InlineData(2f, 200f, 100f)]
    [InlineData(1f, 200f, 200f)]
    [InlineData(0.5f, 50f, 100f)]
    public void An_impulse_changes_the_velocity_by_impulse_over_mass(float mass, float impulse, float speed)
    {
        _s.World.Physics.Gravity = Vector2.Zero;
        var ball = _s.Box("ball", 500, 1000);
        var rb = _s.Body(ball);
        rb.Mass = mass;
        // Takes effect in the next fixed step as impulse / mass: 200 / 2 = 100, and 50 / 0.5 = 100
        // as well.
        rb.AddImpulse(new Vector2(impulse, 0));
        _s.StepFixed();
        Assert.Equal(speed, rb.Velocity.X, 0.01f);
    }

    [Fact]
    public void A_force_for_one_second_gives_force_over_mass_of_speed()
    {
        _s.World.Physics.Gravity = Vector2.Zero;
        var rb = _s.Body(_s.Box("ball", 500, 1000));
        rb.Mass = 4;
        for (int i = 0; i < 50; i++)
        {
            // Added anew before each step, as a force acts for one step only. 400 / 4 gives 100
            // px/s², which over 50 steps of 0.02 s makes 100 px/s.
            rb.AddForce(new Vector2(0, 400));
            _s.StepFixed();
        }
        Assert.Equal(100f, rb.Velocity.Y, 0.05f);
    }

    [Fact]
    public void MovePosition_lands_a_kinematic_body_exactly_at_the_next_fixed_step_and_keeps_its_velocity()
    {
        var rb = _s.Body(_s.Box("mover", 100, 100), RigidbodyType2D.Kinematic);
        rb.MovePosition(new Vector2(160, 130));
        _s.StepFixed();
        Assert.Equal(new Vector2(160, 130), rb.Position);
        Assert.Equal(new Vector3(160, 130, 0), rb.Transform.Position);
        // The body covers 60 px across and 30 px up within one step, but the speed this takes must
        // not remain as its velocity.
        Assert.Equal(Vector2.Zero, rb.Velocity);
    }

    [Fact]
    public void A_collider_without_a_body_of_its_own_belongs_to_its_parents_body()
    {
        // Has no collider of its own; the wheel and the roof below give its body a shape.
        var cart = new GameObject(_s.World, "cart");
        cart.Transform.Position = new Vector3(500, 1000, 0);
        var rb = _s.Body(cart);
        // The wheel sits 60 px off centre, so landing on it would tip the cart and change the
        // world offsets compared at the end.
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        _s.Probe(cart, "cart");
        var wheel = _s.Box("wheel", 560, 950, w: 40, h: 40, parent: cart.Transform);
        var roof = _s.Box("roof", 500, 1050, w: 100, h: 20, parent: cart.Transform);
        Assert.Same(rb, wheel.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        _s.Box("floor", 500, 100, w: 1000, h: 100);

        _s.Host.RunUntil(() => _s.Journal.Contains("wheel.hit:floor"), 300 * 3, "the wheel to reach the floor");
        // The body's own object hears of its child's contact too; the two children never meet each other.
        Assert.Contains("cart.hit:floor", _s.Journal);
        Assert.DoesNotContain("wheel.hit:roof", _s.Journal);
        Assert.DoesNotContain("roof.hit:wheel", _s.Journal);
        // The children ride along with their parent, keeping their places on it.
        var offset = wheel.Transform.Position - cart.Transform.Position;
        Assert.Equal(60f, offset.X, 0.5f);
        Assert.Equal(-50f, offset.Y, 0.5f);
        Assert.True(roof.Transform.Position.Y > wheel.Transform.Position.Y);
    }

    [Fact]
    public void The_body_object_hears_the_end_when_its_childs_collider_goes()
    {
        var hand = new GameObject(_s.World, "hand");
        hand.Transform.Position = new Vector3(100, 100, 0);
        _s.Body(hand, RigidbodyType2D.Kinematic);
        _s.Probe(hand);
        var finger = _s.Box("finger", 100, 100, trigger: true, parent: hand.Transform);
        _s.Box("button", 120, 100, trigger: true);
        _s.StepFixed();
        // The collider's own object hears first, then the object that holds its body, then the
        // other side. The button has no body, so on its side one object is told.
        Assert.Equal(new[] { "finger.enter:button", "hand.enter:button", "button.enter:finger" }, _s.Journal);
        _s.Journal.Clear();
        finger.SetActive(false);
        // No step runs after SetActive: the ends are reported inside that call, in the same order
        // as the starts.
        Assert.Equal(new[] { "finger.exit:button", "hand.exit:button", "button.exit:finger" }, _s.Journal);
    }

    [Fact]
    public void A_disabled_body_lets_its_colliders_stand_still_as_fixed_shapes()
    {
        var crate = _s.Box("crate", 500, 1000);
        var rb = _s.Body(crate);
        _s.StepFixed(5);
        rb.Enabled = false;
        // Without an enabled body the collider counts as bodyless, but it stays in the world at
        // the height where the body stopped, as the bounds show.
        Assert.Null(crate.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        float y = Y(crate);
        _s.StepFixed(5);
        Assert.Equal(y, Y(crate));
        Assert.Equal(y, crate.GetComponent<BoxCollider2D>()!.Bounds.Center.Y, 0.01f);
        rb.Enabled = true;
        _s.StepFixed(5);
        Assert.True(Y(crate) < y);
    }

    [Fact]
    public void A_body_that_stops_being_simulated_ends_its_contacts_at_once_and_freezes()
    {
        _s.Box("zone", 500, 500, w: 400, h: 400, trigger: true);
        var ball = _s.Box("ball", 500, 500, w: 20, h: 20);
        var rb = _s.Body(ball);
        _s.StepFixed();
        Assert.Contains("zone.enter:ball", _s.Journal);
        _s.Journal.Clear();
        rb.Simulated = false;
        // Reported from within the property's setter, the zone first because it was created first.
        // One trigger in the pair is enough to make this a trigger contact.
        Assert.Equal(new[] { "zone.exit:ball", "ball.exit:zone" }, _s.Journal);
        float y = Y(ball);
        _s.StepFixed(3);
        Assert.Equal(y, Y(ball));
        // The zone also covers this point and may be found, so the check is just that the ball is
        // gone from the query.
        Assert.DoesNotContain(ball.GetComponent<BoxCollider2D>()!, _s.World.Physics.OverlapPointAll(new Vector2(500, y)));
    }

    [Fact]
    public void Ignored_layers_let_a_falling_body_pass_through_the_floor()
    {
        // The crate stays on its default layer 0, so it is this pair of layers that lets it
        // through.
        _s.World.Physics.IgnoreLayerCollision(0, 4);
        _s.Box("floor", 500, 100, w: 1000, h: 100).Layer = 4;
        var crate = _s.Box("crate", 500, 400);
        _s.Body(crate);
        _s.StepFixed(60);
        // Sixty steps drop the crate about 718 px, from 400 to roughly -318, far below the floor's
        // bottom edge at 50.
        Assert.True(Y(crate) < -200);
        Assert.Empty(_s.Journal);
    }

    [Fact]
    public void A_circle_rolls_off_a_tilted_edge()
    {
        var ramp = new GameObject(_s.World, "ramp");
        // The edge falls 1 px for every 2 px to the right. At the ball's x of 200 it is 500 high,
        // so the ball of radius 30 starts clear above it, at 600.
        ramp.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(0, 600), new Vector2(1000, 100) };
        _s.Probe(ramp);
        var ball = new GameObject(_s.World, "ball");
        ball.Transform.Position = new Vector3(200, 600, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 30;
        _s.Probe(ball);
        _s.Body(ball);
        _s.Host.RunUntil(() => _s.Journal.Contains("ball.hit:ramp"), 300 * 2, "the ball to reach the ramp");
        _s.StepFixed(50);
        Assert.True(ball.Transform.Position.X > 300);
        // A changed rotation shows that the ball rolls instead of just sliding down.
        Assert.NotEqual(0f, ball.GetComponent<Rigidbody2D>()!.Rotation);
    }
}
