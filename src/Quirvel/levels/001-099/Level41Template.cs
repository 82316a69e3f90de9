using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Rock, paper, scissors. The girl stands on the left and the boy, the player, on the right; each holds up a hand.
/// The hands can be dragged about, but the check shows what each place throws (rock on the left, scissors on the
/// right), whoever stands there: the boy has to move to the left, the girl to the right.
/// </summary>
internal static class Level41Template
{
    private static readonly Vector2 LeftPlace = new(-250, 120), RightPlace = new(250, 120);
    private static readonly Vector2 HandOffset = new(0, -250);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 41, "You have to move to the winning side by relocating the players!", "Or did you cheat?");
        var level = LevelKit.Script<Level41>(root);
        LevelPieces.Question(root.Transform, "Defeat your competitor in Rock-Paper-Scissors game!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -100), new Vector2(1000, 1000));
        level.content = content.Transform;
        var c = content.Transform;

        level.humanSnapAreas = [Place(c, "LeftPlace", LeftPlace, 300), Place(c, "RightPlace", RightPlace, 300)];
        level.handsSnapAreas = [Place(c, "LeftHandPlace", LeftPlace + HandOffset, 170), Place(c, "RightHandPlace", RightPlace + HandOffset, 170)];

        // What each place throws, shown at the check.
        var leftThrow = LevelKit.Item(c, "LeftThrow", "fist", LeftPlace + HandOffset, 170, raycast: false);
        var rightThrow = LevelKit.Item(c, "RightThrow", "victory", RightPlace + HandOffset, 170, raycast: false);
        leftThrow.Enabled = rightThrow.Enabled = false;
        level.rightAndLeftAreaHands = [leftThrow, rightThrow];

        Person(c, level, "Girl", "girl", LeftPlace, you: false);
        Person(c, level, "Boy", "boy", RightPlace, you: true);
        level.draggableHands = [Hand(c, level, "GirlHand", "fist", LeftPlace + HandOffset), Hand(c, level, "BoyHand", "victory", RightPlace + HandOffset)];

        var tick = UiKit.Node(c, "TickArea", new Vector2(0, -130), new Vector2(200, 200));
        level.TickArea = tick;
        var check = UiKit.Button(c, "CheckButton", new Vector2(0, -420), new Vector2(260, 150), UiStyle.Positive, null, out _);
        UiKit.Emoji(check.Transform, "Icon", "check", Vector2.Zero, 100, raycast: false);
        check.OnClick.Add(level, static l => l.LevelFinishCheck());
        return root;
    }

    private static GameObject Place(Transform parent, string name, Vector2 at, float size)
    {
        var place = LevelKit.Shape(parent, name, UiStyle.RoundedPanel, at, new Vector2(size, size), new Color(1, 1, 1, 0)).GameObject;
        LevelPieces.Contact(place).GetComponent<BoxCollider2D>()!.Size = new Vector2(size * 0.6f, size * 0.6f);
        return place;
    }

    private static void Person(Transform parent, Level41 level, string name, string emoji, Vector2 at, bool you)
    {
        var person = LevelKit.Item(parent, name, emoji, at, 260);
        LevelKit.Collider(person.GameObject).Size = new Vector2(120, 120);
        LevelPieces.Draggable(person.GameObject).FunctionOnPointerUp.Add(level, static (l, self) => l.SnapHumansToArea(self), person.GameObject);
        if (!you) return;
        // The player's own side is marked; the mark goes where the boy goes.
        var mark = LevelKit.Shape(person.Transform, "YouBadge", UiStyle.RoundedButton, new Vector2(0, 170), new Vector2(170, 70), UiStyle.Accent);
        UiKit.Text(mark.Transform, "You", "You:", Vector2.Zero, new Vector2(150, 60), UiStyle.SmallSize, UiStyle.BarText);
    }

    private static Image Hand(Transform parent, Level41 level, string name, string emoji, Vector2 at)
    {
        var hand = LevelKit.Item(parent, name, emoji, at, 170);
        LevelKit.Collider(hand.GameObject).Size = new Vector2(90, 90);
        LevelPieces.Draggable(hand.GameObject).FunctionOnPointerUp.Add(level, static (l, self) => l.SnapHandToArea(self), hand.GameObject);
        return hand;
    }
}
