namespace Quirvel;

/// <summary>Scene names, in build order: the start-up scene is 0, the game scene 1.</summary>
public static class GameScenes
{
    public const string Startup = "Startup";
    public const string Game = "Game";
}
