/*
 * Builds the balloon scene and fills in the fields Level25 depends on. Two hedgehogs share one
 * spot: the calm one takes taps, and the scared one waits inactive until the script swaps them.
 * Contacts of the scared one call PopTheBallons, which reads the touched object from the same
 * contact component.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Balloons float over a calm hedgehog. Two taps scare it: it bristles, and the bristling hedgehog can be
/// dragged, popping every balloon its spines touch.
/// </summary>
internal static class Level25Template
{
    private static readonly (Vector2 at, float size)[] s_balloons =
    [
        (new Vector2(-330, 400), 170), (new Vector2(-60, 470), 150), (new Vector2(250, 390), 180),
        (new Vector2(-200, 120), 150), (new Vector2(330, 80), 160),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 25, "Scare the hedgehog and pop the balloons with its spines!", "Boooooommmmm!");
        var level = LevelKit.Script<Level25>(root);
        level.popSound = world.Resources.Load<AudioClip>("Sounds/Pop");
        LevelPieces.Question(root.Transform, "Pop the balloons!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -80), new Vector2(1000, 1100));
        level.content = content.Transform;
        var c = content.Transform;

        for (int i = 0; i < s_balloons.Length; i++)
        {
            var (at, size) = s_balloons[i];
            var balloon = LevelKit.Item(c, "Balloon" + (i + 1), "balloon", at, size, raycast: false);
            // The contact box is smaller than the picture, so near misses at its corners do not
            // pop: a balloon of size 170 gets a box of 102 by 119.
            LevelKit.Collider(balloon.GameObject).Size = new Vector2(size * 0.6f, size * 0.7f);
            // Each balloon must be listed, as the level finishes when the list runs out; one left
            // off could remain on screen at the finish.
            level.Balloons.Add(balloon.Transform);
        }
        level.tickArea = UiKit.Node(c, "TickArea", new Vector2(0, 260), new Vector2(260, 260));

        var home = new Vector2(0, -390);
        var calm = LevelKit.Item(c, "Hedgehog", "hedgehog", home, 240);
        calm.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(level, static l => l.ScareTheHedgeHog());
        level.NormalHedgehog = calm.GameObject;

        // The scared one bristles: a little bigger, angry and alarmed, and it goes where it is dragged.
        var scared = LevelKit.Item(c, "ScaredHedgehog", "hedgehog", home, 270);
        LevelKit.Item(scared.Transform, "Anger", "anger", new Vector2(105, 105), 90, raycast: false);
        LevelKit.Item(scared.Transform, "Alarm", "exclamation", new Vector2(-100, 110), 80, raycast: false);
        LevelPieces.Draggable(scared.GameObject, hasTarget: false);
        var spines = LevelPieces.Contact(scared.GameObject);
        // Contact comes first because this line expects a box collider to be there already; it
        // then sets the box to 220 by 170, inside the 270 picture.
        scared.GameObject.GetComponent<BoxCollider2D>()!.Size = new Vector2(220, 170);
        spines.FunctionOnTriggerEnter.Add(level, static l => l.PopTheBallons());
        level.ScaredHedgeHogColliderScript = spines;
        // Inactive from the start, so it can be neither dragged nor pop anything before the second
        // tap.
        scared.GameObject.SetActive(false);
        level.ScaredHedgeHog = scared.GameObject;
        return root;
    }
}
