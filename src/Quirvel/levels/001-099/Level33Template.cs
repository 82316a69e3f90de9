using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Which one is edible, a poo or a diamond? Neither, until the diamond turned point down (a cone) goes under
/// the poo (a swirl of ice cream), or the poo onto it: then there is an ice cream, and that one is edible.
/// </summary>
internal static class Level33Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 33,
            "Are they poop and diamond or ice cream and cone? Drag the cone under the ice cream.", "I wish they were here.");
        var level = LevelKit.Script<Level33>(root);
        LevelPieces.Question(root.Transform, "Which one is edible?");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -80), new Vector2(1000, 1000));
        var c = content.Transform;
        LevelKit.Shape(c, "Table", UiStyle.RoundedPanel, new Vector2(0, -150), new Vector2(900, 60), Color.FromHex("#D7B98E"));

        var poo = Piece(c, "Poo", "poo", new Vector2(-220, 40), 0, level, static l => l.ShitPointerUp());
        var gem = Piece(c, "Gem", "gem", new Vector2(220, 40), 180, level, static l => l.GemPointerUp());
        level.shit = poo;
        level.gem = gem;

        var ice = LevelKit.Item(c, "IceCream", "icecream", Vector2.Zero, 300);
        var tap = ice.GameObject.AddComponent<ClickableObject>();
        tap.FunctionOnClick.Add(level, static (l, self) => l.OnClick(self), ice.GameObject);
        ice.GameObject.SetActive(false);
        level.iceCream = ice.GameObject;
        return root;
    }

    private static GameObject Piece(Transform parent, string name, string emoji, Vector2 at, float degrees, Level33 level,
        Action<Level33> dropped)
    {
        var piece = LevelKit.Item(parent, name, emoji, at, 260);
        piece.Transform.LocalRotation = QuaternionMath.AroundZ(degrees);
        var drag = LevelPieces.Draggable(piece.GameObject);
        drag.isClickable = true;
        drag.FunctionOnPointerUp.Add(level, dropped);
        drag.FunctionOnClick.Add(level, static (l, self) => l.OnClick(self), piece.GameObject);
        return piece.GameObject;
    }
}
