using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The boy, the tree and the locked door, and a dog beside a box. Under the box lies a bone of meat; fed it,
/// the dog leaves a poo behind, and the key with it.
/// </summary>
public static class Level63Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 63,
            "Feed the dog with the food under the box and wait for it to poop. Take the key that comes with the poop to the door.",
            "There is the good boy!");
        var script = LevelKit.Script<Level63>(root);
        var scene = BoyTreeKeyDoorScene.Build(root, script);
        var content = scene.Content;
        scene.Boy.LocalPosition = new Vector3(90, 490, 0);

        var dog = LevelKit.Item(content, "Dog", "dog", new Vector2(-250, 400), 270).GameObject;
        LevelKit.Collider(dog);
        LevelPieces.Draggable(dog, hasTarget: false);
        script.dog = dog;
        // Behind the dog, which faces left: the poo follows this spot until it is dropped.
        script.shitPos = UiKit.Node(dog.Transform, "ShitPos", new Vector2(120, -95), new Vector2(20, 20));

        var poo = LevelKit.Item(content, "DogShit", "poo", new Vector2(-130, 305), 130, raycast: false);
        poo.Transform.LocalScale = Vector3.Zero;
        script.dogShit = poo.GameObject;
        BoyTreeKeyDoorScene.AddKey(poo.Transform, new Vector2(45, -20), 105, script).Transform.LocalRotation = QuaternionMath.AroundZ(20);

        // The meat first, so the box drawn over it takes the pointer until it is moved.
        var meat = LevelKit.Item(content, "DogFood", "meat", new Vector2(-530, 345), 130).GameObject;
        LevelPieces.Contact(meat);
        var feed = LevelPieces.Draggable(meat);
        feed.FunctionOnPointerUp.Add(script, static (s, m) => s.DogFoodOnPointerUp(m), meat);
        var box = LevelKit.Item(content, "Box", "box", new Vector2(-530, 380), 230).GameObject;
        LevelPieces.Draggable(box, hasTarget: false);
        return root;
    }
}
