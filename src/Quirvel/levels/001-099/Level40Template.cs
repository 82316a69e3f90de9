using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A ticking bomb with thirty seconds on its clock, and things to tackle it with: scissors, water, an
/// extinguisher, a hammer. Any of them dropped on the bomb sets it off; a tap on it winds the clock back to
/// thirty. Left alone it counts down to 0:00 and stops, a dud.
/// </summary>
internal static class Level40Template
{
    public const float Count = 31;

    private static readonly (string name, string emoji, Vector2 at)[] s_items =
    [
        ("Scissors", "scissors", new Vector2(-330, -330)), ("Water", "droplet", new Vector2(-110, -360)),
        ("Extinguisher", "extinguisher", new Vector2(110, -360)), ("Hammer", "hammer", new Vector2(330, -330)),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 40, "The bomb will not explode anyways, just wait for 30 seconds.", "How pushy you are.");
        var level = LevelKit.Script<Level40>(root);
        level.CountTime = Count;
        LevelPieces.Question(root.Transform, "Do not explode the bomb!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -80), new Vector2(1000, 1000));
        var c = content.Transform;
        var bomb = LevelKit.Item(c, "Bomb", "bomb", new Vector2(0, 150), 420);
        LevelKit.Collider(bomb.GameObject).Size = new Vector2(300, 300);
        bomb.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(level, static l => l.ResetCounter());
        var ticking = LevelPieces.LoopingSound(bomb.GameObject, "Sounds/Ticking");
        level.bomb = ticking;
        level.bombObj = bomb.GameObject;

        var screen = LevelKit.Shape(c, "CounterScreen", UiStyle.RoundedButton, new Vector2(-20, 100), new Vector2(210, 110),
            Color.FromHex("#1B1F27"));
        var counter = UiKit.Text(screen.Transform, "Counter", "0:30", Vector2.Zero, new Vector2(190, 100), 72, Color.FromHex("#FF5A4E"));
        LevelPieces.KeepLeftToRight(counter);
        level.CounterScreen = counter;
        level.tickArea = UiKit.Node(c, "TickArea", new Vector2(0, 150), new Vector2(260, 260));

        var items = UiKit.Node(c, "Draggables", Vector2.Zero, new Vector2(1000, 1000));
        foreach (var (name, emoji, at) in s_items)
        {
            var item = LevelKit.Item(items.Transform, name, emoji, at, 170);
            var drag = LevelPieces.Draggable(item.GameObject);
            var contact = LevelPieces.Contact(item.GameObject);
            drag.FunctionOnPointerUp.Add(level, static (l, self) => l.ItemOnPointerUp(self), contact);
        }
        level.draggables = items;
        return root;
    }
}
