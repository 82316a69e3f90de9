/*
 * Plays level 197_2, where a man with a bucket has to put out a fire behind the right door. The
 * first tap on a door opens it and the next sends him there: the left door fills an empty bucket,
 * the right door empties a full one on the fire, and another walk through a door loses. Two throws
 * are needed, after which he leaves by himself. The bucket must be taken first, and the tests let
 * each walk end before the next tap. Passes and restarts count under number 197.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level197_2Tests
{
    private static GameHarness OpenIt() => new GameHarness(options: new GameOptions { StartLevelName = "197_2" }).Start();
    /// <summary>
    /// LEFT, MID and RIGHT are groups: the first child is the door that takes the tap, the second a
    /// picture that shows once the door is open.
    /// </summary>
    private static GameObject Door(GameHarness g, string which) => g.FindInLevel(which).Transform.GetChild(0).GameObject;
    private static GameObject Man(GameHarness g) => g.FindInLevel("Man");
    /// <summary>
    /// Each pose is an object of its own, so the active one tells what the man is holding.
    /// </summary>
    private static bool Shown(GameHarness g, string pose) => g.FindInLevel(pose).ActiveSelf;

    /// <summary>Taps a door and waits out the man's walk (and a throw's half second).</summary>
    private static void Tap(GameHarness g, string which)
    {
        g.Pointer.Tap(Door(g, which));
        g.StepSeconds(1.1);
    }

    private static void TakeTheBucket(GameHarness g)
    {
        g.Pointer.Tap(g.FindInLevel("Bucket"));
        g.StepSeconds(0.6);
    }

    internal static void PlayWin(GameHarness g)
    {
        TakeTheBucket(g);
        // The first LEFT opens and the second fills; the first RIGHT opens and the second throws,
        // leaving a low fire. Both doors now stand open, so a single LEFT fills again and a single
        // RIGHT puts the fire out.
        foreach (var door in new[] { "LEFT", "LEFT", "RIGHT", "RIGHT", "LEFT", "RIGHT" }) Tap(g, door);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "the man out through the right door");
    }

    [Fact]
    public void Win_the_bucket_filled_at_the_left_door_twice_puts_the_fire_out_and_he_walks_out_the_right_door()
    {
        var g = OpenIt();
        TakeTheBucket(g);
        Assert.True(Shown(g, "BucketEmpty"));
        Assert.False(g.FindInLevel("Bucket").ActiveSelf);

        Tap(g, "LEFT");
        Assert.Equal(0, Crosses(g.FindInLevel("CrossArea")));
        Tap(g, "LEFT");
        Assert.True(Shown(g, "BucketFull"));
        Tap(g, "RIGHT");
        Tap(g, "RIGHT");
        Assert.EndsWith("fire-low", g.FindInLevel("Fire").GetComponent<Image>()!.Sprite!.Name);
        Assert.True(Shown(g, "BucketEmpty"));
        Tap(g, "LEFT");
        Assert.True(Shown(g, "BucketFull"));
        // Tapped directly, because Tap would wait 1.1 s and miss the throwing pose, which shows at
        // 0.55 s.
        g.Pointer.Tap(Door(g, "RIGHT"));
        g.StepSeconds(0.55);
        Assert.True(Shown(g, "BucketThrow"));
        Assert.EndsWith("dash", g.FindInLevel("Fire").GetComponent<Image>()!.Sprite!.Name);

        // He walks in by himself: to the door, in and smaller, the door shut behind him, the tick half a second on.
        g.StepSeconds(0.5);
        Assert.False(g.FindInLevel("Plant").GetComponent<DraggableObject>()!.isDraggable);
        g.StepSeconds(1.5);
        Assert.Equal(1, Man(g).Transform.GetSiblingIndex());
        Assert.False(g.FindInLevel("Fire").GetComponent<Image>()!.Enabled);
        Assert.EndsWith("door", Door(g, "RIGHT").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        // Counted from the last tap, 0.55 + 0.5 + 1.5 = 2.55 s have passed without a tick; this
        // step reaches 3.05 s, when it must be there.
        g.StepSeconds(0.5);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(197));
        Assert.Equal(0, Restarts(g, 197));
    }

    /// <summary>
    /// The left door with a bucket is missing from the rows because that walk fills the bucket and
    /// does not lose. The right door loses both without a bucket and with an empty one.
    /// </summary>
    [Theory]
    [InlineData(false, "MID")]
    [InlineData(true, "MID")]
    [InlineData(false, "LEFT")]
    [InlineData(false, "RIGHT")]
    [InlineData(true, "RIGHT")]
    public void Lose_any_other_walk_through_a_door_ends_in_a_cross_at_the_door_and_a_restart(bool withBucket, string door)
    {
        var g = OpenIt();
        var level = g.Level;
        if (withBucket) TakeTheBucket(g);
        g.Pointer.Tap(Door(g, door));
        // The first tap only opens the door; this second one sends him through.
        g.Pointer.Tap(Door(g, door));
        g.StepSeconds(0.55);
        Assert.Equal(1, Crosses(g.FindInLevel("CrossArea")));
        // Meanwhile no door takes him anywhere else.
        g.Pointer.Tap(Door(g, "LEFT"));
        // Waits for the level object to be replaced, and the count below then shows that the extra
        // tap added no restart of its own.
        g.Host.RunUntil(() => g.Level != level, 300, "the restart");
        Assert.Equal(1, Restarts(g, 197));
        Assert.Equal("197_2(Clone)", g.Level.Name);
    }

    [Fact]
    public void A_first_tap_only_opens_a_door_and_with_a_full_bucket_the_left_door_does_nothing_until_the_throw()
    {
        var g = OpenIt();
        var start = Man(g).Transform.Position;
        g.Pointer.Tap(Door(g, "MID"));
        g.StepSeconds(1);
        Assert.Equal(start, Man(g).Transform.Position);
        Assert.EndsWith("dooropen", Door(g, "MID").GetComponent<Image>()!.Sprite!.Name);
        Assert.True(g.FindInLevel("MID").Transform.GetChild(1).GameObject.GetComponent<Image>()!.Enabled);

        TakeTheBucket(g);
        Tap(g, "LEFT");
        Tap(g, "LEFT");
        // Read once the bucket is full. The left door is already open, so without the rule for a
        // full bucket the next tap would send him walking.
        var filled = Man(g).Transform.Position;
        Tap(g, "LEFT");
        Assert.Equal(filled, Man(g).Transform.Position);
        Assert.True(Shown(g, "BucketFull"));
        Assert.Equal(0, Crosses(g.FindInLevel("CrossArea")));
    }
}
