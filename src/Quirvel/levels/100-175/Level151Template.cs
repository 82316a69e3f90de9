using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A ball at the bottom of an empty pipe, a water dispenser and an empty glass. Held under the dispenser's tap
/// the glass fills; carried over the pipe's mouth it pours, and the ball floats up and out. The order lives in
/// the scene's animator: a glass that is not full pours nothing, and a full one fills no more.
/// </summary>
public static class Level151Template
{
    public const float FillSeconds = 0.6f, PourSeconds = 1.6f;

    private const string Fill = "TapZone", Pour = "PipeMouth";

    private static readonly Vector2 PipeAt = new(-280, -60), DispenserAt = new(260, 0), GlassAt = new(0, -430);
    private const float PipeHeight = 600, BallSize = 150;

    private static readonly Color PipeGlass = Color.FromHex("#DCEAF5");
    private static readonly Color WaterBlue = Color.FromHex("#4FA3E0");
    private static readonly Color BottleBlue = new(0.31f, 0.64f, 0.88f, 0.85f);
    private static readonly Color StandGrey = Color.FromHex("#C9CED6");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 151,
            "Pour water from the dispenser size bottle to the glass and pour it into the pipe. Let the ball go up.",
            "You discovered the buoyant force of the water.");
        var level = LevelKit.Script<Level151>(root);
        var choice = root.AddComponent<ChoiceController>();
        LevelPieces.Question(root.Transform, "Take the ball outside!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -80), new Vector2(1080, 1200));
        level.content = content.Transform;
        var c = content.Transform;

        // The pipe, its water rising from the bottom, the ball on it.
        LevelKit.Shape(c, "Pipe", UiStyle.RoundedButton, PipeAt, new Vector2(210, PipeHeight), PipeGlass);
        var water = LevelKit.Shape(c, "PipeWater", UiStyle.RoundedButton, PipeAt + new Vector2(0, -PipeHeight / 2 + 10),
            new Vector2(180, PipeHeight - 60), WaterBlue);
        water.Transform.Pivot = new Vector2(0.5f, 0);
        water.Transform.LocalScale = new Vector3(1, 0, 1);
        var ballStart = PipeAt + new Vector2(0, -PipeHeight / 2 + BallSize / 2 + 15);
        var ball = LevelKit.Item(c, "Ball", "ball", ballStart, BallSize, raycast: false);
        var mouth = LevelKit.Area(c, "PipeMouth", PipeAt + new Vector2(0, PipeHeight / 2 + 40), new Vector2(240, 160), raycast: false);
        LevelKit.Collider(mouth.GameObject);

        // The dispenser: its bottle upside down on a stand, the tap below.
        LevelKit.Shape(c, "Stand", UiStyle.RoundedPanel, DispenserAt + new Vector2(0, -150), new Vector2(260, 420), StandGrey);
        var bottle = LevelKit.Shape(c, "Bottle", UiStyle.RoundedPanel, DispenserAt + new Vector2(0, 230), new Vector2(230, 320), BottleBlue);
        LevelKit.Shape(bottle.Transform, "Shine", UiStyle.RoundedButton, new Vector2(-65, 10), new Vector2(22, 220), new Color(1, 1, 1, 0.45f));
        LevelKit.Shape(c, "Neck", UiStyle.RoundedButton, DispenserAt + new Vector2(0, 55), new Vector2(90, 40), BottleBlue);
        LevelKit.Shape(c, "Tap", UiStyle.RoundedButton, DispenserAt + new Vector2(-70, -20), new Vector2(80, 44), UiStyle.Accent);
        var stream = LevelKit.Shape(c, "Stream", UiStyle.RoundedButton, DispenserAt + new Vector2(-90, -90), new Vector2(22, 100), WaterBlue);
        stream.GameObject.SetActive(false);
        var tapZone = LevelKit.Area(c, "TapZone", DispenserAt + new Vector2(-70, -170), new Vector2(200, 160), raycast: false);
        LevelKit.Collider(tapZone.GameObject);

        var empty = LevelKit.Picture("glass-empty");
        var full = LevelKit.Picture("glass-full");
        var glass = UiKit.Picture(c, "Glass", empty, GlassAt, new Vector2(190, 190), raycast: true);
        LevelPieces.Draggable(glass.GameObject, hasTarget: false);
        var glassContact = LevelPieces.Contact(glass.GameObject);

        var flow = content.AddComponent<Animator>();
        flow.AddState("Empty", new AnimationClip("Empty", 0).Sprites("Glass", (0, empty)));
        flow.AddState("Filling", new AnimationClip("Filling", FillSeconds)
            .Sprites("Glass", (0, empty), (FillSeconds, full))
            .Active("Stream", (0, true), (FillSeconds, false)));
        flow.AddState("Full", new AnimationClip("Full", 0).Sprites("Glass", (0, full)));
        flow.AddState("Pouring", new AnimationClip("Pouring", PourSeconds)
            .Sprites("Glass", (0, empty))
            .Scale("PipeWater", (0, new Vector3(1, 0, 1)), (PourSeconds * 0.6f, Vector3.One))
            .LocalPosition("Ball", (0, new Vector3(ballStart, 0)), (PourSeconds * 0.3f, new Vector3(ballStart, 0)),
                (PourSeconds, new Vector3(PipeAt.X, PipeAt.Y + PipeHeight / 2 + 150, 0)))
            .Event(PourSeconds, nameof(AnimationEventManager.OnAnimationEventCall)));
        flow.AddState("Out", new AnimationClip("Out", 0)
            .Sprites("Glass", (0, empty))
            .LocalPosition("Ball", (0, new Vector3(PipeAt.X, PipeAt.Y + PipeHeight / 2 + 150, 0))));
        flow.AddTransition("Empty", "Filling").OnTrigger(Fill);
        flow.AddTransition("Filling", "Full").AtEnd();
        flow.AddTransition("Full", "Pouring").OnTrigger(Pour);
        flow.AddTransition("Pouring", "Out").AtEnd();
        // A visit where nothing can happen is forgotten, so it cannot act later.
        flow.AddTransition("Empty", "Empty").OnTrigger(Pour);
        flow.AddTransition("Full", "Full").OnTrigger(Fill);
        flow.AddTransition("Out", "Out").OnTrigger(Fill);
        flow.AddTransition("Out", "Out").OnTrigger(Pour);

        // The glass tells the scene what it came to: the triggers are named after the places. Anything else it
        // meets (another copy of itself while the level restarts) names no transition.
        glassContact.FunctionOnTriggerEnter.Add(flow, static (a, g) => a.SetTrigger(g.CollidedObject?.Name ?? ""), glassContact);
        var done = content.AddComponent<AnimationEventManager>();
        done.OnAnimationEvent.Add(choice, static (ch, b) => ch.Right(b), ball.GameObject);
        return root;
    }
}
