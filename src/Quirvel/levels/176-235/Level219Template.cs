using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A boy with music in his ears and a headset on his head, his ball, books and teddy around him.</summary>
public static class Level219Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 219, "Take the headset off his head.", "What is your favorite song?");
        var script = LevelKit.Script<Level219>(root);
        LevelKit.Question(root.Transform, "The boy doesn't hear you... He has to hear you!");
        var stage = LevelKit.Stage(root.Transform, 0.8f);

        var boy = LevelKit.Item(stage, "Boy", "boy", new Vector2(0, 0), 520);
        boy.Sprite = LevelKit.Picture("boymusic");
        // The headset lies on him, so only a drop clear of him takes it off.
        LevelKit.Collider(boy.GameObject).Size = new Vector2(380, 460);
        script.boy = boy;
        var tap = boy.GameObject.AddComponent<ClickableObject>();
        tap.FunctionOnClick.Add(script, static s => s.BoyOnClick());
        script.boyClickArea = UiKit.Node(stage, "BoyClickArea", new Vector2(0, -20), new Vector2(260, 260));
        script.musicTurnOffSprite = UiStyle.Emoji("boy");

        var draggables = new List<DraggableObject>();
        foreach (var (name, emoji, at, size) in new (string, string, Vector2, float)[]
                 {
                     ("Ball", "ball", new Vector2(-330, -420), 170), ("Books", "books", new Vector2(330, -430), 190),
                     ("Teddy", "teddy", new Vector2(370, 160), 190), ("Guitar", "guitar", new Vector2(-370, 120), 230),
                 })
        {
            var item = LevelKit.Item(stage, name, emoji, at, size).GameObject;
            draggables.Add(LevelPieces.Draggable(item, hasTarget: false));
            LevelKit.Collider(item);
        }
        // Last, so it lies over everything and is picked up first.
        var headset = LevelKit.Item(stage, "Headset", "headphones", new Vector2(-10, 190), 330).GameObject;
        var headsetDrag = LevelPieces.Draggable(headset);
        var headsetContact = LevelPieces.Contact(headset);
        headsetDrag.FunctionOnPointerUp.Add(script, static (s, c) => s.HeadSetOnPointerUp(c), headsetContact);
        draggables.Add(headsetDrag);

        script.draggables = draggables.ToArray();
        return root;
    }
}
