using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A gorilla behind the bars of a padlocked cage, and a hammer, a saw and a screwdriver that do nothing to it.
/// The key that opens it lies over the key of the hint button until it is taken.
/// </summary>
public static class Level116Template
{
    private static readonly Color Bars = Color.FromHex("#5C677D");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 116, "You can use the hint key to unlock the lock.", "#FreedomForAnimals");
        var script = LevelKit.Script<Level116>(root);
        LevelKit.Question(root.Transform, "Save the gorilla :(");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -60), new Vector2(1080, 1100)).Transform;
        var gorilla = LevelKit.Item(content, "Gorilla", "gorilla", new Vector2(0, 120), 420, raycast: false).GameObject;
        script.Gorilla = gorilla;
        var happy = UiKit.Node(content, "HappyGorilla", new Vector2(0, 120), new Vector2(600, 420));
        LevelKit.Item(happy.Transform, "Free", "gorilla", new Vector2(-330, -60), 300, raycast: false);
        LevelKit.Item(happy.Transform, "Heart", "heart", new Vector2(-200, 120), 110, raycast: false);
        happy.SetActive(false);
        script.HappyGorilla = happy;

        var cage = UiKit.Node(content, "Cage", new Vector2(0, 120), new Vector2(560, 560)).Transform;
        for (int i = 0; i < 6; i++)
            LevelKit.Shape(cage, "Bar" + (i + 1), UiStyle.RoundedButton, new Vector2(-250 + 100 * i, 0), new Vector2(20, 560), Bars);
        LevelKit.Shape(cage, "Top", UiStyle.RoundedButton, new Vector2(0, 280), new Vector2(560, 30), Bars);
        LevelKit.Shape(cage, "Bottom", UiStyle.RoundedButton, new Vector2(0, -280), new Vector2(560, 30), Bars);
        var padlock = LevelKit.Item(cage, "Lock", "lock", new Vector2(0, -60), 150, raycast: false).GameObject;
        script.Lock = LevelPieces.Contact(padlock);
        script.TickArea = UiKit.Node(cage, "TickArea", new Vector2(0, -60), new Vector2(200, 200));

        WishItemBounce.AddItem(content, "Hammer", "hammer", new Vector2(-330, -330), 160, script, tool: true);
        WishItemBounce.AddItem(content, "Saw", "saw", new Vector2(0, -330), 160, script, tool: true);
        WishItemBounce.AddItem(content, "Screwdriver", "screwdriver", new Vector2(330, -330), 160, script, tool: true);

        // In the picture until the level lays it over the hint button's key.
        var key = LevelKit.Item(root.Transform, "KeyArea", "key", new Vector2(-380, -600), 90).GameObject;
        LevelKit.Collider(key);
        var drag = LevelPieces.Draggable(key);
        InterfaceKey.AddLift(key);
        drag.FunctionOnBeginDrag.Add(script, static s => s.TakeKey());
        drag.FunctionOnPointerUp.Add(script, static s => s.Unlock());
        script.KeyArea = key.Transform;
        script.Key = key;
        return root;
    }
}
