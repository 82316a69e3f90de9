using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A hammer sunk head down in a rock; only a hand of three fingers pulls it out.</summary>
public static class Level89Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 89, "The hammer is very heavy.You need to lift the hammer with three fingers.",
            "You’re even stronger than I thought!");
        var script = LevelKit.Script<Level89>(root);
        LevelPieces.Question(root.Transform, "Lift Gromvald’s hammer");

        var hammer = LevelKit.Item(root.Transform, "Hammer", "hammer", new Vector2(0, -80), 420);
        // Head down in the rock, handle up for the hand.
        hammer.Transform.LocalRotation = QuaternionMath.AroundZ(135);
        var drag = LevelPieces.Draggable(hammer.GameObject, hasTarget: false);
        drag.FunctionOnDrag.Add(script, static s => s.IsUp());
        script.Hammer = drag;
        LevelKit.Item(root.Transform, "Rock", "rock", new Vector2(0, -330), 460, raycast: false);
        return root;
    }
}
