using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The penalty of level 152 once more, but the keeper now reads two arrows held together too: only knocking him
/// down (eleven taps) leaves the goal open, and then a kick at him goes in the middle.
/// </summary>
public static class Level170Template
{
    public static GameObject Build(World world) =>
        Level152Template.Penalty(world, 170, "Hit the man's head and knock the man out. Then, shoot the ball.", "Incredible goal!",
            "Score a goal.", keeperMustFall: true);
}
