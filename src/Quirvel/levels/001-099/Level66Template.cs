using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two feverish children among germs, and below them a tray: one mask, a pill and a lollipop. Held for a
/// moment, the mask shows a copy button; each child's mouth takes one mask. Anything else given to a child
/// loses, and so does the only mask before it was copied, as the other child stays sick.
/// </summary>
public static class Level66Template
{
    public const float ChildSize = 300;

    private static readonly Color Tray = Color.FromHex("#7F9DB5");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 66, "Keep pressed to the mask and duplicate it.", "#StayAtHome");
        var script = LevelKit.Script<Level66>(root);
        LevelPieces.Question(root.Transform, "Save kids from the VIRUS!");

        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, -100), new Vector2(1000, 1000));
        LevelPieces.ScaledOnWideScreens(root, scene.Transform);
        var s = scene.Transform;

        script.leftChild = Child(s, "LeftChild", new Vector2(-240, 200), "LeftMouth", out script.leftMouth);
        script.rightChild = Child(s, "RightChild", new Vector2(240, 200), "RightMouth", out script.rightMouth);
        script.leftHealthySprite = script.rightHealthySprite = UiStyle.Emoji("maskface");
        script.viruses =
        [
            Virus(s, 1, new Vector2(-430, 380), 100), Virus(s, 2, new Vector2(-60, 420), 80), Virus(s, 3, new Vector2(-420, 40), 90),
            Virus(s, 4, new Vector2(430, 400), 90), Virus(s, 5, new Vector2(60, 300), 100), Virus(s, 6, new Vector2(420, 30), 80),
        ];
        script.tickArea = UiKit.Node(s, "TickArea", new Vector2(0, 20), new Vector2(200, 200));

        LevelKit.Shape(s, "Tray", UiStyle.RoundedPanel, new Vector2(0, -300), new Vector2(940, 300), Tray);
        var mask = Item(s, "Mask", LevelKit.Picture("mask"), new Vector2(-300, -300), new Vector2(240, 130), script);
        mask.GameObject.AddComponent<HoldTouch>();
        script.mask = mask.GameObject;
        // The copy comes up where the copy button was.
        var copy = Item(s, Level66.MaskName, LevelKit.Picture("mask"), new Vector2(-300, -140), new Vector2(240, 130), script);
        copy.GameObject.SetActive(false);
        script.duplicateMask = copy.GameObject;
        var pill = Item(s, "Pill", UiStyle.Emoji("pill"), new Vector2(40, -300), new Vector2(150, 150), script);
        var lollipop = Item(s, "Lollipop", UiStyle.Emoji("lollipop"), new Vector2(310, -300), new Vector2(150, 150), script);
        script.draggables = [mask, copy, pill, lollipop];

        var button = UiKit.Button(s, "CopyButton", new Vector2(-300, -140), new Vector2(130, 130), UiStyle.Positive, null, out _,
            UiStyle.Round);
        UiKit.Emoji(button.Transform, "Plus", "plus", Vector2.Zero, 80, raycast: false);
        button.OnClick.Add(script, static l => l.DuplicateMask());
        button.GameObject.SetActive(false);
        script.copyButton = button.GameObject;
        return root;
    }

    /// <summary>A sick child; its mouth is a drop area over the lower half of the face.</summary>
    private static GameObject Child(Transform parent, string name, Vector2 at, string mouthName, out GameObject mouth)
    {
        var child = LevelKit.Item(parent, name, "feverface", at, ChildSize, raycast: false);
        var m = UiKit.Node(child.Transform, mouthName, new Vector2(0, -50), new Vector2(220, 150));
        LevelKit.Collider(m);
        mouth = m;
        return child.GameObject;
    }

    private static Transform Virus(Transform parent, int n, Vector2 at, float size) =>
        LevelKit.Item(parent, "Virus" + n, "microbe", at, size, raycast: false).Transform;

    private static DraggableObject Item(Transform parent, string name, Sprite sprite, Vector2 at, Vector2 size, Level66 script)
    {
        var item = LevelKit.Shape(parent, name, sprite, at, size, Color.White, raycast: true);
        item.PreserveAspect = true;
        var drag = LevelPieces.Draggable(item.GameObject);
        drag.FunctionOnPointerUp.Add(script, static (l, self) => l.ItemPointerUp(self), item.GameObject);
        LevelPieces.Contact(item.GameObject);
        return drag;
    }
}
