using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>A player's hands on an ice-and-valve board.</summary>
internal static class IceValvePlay
{
    /// <summary>The toggle of that name on the valve's own track.</summary>
    public static GameObject Toggle(GameHarness g, string valve, string toggle) =>
        GameHarness.FindBelow(g.FindInLevel(valve).Transform.Parent!, toggle)
        ?? throw new InvalidOperationException($"{valve}'s track has no {toggle}.");

    /// <summary>Drags the valve along its track onto the toggle and lets go there.</summary>
    public static void Move(GameHarness g, string valve, string toggle)
    {
        LevelPlayer.DragOnto(g, g.FindInLevel(valve), Toggle(g, valve, toggle));
        g.Step(2);
    }

    public static string Moves(GameHarness g) => g.FindInLevel("MoveCount").GetComponent<TextLabel>()!.Text;

    public static bool Frozen(GameHarness g, string valve) =>
        g.FindInLevel(valve).Components.OfType<Behaviour>().Any(b => b.GetType().Name == "Valve"
            && (bool)b.GetType().GetField("isValveDisabled")!.GetValue(b)!);

    /// <summary>Whether the ice has come to this piece.</summary>
    public static bool Grown(GameHarness g, string piece) =>
        g.FindInLevel(piece).Components.OfType<Behaviour>().Any(b => b.GetType().Name == "Ice"
            && (bool)b.GetType().GetField("isGrown")!.GetValue(b)!);

    public static GameObject Dwarf(GameHarness g) => g.FindInLevel("Dwarf");

    public static GameObject Player(GameHarness g) => g.FindInLevel("Player");

    public static void WaitForTickOnDwarf(GameHarness g) =>
        g.Host.RunUntil(() => LevelPlayer.Ticks(Dwarf(g)) > 0, 3000, "the tick on the dwarf");

    public static void WaitForCrossOnPlayer(GameHarness g) =>
        g.Host.RunUntil(() => LevelPlayer.Crosses(Player(g)) > 0, 3000, "the cross on the player");
}
