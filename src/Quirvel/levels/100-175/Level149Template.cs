/*
 * Builds the weighing level and connects its parts to a Level149 script. The scale comes first,
 * with its dial, arrow and plate, then the chicken with the eggs and both of its pictures. The
 * chicken carries the contact, drag and shake components, whose events drive the script: a shake
 * lays an egg, the start of a drag releases the scale, and letting go weighs. The eggs are left
 * inert here, and the script sets them loose one at a time.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A fat hen with five eggs inside it beside a kitchen scale, its dial marked where the right weight points. Eggs
/// that fall land on the floor.
/// </summary>
public static class Level149Template
{
    public const int ShakeThreshold = 6;
    public const float ScaleX = 220;

    private static readonly Color Body = Color.FromHex("#E8E4DA");
    private static readonly Color Steel = Color.FromHex("#9AA5B1");
    private static readonly Color Needle = Color.FromHex("#E53935");
    private static readonly Color Floor = Color.FromHex("#C8B79E");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 149, "Shake the chicken to fall the eggs out and make it lighter.", "I’m light as a feather.");
        var script = LevelKit.Script<Level149>(root);
        LevelKit.Question(root.Transform, "Weigh the chicken");
        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, -100), new Vector2(1080, 1100)).Transform;
        LevelPieces.ScaledOnWideScreens(root, scene);

        var floor = LevelKit.Backdrop(LevelKit.Shape(scene, "Floor", UiStyle.Plain, new Vector2(0, -470), new Vector2(1400, 80), Floor)).GameObject;
        LevelKit.Collider(floor, trigger: false);

        var body = LevelKit.Shape(scene, "ScaleBody", UiStyle.RoundedPanel, new Vector2(ScaleX, -280), new Vector2(420, 300), Body).Transform;
        LevelKit.Shape(body, "Dial", UiStyle.Round, Vector2.Zero, new Vector2(230, 230), UiStyle.Panel);
        var mark = LevelKit.Shape(body, "RightMark", UiStyle.RoundedButton, new Vector2(68, 68), new Vector2(24, 60), UiStyle.Positive);
        // The mark sits up and to the right of the dial's centre, equally far on both axes, so a
        // tilt of -45 lays it along the radius. The script turns the arrow to this same constant,
        // which keeps needle and mark in line if the angle's use here is kept.
        mark.Transform.LocalEulerAngles = new Vector3(0, 0, Level149.RightAngle);
        // The arrow node sits at the dial's centre and the needle is shifted up by 45 inside it,
        // so turning the node swings the needle about the hub instead of about its own middle.
        var arrow = UiKit.Node(body, "Arrow", Vector2.Zero, new Vector2(20, 20)).Transform;
        LevelKit.Shape(arrow, "Needle", UiStyle.RoundedButton, new Vector2(0, 45), new Vector2(16, 100), Needle);
        LevelKit.Shape(body, "Hub", UiStyle.Round, Vector2.Zero, new Vector2(34, 34), UiStyle.Ink);
        script.Arrow = arrow;
        script.Panel = body.GameObject;
        LevelKit.Shape(scene, "Stem", UiStyle.Plain, new Vector2(ScaleX, -110), new Vector2(60, 60), Steel);
        var plate = LevelKit.Shape(scene, "ChickenArea", UiStyle.RoundedButton, new Vector2(ScaleX, -80), new Vector2(380, 36), Steel).GameObject;
        // It takes a chicken let go a little above it.
        var plateBox = LevelKit.Collider(plate);
        plateBox.Size = new Vector2(380, 200);
        // The box reaches from 20 below the plate's centre to 180 above it: 80 - 100 and 80 + 100.
        plateBox.Offset = new Vector2(0, 80);
        script.ChickenArea = plate;

        var chicken = LevelKit.Area(scene, "Chicken", new Vector2(-260, 130), new Vector2(300, 300)).GameObject;
        chicken.Layer = Level149.ChickenLayer;
        // Sized by the count at which the script makes the chicken thin, so each shake up to that
        // point has an egg to drop.
        script.Eggs = new Rigidbody2D[Level149.EggsToLay];
        for (int i = 0; i < script.Eggs.Length; i++)
        {
            var egg = LevelKit.Item(chicken.Transform, "Egg" + (i + 1), "egg", new Vector2(-60 + 30 * i, -20 - 15 * (i % 2)), 70, raycast: false).GameObject;
            egg.Layer = Level149.EggLayer;
            // Collider off and body kinematic keep the egg in place as the chicken's child while
            // it is dragged; ShakeChicken reverses both when the egg falls.
            LevelKit.Collider(egg, trigger: false).Enabled = false;
            var eggBody = egg.AddComponent<Rigidbody2D>();
            eggBody.BodyType = RigidbodyType2D.Kinematic;
            script.Eggs[i] = eggBody;
        }
        // Added after the eggs, so the picture is drawn over them and hides them.
        script.FatChick = UiKit.Picture(chicken.Transform, "FatChick", UiStyle.Emoji("rooster"), Vector2.Zero, new Vector2(400, 300), raycast: false).GameObject;
        var thin = UiKit.Picture(chicken.Transform, "ThinChick", UiStyle.Emoji("rooster"), Vector2.Zero, new Vector2(210, 300), raycast: false).GameObject;
        thin.SetActive(false);
        script.ThinChick = thin;

        var contact = LevelPieces.Contact(chicken);
        var drag = LevelPieces.Draggable(chicken);
        var motor = chicken.AddComponent<ShakableObject>();
        motor.shakeThresold = ShakeThreshold;
        motor.FunctionOnShake.Add(script, static s => s.ShakeChicken());
        script.ChickenMotor = motor;
        // Picking the chicken up stops the pointer's endless spin and turns it back to zero before
        // the next weighing.
        drag.FunctionOnBeginDrag.Add(script, static s => s.ReleaseWeight());
        // The contact is passed along because WeightChicken reads from it what the chicken touches
        // when let go.
        drag.FunctionOnPointerUp.Add(script, static (s, c) => s.WeightChicken(c), contact);
        return root;
    }
}
