using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>A player's hands on the wooden bridge.</summary>
internal static class WoodenBridgePlay
{
    /// <summary>The first plank of that kind ("Deck", "Post") still in the panel.</summary>
    public static GameObject Plank(GameHarness g, string kind) =>
        g.FindInLevel("WoodControlPanel").Transform.Children.Select(c => c.GameObject)
            .FirstOrDefault(p => p.Name == kind && p.ActiveSelf) ?? throw new InvalidOperationException($"No {kind} plank left in the panel.");

    public static void Place(GameHarness g, string kind, string slot)
    {
        LevelPlayer.DragOnto(g, Plank(g, kind), g.FindInLevel(slot));
        g.Step(2);
    }

    /// <summary>The bridge as it holds: posts under both joints, then the three decks.</summary>
    public static void BuildRight(GameHarness g)
    {
        Place(g, "Post", "PostAB");
        Place(g, "Post", "PostBC");
        Place(g, "Deck", "DeckA");
        Place(g, "Deck", "DeckB");
        Place(g, "Deck", "DeckC");
    }

    public static bool Shown(GameHarness g, string slot) => g.FindInLevel(slot).GetComponent<Image>()!.Enabled;

    public static GameObject FailArea(GameHarness g) => g.FindInLevel("FailArea");
}
