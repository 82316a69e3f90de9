/*
 * Builds level 133's scene: the boy with his ring of hidden hearts, and the draggable heart below
 * him. Boy and Love each get a contact component, since Level133 wins by seeing Love as the object
 * the boy collides with. Love is both dragged and tapped, and its tap goes to LoveClick.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A boy and, below him, a heart to carry to him. Hearts wait around the boy, popped up one by one while the
/// heart touches him.
/// </summary>
public static class Level133Template
{
    private static readonly Color Glow = Color.FromHex("#FDE2E4");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 133, "Love at first sight.", "You got the lovers together.");
        var script = LevelKit.Script<Level133>(root);
        LevelKit.Question(root.Transform, "Help them meet.");
        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -250), new Vector2(1080, 1100)).Transform;
        script.content = content;

        var boyRect = UiKit.Node(content, "BoyRect", new Vector2(0, 0), new Vector2(360, 360)).Transform;
        script.boyRect = boyRect;
        LevelKit.Shape(boyRect, "Glow", UiStyle.Round, Vector2.Zero, new Vector2(400, 400), Glow);
        // Level133 animates and hides every child of this node, so it should hold nothing but the
        // hearts.
        var hearts = UiKit.Node(boyRect, "Hearts", Vector2.Zero, new Vector2(360, 360)).Transform;
        for (int i = 0; i < 6; i++)
        {
            // The angles run -30, 18, 66, 114, 162 and 210 degrees, a fan that leaves the bottom
            // open for the shirt. At radius 250 the first heart sits near (217, -125).
            float a = (-30 + 48 * i) * MathF.PI / 180;
            var heart = LevelKit.Item(hearts, "Heart" + (i + 1), "twohearts", 250 * new Vector2(MathF.Cos(a), MathF.Sin(a)), 110, raycast: false);
            // Zero scale is what IsAnyHearthShowing counts as hidden.
            heart.Transform.LocalScale = Vector3.Zero;
        }
        script.allHearths = hearts;
        LevelKit.Item(boyRect, "Shirt", "shirt", new Vector2(0, -230), 240, raycast: false);
        var boy = LevelKit.Item(boyRect, "Boy", "neutral", Vector2.Zero, 300, raycast: false);
        // Level133 throws in OnStart if the boy has no CollidableObject.
        LevelPieces.Contact(boy.GameObject);
        script.boy = boy;
        script.tickArea = boy.GameObject;
        script.nonHappy = UiStyle.Emoji("neutral");
        script.happy = UiStyle.Emoji("hearteyes");

        var love = LevelKit.Item(content, "Love", "heart", new Vector2(0, -480), 200);
        LevelPieces.Contact(love.GameObject);
        LevelPieces.Draggable(love.GameObject, hasTarget: false);
        love.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(script, static s => s.LoveClick());
        script.love = love.GameObject;
        return root;
    }
}
