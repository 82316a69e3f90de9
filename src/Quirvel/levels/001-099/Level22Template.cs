/*
 * Sets up a hair-counting puzzle in two separate halves: a scene that reveals the answer and a
 * picker that judges it. Build draws the strands, the head and a draggable wig under one child
 * node, then calls Picker for the number panel. Level22 only fits the content to the screen; the
 * buttons call the NumberPicker directly.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A child with a full head of curly hair, and a number picker. The hair is a wig: lifted, it shows the three
/// hairs of a bald head.
/// </summary>
public static class Level22Template
{
    /// <summary>
    /// Both the strands drawn and the accepted answer come from this number, so they cannot drift
    /// apart. The strand layout is centred for three only.
    /// </summary>
    public const int HairCount = 3;

    private static readonly Color Hair = Color.FromHex("#4A2E19");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 22, "If you lift the child’s wig, you will see how many hair strands he has.",
            "If you could count all the hair strands, please contact us. :)");
        var script = LevelKit.Script<Level22>(root);
        LevelKit.Question(root.Transform, "How many hair strands does the child have?");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -10), new Vector2(1080, 1200)).Transform;
        script.content = content;

        var child = UiKit.Node(content, "Child", new Vector2(0, -155), new Vector2(460, 460)).Transform;
        // The strands fan out from the middle: x is -40, 0 and 40, with turns of 20, 0 and -20
        // degrees.
        for (int i = 0; i < HairCount; i++)
        {
            var strand = LevelKit.Shape(child, "Strand" + (i + 1), UiStyle.RoundedButton, new Vector2(-40 + i * 40, 220),
                new Vector2(12, 70), Hair);
            strand.Transform.LocalRotation = QuaternionMath.AroundZ(20 - i * 20);
        }
        // The strands reach from about y 185 to 255 and the head's box ends at 230, so their roots
        // overlap the head while their tips stand clear.
        LevelKit.Item(child, "Head", "bald", Vector2.Zero, 460, raycast: false);
        // At 520 square and centred on y 185, the wig spans the strands completely. It takes the
        // pointer, which the head does not, so a drag lifts the wig alone.
        var wig = UiKit.Picture(child, "Wig", LevelKit.Picture("wig"), new Vector2(0, 185), new Vector2(520, 520), raycast: true);
        LevelPieces.Draggable(wig.GameObject, hasTarget: false);

        Picker(content.Transform, world);
        return root;
    }

    private static void Picker(Transform content, World world)
    {
        var node = UiKit.Node(content, "Picker", new Vector2(0, -580), new Vector2(700, 400));
        var picker = node.AddComponent<NumberPicker>();
        picker.Answer = HairCount;
        picker.click = world.Resources.Load<AudioClip>(GameSounds.Tap);

        LevelKit.Shape(node.Transform, "Screen", UiStyle.RoundedPanel, new Vector2(0, 90), new Vector2(260, 170), UiStyle.PanelEdge);
        var number = UiKit.Text(node.Transform, "NumText", "0", new Vector2(0, 90), new Vector2(240, 150), 110, UiStyle.Ink);
        picker.NumText = LevelPieces.KeepLeftToRight(number);

        picker.NumDown = UiKit.IconButton(node.Transform, "NumDown", "arrowdown", new Vector2(-250, 90), 150, UiStyle.Secondary);
        picker.NumDown.OnClick.Add(picker, static p => p.Down());
        picker.NumUP = UiKit.IconButton(node.Transform, "NumUp", "arrowup", new Vector2(250, 90), 150, UiStyle.Secondary);
        picker.NumUP.OnClick.Add(picker, static p => p.Up());
        picker.CLR = LevelKit.TextButton(node.Transform, "CLR", "CLEAR", new Vector2(-150, -110), new Vector2(260, 130), UiStyle.Accent);
        picker.CLR.OnClick.Add(picker, static p => p.Reset());
        picker.OK = LevelKit.TextButton(node.Transform, "OK", "OK", new Vector2(150, -110), new Vector2(260, 130), UiStyle.Positive);
        picker.OK.OnClick.Add(picker, static p => p.Submit());
    }
}
