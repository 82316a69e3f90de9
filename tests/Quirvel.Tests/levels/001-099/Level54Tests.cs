using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>A count for the number picker; its win and loss are played with the other picker levels'.</summary>
public class Level54Tests
{
    public const int Answer = Level54Template.Answer;

    internal static void PlayWin(GameHarness g)
    {
        LevelPlayer.Answer(g, Answer);
        g.WaitForSuccessPanel();
    }
}
