using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Five alike balloons on strings, hanging over the play area, waiting to be tested on the skip button.</summary>
public static class Level82Template
{
    private static readonly (Vector2 at, float size)[] Spots =
        [(new(-330, 80), 260), (new(0, 110), 260), (new(330, 80), 260), (new(-180, -260), 260), (new(180, -260), 260)];

    public static GameObject Build(World world) => Balloons(world, 82, Spots);

    /// <summary>The balloons of level <paramref name="number"/>, each where and how big its spot says.</summary>
    public static GameObject Balloons(World world, int number, (Vector2 at, float size)[] spots)
    {
        var root = LevelKit.Root(world, number,
            "Drag the balloons over to the skip forward sign, 4 of them will pop! The strongest balloon won’t pop.", "You’re doing great.");
        var script = LevelKit.Script<Level82>(root);
        script.popSound = world.Resources.Load<AudioClip>("Sounds/Pop");
        LevelPieces.Question(root.Transform, "Find the strongest balloon!");

        for (int i = 0; i < spots.Length; i++)
        {
            var balloon = LevelKit.Item(root.Transform, "Balloon" + (i + 1), "balloon", spots[i].at, spots[i].size).GameObject;
            var contact = LevelPieces.Contact(balloon);
            var drag = LevelPieces.Draggable(balloon);
            drag.FunctionOnPointerUp.Add(script, static s => s.PopBalloons());
            drag.FunctionOnClick.Add(script, static s => s.FinishLevel());
            script.Balloons.Add(contact);
        }
        return root;
    }
}
