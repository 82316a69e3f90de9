using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A cow fast asleep, its sleepy head nodding over its body; the hay it could eat lies at its feet.</summary>
public static class Level91Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 91, "Touch the cow’s head 10 times.", "The cow is a deep sleeper.");
        var script = LevelKit.Script<Level91>(root);
        LevelPieces.Question(root.Transform, "Wake up the cow");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -60), new Vector2(1000, 900));
        script.content = content.Transform;
        LevelKit.Shape(content.Transform, "Meadow", UiStyle.RoundedPanel, new Vector2(0, -300), new Vector2(1000, 110), UiStyle.Positive);
        script.Cow = LevelKit.Item(content.Transform, "Cow", "cow", new Vector2(40, -40), 440, raycast: false);
        script.CowEating = LevelKit.Picture("coweating");
        LevelKit.Item(content.Transform, "Hay", "hay", new Vector2(-330, -230), 150, raycast: false);

        // The head the player taps: the cow's own face, asleep, over where its head is.
        var head = LevelKit.Item(script.Cow.Transform, "Head", "cowface", new Vector2(-150, 60), 200);
        LevelKit.Item(head.Transform, "Zzz", "zzz", new Vector2(-70, 110), 110, raycast: false);
        head.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(script, static s => s.TapTheCow());
        script.Head = head.Transform;
        script.TickArea = UiKit.Node(content.Transform, "TickArea", new Vector2(280, 260), new Vector2(200, 200)).Transform;
        return root;
    }
}
