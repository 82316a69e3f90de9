namespace Quirvel.Tests;

/// <summary>
/// The test assembly run as a program, for tests that need the game in a process of its own:
/// <c>dotnet exec Quirvel.Tests.dll random-play ...</c> (a worker of the catalog's random play) and
/// <c>dotnet exec Quirvel.Tests.dll play-and-win STORE</c> (the game playing on a store until it is killed).
/// </summary>
internal static class TestProgram
{
    public static int Main(string[] args) => args.FirstOrDefault() switch
    {
        levels.RandomPlayWorker.Verb => levels.RandomPlayWorker.Run(args),
        game.PlayingUntilKilled.Verb => game.PlayingUntilKilled.Run(args),
        _ => Usage(),
    };

    private static int Usage()
    {
        Console.Error.WriteLine($"usage: dotnet exec Quirvel.Tests.dll {levels.RandomPlayWorker.Verb}|{game.PlayingUntilKilled.Verb} ...");
        return 2;
    }
}
