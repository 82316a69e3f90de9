using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The fork of level 176 with one move and the way to the dwarf shut by a stone: the ice goes only to the
/// right cell. The dwarf and the player's character can be dragged onto each other's place in the cells.
/// </summary>
internal static class Level198_2Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 198, "Swap characters.", "Nice move.");
        root.Name = "198_2";
        var level = LevelKit.Script<Level198_2>(root);
        LevelKit.Question(root.Transform, "Defeat the Dwarf");

        var board = new IceValveBoard<Level198_2>(root, level, new Vector2(0, Level198_2.BoardY), new Vector2(1000, 1000));
        var (left, right) = IceValveLayouts.Fork(board);
        board.Track("StartValve", new Vector2(65, 215), 250, 0, [-65, 65]);
        board.Track("LeftValve", new Vector2(-255, -80), 260, 0, [-65, 65]);
        var counter = board.Counter(1);
        board.Finish(counter, left[^1], right[^1], right[^1]);

        foreach (var who in new[] { level.dwarf, level.player })
        {
            who.GetComponent<Image>()!.RaycastTarget = true;
            var drag = LevelPieces.Draggable(who);
            LevelPieces.Contact(who);
            drag.FunctionOnPointerUp.Add(level, static (l, w) => l.OnCharacterPointerUp(w), who);
        }
        // After the characters, so that a character dropped on a place reports the place over the one standing there.
        var places = UiKit.Node(board.Board, "SnapPlaces", Vector2.Zero, new Vector2(1000, 1000)).Transform;
        level.leftSnapPlace = Place(places, "leftSnapPlace", level.dwarf);
        level.rightSnapPlace = Place(places, "rightSnapPlace", level.player);
        return root;
    }

    private static GameObject Place(Transform parent, string name, GameObject standing)
    {
        var cell = standing.Transform.Parent!;
        var at = cell.LocalPosition + standing.Transform.LocalPosition;
        var place = UiKit.Node(parent, name, new Vector2(at.X, at.Y), new Vector2(120, 120));
        LevelKit.Collider(place);
        return place;
    }
}
