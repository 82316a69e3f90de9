using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>A count for the number picker; its win and loss are played with the other picker levels'.</summary>
public class Level59Tests
{
    public const int Answer = Level59Template.Answer;

    internal static void PlayWin(GameHarness g)
    {
        LevelPlayer.Answer(g, Answer);
        g.WaitForSuccessPanel();
    }
}
