/*
 * Builds the dog scene and wires it to a Level224 script. A drag begun on the cuddle area calls
 * MakeTheDogHappy, which swaps the picture, wags the tail and wins a second later. An item's
 * release calls ItemOnPointerUp, which fails the level if the item touches that same area.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A dog with a tail that can wag, its back to be stroked, and its bone, ball and yarn around it.</summary>
public static class Level224Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 224, "If you love the dog with your finger, it will be happy.", "To love to be loved.");
        var script = LevelKit.Script<Level224>(root);
        LevelKit.Question(root.Transform, "Make my dog \u200B\u200Bhappy.");
        var stage = LevelKit.Stage(root.Transform, 0.8f);

        var dog = LevelKit.Item(stage, "Dog", "dog", new Vector2(0, 60), 640, raycast: false);
        dog.Sprite = LevelKit.Picture("dog-notail");
        script.Dog = dog;
        script.HappyDog = LevelKit.Picture("doghappy");
        // Turned about its root, where it meets the back.
        var tail = UiKit.Node(dog.Transform, "DogTail", new Vector2(231, 64), new Vector2(10, 10));
        // The picture sits (18, 96) off the node, so turning the node swings it in an arc instead
        // of spinning it in place.
        LevelKit.Item(tail.Transform, "Tail", "dog", new Vector2(18, 96), 213, raycast: false).Sprite = LevelKit.Picture("dogtail");
        tail.Transform.SetAsFirstSibling();
        script.DogTail = tail.Transform;

        // A stroke along the back: a press there that moves.
        var cuddle = LevelKit.Area(stage, "CuddleArea", new Vector2(40, 110), new Vector2(380, 240)).GameObject;
        // An item's contact needs this collider to report the cuddle area when the item is dropped
        // on the back.
        LevelKit.Collider(cuddle);
        var stroke = LevelPieces.Draggable(cuddle, hasTarget: false);
        // The area must not follow the finger; it serves for its begin-drag call, which the stroke
        // depends on.
        stroke.isDraggable = false;
        stroke.FunctionOnBeginDrag.Add(script, static s => s.MakeTheDogHappy());
        script.CuddleArea = cuddle;

        foreach (var (name, emoji, at) in new (string, string, Vector2)[]
                 {
                     ("Bone", "bone", new Vector2(-340, -440)), ("Ball", "ball", new Vector2(0, -470)), ("Yarn", "yarn", new Vector2(340, -440)),
                 })
        {
            var item = LevelKit.Item(stage, name, emoji, at, 170).GameObject;
            var drag = LevelPieces.Draggable(item);
            var contact = LevelPieces.Contact(item);
            drag.FunctionOnPointerUp.Add(script, static (s, c) => s.ItemOnPointerUp(c), contact);
        }
        return root;
    }
}
