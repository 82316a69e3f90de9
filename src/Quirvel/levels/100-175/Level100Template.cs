using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A child squinting under a big "100": its two zeros, side by side, are a pair of glasses that can be dragged
/// onto the child's eyes.
/// </summary>
public static class Level100Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 100, "Drag the two zeros in '100' to make glasses for the kid.", "That’ll set the eyes on!");
        var script = LevelKit.Script<Level100>(root);
        script.Question = LevelKit.Question(root.Transform, "Help the child to see!").GameObject;

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -60), new Vector2(1000, 1100)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);

        var child = LevelKit.Item(content, "Child", "child", new Vector2(0, -170), 620, raycast: false).Transform;
        LevelKit.Item(child, "Worried", "worried", new Vector2(230, 230), 120, raycast: false);
        // Where the glasses sit: across both eyes of the face.
        var eyes = LevelKit.Area(child, "Eyes", new Vector2(0, -15), new Vector2(300, 90), raycast: false).GameObject;
        LevelKit.Collider(eyes);
        script.Eyes = eyes;
        script.TextEyes = UiKit.Node(child, "TextEyes", new Vector2(0, -15), new Vector2(10, 10)).Transform;
        script.TickArea = UiKit.Node(content, "TickArea", new Vector2(0, -170), new Vector2(300, 300));

        var number = UiKit.Node(content, "Number", new Vector2(0, 330), new Vector2(700, 260)).Transform;
        UiKit.Text(number, "One", "1", new Vector2(-170, 0), new Vector2(200, 360), 240, UiStyle.Ink);
        // The zeros are one piece, so they are carried together and read as a pair of lenses.
        var glasses = LevelKit.Area(number, "Glasses", new Vector2(90, 0), new Vector2(340, 220)).GameObject;
        var zeros = LevelPieces.KeepLeftToRight(UiKit.Text(glasses.Transform, "Zeros", "00", Vector2.Zero, new Vector2(340, 360), 240, UiStyle.Ink));
        zeros.AutoSize = false;
        var contact = LevelPieces.Contact(glasses);
        var drag = LevelPieces.Draggable(glasses);
        drag.FunctionOnPointerUp.Add(script, static s => s.PutGlasses());
        script.Glass = contact;
        return root;
    }
}
