using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>Plays real levels as a player does: the game scene opened at a level, fingers, typing.</summary>
internal static class LevelPlayer
{
    public static GameHarness Open(int level, int width = 1080, int height = 1920, SystemLanguage language = SystemLanguage.English) =>
        new GameHarness(width, height, language: language, options: new GameOptions { StartLevel = level }).Start();

    /// <summary>The level opened on a device where no advert ever loads: the wheel's spin shows no video.</summary>
    public static GameHarness OpenWithoutVideos(int level) =>
        new GameHarness(options: new GameOptions { StartLevel = level, Adverts = new LocalAdvertOptions { FailedLoads = LocalAdvertOptions.Always } }).Start();

    /// <summary>Taps the field, types, and lets the field take the text.</summary>
    public static void TypeInto(GameHarness g, GameObject field, string text)
    {
        g.Pointer.Tap(field);
        g.Host.Device.Type(text);
        g.Step();
    }

    /// <summary>Types into a level's answer box ("Field") and presses its OK.</summary>
    public static void TypeAnswer(GameHarness g, string text)
    {
        TypeInto(g, g.FindInLevel("Field"), text);
        g.Pointer.Tap(g.FindInLevel("OK"));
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
    /// Drags with <paramref name="fingers"/> fingers side by side, as the window's Alt + drag does: all go
    /// down in one frame, move together and lift together. Finger 0, the screen's pointer, starts at
    /// <paramref name="from"/>.
    /// </summary>
    public static void FingersDrag(GameHarness g, Vector2 from, Vector2 by, int fingers = 2, int moves = 10)
    {
        var offsets = new[] { Vector2.Zero, new Vector2(90, 0), new Vector2(45, -78) };
        for (int f = 0; f < fingers; f++) g.Pointer.Down(from + offsets[f], f, step: false);
        g.Step();
        for (int i = 1; i <= moves; i++)
        {
            for (int f = 0; f < fingers; f++) g.Pointer.Move(from + offsets[f] + by * (i / (float)moves), f, step: false);
            g.Step();
        }
        g.Step(6);
        for (int f = 0; f < fingers; f++) g.Pointer.Up(f, step: false);
        g.Step();
    }

    /// <summary>Marks the hub put on an object that are still there.</summary>
    public static int Marks(GameObject on, string name) =>
        on.Transform.Children.Count(c => c.GameObject.Name == name && !c.GameObject.IsDestroyed);

    public static int Ticks(GameObject on) => Marks(on, "Tick(Clone)");

    public static int Crosses(GameObject on) => Marks(on, "Cross(Clone)");

    public static int Restarts(GameHarness g, int level) => g.Events.Count($"LEVEL_{level}_RESTARTED");

    /// <summary>The lucky wheel opened over the level from its offer, which asks for a spin's video at once.</summary>
    public static void OpenWheel(GameHarness g)
    {
        g.Hub.WheelButtonOpen();
        g.Tap("WheelButton");
    }

    /// <summary>
    /// The open wheel's "No, thanks" comes up (past the video and the spin its offer starts), whatever the level
    /// did meanwhile, and takes the wheel away.
    /// </summary>
    public static void AssertWheelCloses(GameHarness g)
    {
        var noThanks = g.Hub.WheelNoThanksButton;
        g.Host.RunUntil(() => noThanks.Transform.LocalScale.X > 1.99f
            && g.World.Events.RaycastTop(GameHarness.Center(noThanks)) is { } top && top.Transform.IsChildOf(noThanks.Transform),
            20 * 300, "the wheel's No, thanks to come up");
        g.Pointer.Tap(noThanks);
        g.StepSeconds(0.5);
        Assert.False(g.Hub.WheelPanel.ActiveSelf);
    }

    /// <summary>Past the finish sequence's wait and a restart's, short of anything else.</summary>
    public static void WaitPastFinish(GameHarness g) => g.StepSeconds(1.5);

    /// <summary>Two fingers around a point move from one gap to another, a frame per step, and lift.</summary>
    public static void Pinch(GameHarness g, Vector2 around, float fromGap, float toGap, int steps = 10)
    {
        var half = new Vector2(fromGap / 2, 0);
        g.Pointer.Down(around - half, 0, step: false);
        g.Pointer.Down(around + half, 1);
        for (int i = 1; i <= steps; i++)
        {
            var h = new Vector2((fromGap + (toGap - fromGap) * i / steps) / 2, 0);
            g.Pointer.Move(around - h, 0, step: false);
            g.Pointer.Move(around + h, 1);
        }
        g.Pointer.Up(0, step: false);
        g.Pointer.Up(1);
    }

    /// <summary>
    /// One finger holds the object while a second, beside it, circles it by <paramref name="degrees"/>
    /// (positive from +x toward +y of the screen's pixels); both lift at the end when <paramref name="lift"/>.
    /// </summary>
    public static void Twist(GameHarness g, GameObject held, float degrees, int steps = 10, float radius = 120, bool lift = true)
    {
        var c = GameHarness.Center(held);
        g.Pointer.Down(c, 0, step: false);
        g.Pointer.Down(c + new Vector2(radius, 0), 1);
        for (int i = 1; i <= steps; i++)
        {
            float a = degrees * i / steps * MathF.PI / 180;
            g.Pointer.Move(c + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)), 1);
        }
        if (!lift) return;
        g.Pointer.Up(1, step: false);
        g.Pointer.Up(0);
    }

    /// <summary>Sets the level's number picker to <paramref name="n"/> from where it stands, by its arrows.</summary>
    public static void PickNumber(GameHarness g, int n)
    {
        var picker = g.FindInLevel("NumberPicker").GetComponent<NumberPicker>()!;
        while (picker.Num < n) g.Pointer.Tap(g.FindInLevel("NumUp"));
        while (picker.Num > n) g.Pointer.Tap(g.FindInLevel("NumDown"));
    }

    /// <summary>Picks a number and presses OK.</summary>
    public static void Answer(GameHarness g, int n)
    {
        PickNumber(g, n);
        g.Pointer.Tap(g.FindInLevel("OK"));
    }

    /// <summary>Opens the settings panel with its button, as a player does, and waits for it to slide in.</summary>
    internal static void OpenSettings(GameHarness g)
    {
        g.Tap("SettingsButton");
        g.StepSeconds(0.6);
    }

    /// <summary>Closes the settings panel with its back button and waits for it to slide out.</summary>
    internal static void CloseSettings(GameHarness g)
    {
        g.TapIn(g.Hub.SettingsPanel, "CloseButton");
        g.StepSeconds(0.5);
    }
}
