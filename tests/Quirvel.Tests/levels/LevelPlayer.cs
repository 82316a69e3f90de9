using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>Plays real levels as a player does: the game scene opened at a level, fingers, typing.</summary>
internal static class LevelPlayer
{
    public static GameHarness Open(int level, int width = 1080, int height = 1920, SystemLanguage language = SystemLanguage.English) =>
        new GameHarness(width, height, language: language, options: new GameOptions { StartLevel = level }).Start();

    /// <summary>Taps the field, types, and lets the field take the text.</summary>
    public static void TypeInto(GameHarness g, GameObject field, string text)
    {
        g.Pointer.Tap(field);
        g.Host.Device.Type(text);
        g.Step();
    }

    /// <summary>
    /// Drags the item so that it ends moved by exactly <paramref name="by"/>: the press turns into a drag one
    /// step past the threshold, where the grab offset is taken. The finger rests a few frames before it lifts,
    /// as a player's does, so contacts catch up with the last move.
    /// </summary>
    public static void DragBy(GameHarness g, GameObject item, Vector2 by, int moves = 8)
    {
        var from = GameHarness.Center(item);
        var start = from + new Vector2(0, g.World.Events.DragThreshold + 2);
        g.Pointer.Down(from);
        g.Pointer.Move(start);
        for (int i = 1; i <= moves; i++) g.Pointer.Move(start + by * (i / (float)moves));
        g.Step(12);
        g.Pointer.Up();
    }

    /// <summary>Drags the item's centre onto a point on screen.</summary>
    public static void DragTo(GameHarness g, GameObject item, Vector2 to) => DragBy(g, item, to - GameHarness.Center(item));

    public static void DragOnto(GameHarness g, GameObject item, GameObject target) => DragTo(g, item, GameHarness.Center(target));

    /// <summary>
    /// Two fingers pressed side by side around a point, <paramref name="from"/> apart, that spread or close to
    /// <paramref name="to"/> apart over a few frames and lift together.
    /// </summary>
    public static void Pinch(GameHarness g, Vector2 at, float from, float to, int moves = 8)
    {
        var half = new Vector2(from / 2, 0);
        g.Pointer.Down(at - half, 0, step: false);
        g.Pointer.Down(at + half, 1, step: false);
        g.Step();
        for (int i = 1; i <= moves; i++)
        {
            half = new Vector2((from + (to - from) * i / moves) / 2, 0);
            g.Pointer.Move(at - half, 0, step: false);
            g.Pointer.Move(at + half, 1, step: false);
            g.Step();
        }
        g.Step(2);
        g.Pointer.Up(0, step: false);
        g.Pointer.Up(1, step: false);
        g.Step(2);
    }

    /// <summary>Marks the hub put on an object that are still there.</summary>
    public static int Marks(GameObject on, string name) =>
        on.Transform.Children.Count(c => c.GameObject.Name == name && !c.GameObject.IsDestroyed);

    public static int Ticks(GameObject on) => Marks(on, "Tick(Clone)");

    public static int Crosses(GameObject on) => Marks(on, "Cross(Clone)");

    public static int Restarts(GameHarness g, int level) => g.Events.Count($"LEVEL_{level}_RESTARTED");

    /// <summary>Past the finish sequence's wait and a restart's, short of anything else.</summary>
    public static void WaitPastFinish(GameHarness g) => g.StepSeconds(1.5);
}
