using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Five alike balloons on strings, hanging over the play area, waiting to be tested on the skip button.</summary>
public static class Level82Template
{
    private static readonly Vector2[] Spots =
        [new(-330, 80), new(0, 110), new(330, 80), new(-180, -260), new(180, -260)];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 82,
            "Drag the balloons over to the skip forward sign, 4 of them will pop! The strongest balloon won’t pop.", "You’re doing great.");
        var script = LevelKit.Script<Level82>(root);
        script.popSound = world.Resources.Load<AudioClip>("Sounds/Pop");
        LevelPieces.Question(root.Transform, "Find the strongest balloon!");

        for (int i = 0; i < Spots.Length; i++)
        {
            var balloon = LevelKit.Item(root.Transform, "Balloon" + (i + 1), "balloon", Spots[i], 260).GameObject;
            var contact = LevelPieces.Contact(balloon);
            var drag = LevelPieces.Draggable(balloon);
            drag.FunctionOnPointerUp.Add(script, static s => s.PopBalloons());
            drag.FunctionOnClick.Add(script, static s => s.FinishLevel());
            script.Balloons.Add(contact);
        }
        return root;
    }
}
