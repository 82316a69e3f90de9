using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A face with places for eight pimples, none showing yet; a cream layer over it, unseen; and the cream tube,
/// which the level puts just past the screen's right edge. Two fingers pinch the whole scene smaller.
/// </summary>
public static class Level179Template
{
    private static readonly (Vector2 at, float scale)[] PimplePlaces =
    [
        (new(-120, 170), 1f), (new(110, 190), 0.8f), (new(-170, -10), 1.1f), (new(170, 0), 0.9f),
        (new(-60, -140), 0.8f), (new(90, -130), 1f), (new(0, 60), 0.9f), (new(10, -220), 0.85f),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 179, "Zoom out with two fingers, treat the pimples with the cream on the edge!",
            "Popping the pimples is harmful, didn't you know?");
        var script = LevelKit.Script<Level179>(root);
        LevelKit.Question(root.Transform, "Pop the pimples!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -110), new Vector2(1080, 1160)).Transform;
        script.content = content;
        // Two fingers anywhere on the scene pinch it.
        LevelKit.Area(content, "Backdrop", Vector2.Zero, new Vector2(1080, 1160));
        var pinch = content.GameObject.AddComponent<DynamicPinchableObject>();
        pinch.isScalableByPinch = true;

        var face = LevelKit.Item(content, "Face", "confounded", new Vector2(0, 40), 620).GameObject;
        LevelKit.Collider(face);
        script.face = face;
        script.unPoppedPimple = UiStyle.Emoji("redcircle");
        script.poppedPimple = UiStyle.Emoji("browncircle");
        for (int i = 0; i < PimplePlaces.Length; i++)
        {
            var (at, scale) = PimplePlaces[i];
            var place = UiKit.Node(face.Transform, "PimplePlace" + (i + 1), at, new Vector2(80, 80));
            place.Transform.LocalScale = new Vector3(scale, scale, 1);
            var pimple = LevelKit.Item(place.Transform, "Pimple" + (i + 1), "redcircle", Vector2.Zero, 80);
            pimple.Transform.LocalScale = Vector3.Zero;
            var button = pimple.GameObject.AddComponent<Button>();
            button.OnClick.Add(script, static s => s.PopPimple());
            script.Pimples.Add(pimple.GameObject);
        }
        var creamed = LevelKit.Shape(face.Transform, "CreamedFace", UiStyle.Round, Vector2.Zero, new Vector2(560, 560), Color.White);
        creamed.Color = creamed.Color.WithAlpha(0);
        script.creamedFace = creamed;

        // Just past the right edge on purpose: a pinch brings it in.
        var cream = LevelKit.Offstage(LevelKit.Item(content, "Cream", "lotion", new Vector2(700, -300), 220).GameObject);
        LevelPieces.Contact(cream);
        var drag = LevelPieces.Draggable(cream);
        drag.FunctionOnPointerUp.Add(script, static s => s.PutCream());
        script.cream = cream.Transform;
        return root;
    }
}
