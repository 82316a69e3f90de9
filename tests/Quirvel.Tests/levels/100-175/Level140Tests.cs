/*
 * Plays level 140, where the object KEY lies exactly over the key on the interface's hint button
 * and has to be carried to the lock. Key and HintKey fetch the two, and PlayWin makes the one drag
 * that wins. Other tests cover a drop elsewhere, the handle that turns the boy, and the case where
 * the hint button's key is switched off and KEY starts inside the picture instead.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level140Tests
{
    private static GameObject Key(GameHarness g) => g.Find("KEY");
    /// <summary>
    /// The names differ only in case: "KEY" is the one to drag, "Key" the button's own picture,
    /// looked up below the button.
    /// </summary>
    private static GameObject HintKey(GameHarness g) => GameHarness.FindBelow(g.Find("HintButton").Transform, "Key")!;

    internal static void PlayWin(GameHarness g) => DragOnto(g, Key(g), g.FindInLevel("Lock"));

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1200, 1600)]
    public void The_key_covers_the_hint_button_key_exactly_and_again_after_a_restart(int width, int height)
    {
        var g = Open(140, width, height);
        Assert.Equal(HintKey(g).Transform.WorldRect, Key(g).Transform.WorldRect);
        g.Hub.RestartLevel();
        g.Step(2);
        Assert.Equal(HintKey(g).Transform.WorldRect, Key(g).Transform.WorldRect);
        int keys = 0;
        // Counted by a walk, as a search by name would not show that a restart had left two.
        g.World.Walk(go => { if (go.Name == "KEY" && !go.IsDestroyed) keys++; });
        Assert.Equal(1, keys);
    }

    [Fact]
    public void Win_the_hint_key_carried_to_the_lock_opens_the_door_once()
    {
        var g = Open(140);
        var key = Key(g);
        PlayWin(g);
        // Once on the lock the key belongs to the level and sits exactly at the lock's position.
        Assert.Same(g.Level.Transform, key.Transform.Parent);
        Assert.Equal(g.FindInLevel("Lock").Transform.Position, key.Transform.Position);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        // The hint button keeps its own key.
        Assert.True(HintKey(g).GetComponent<Image>()!.Enabled);

        // The key is dropped on the lock again: still one tick and one pass.
        DragOnto(g, key, g.FindInLevel("Lock"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(1, g.PassedEvents(140));
    }

    [Fact]
    public void The_key_let_go_anywhere_but_the_lock_opens_nothing()
    {
        var g = Open(140);
        var at = new Vector2(540, 1100);
        DragTo(g, Key(g), at);
        WaitPastFinish(g);
        // A key that misses stays where it was let go, within one unit, and does not go back to
        // the button.
        Assert.True(Vector2.Distance(at, GameHarness.Center(Key(g))) < 1);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void The_handle_at_his_head_turns_the_boy_who_keeps_his_direction_when_it_springs_home()
    {
        var g = Open(140);
        var boy = g.FindInLevel("TheBoy");
        var handle = g.FindInLevel("BoyTarget");
        var home = handle.Transform.Position;
        // Dragged to his right: his head points right, his figure lies on its side.
        DragTo(g, handle, GameHarness.Center(boy) + new Vector2(300, 0));
        // The handle is home as soon as it is let go, while the boy keeps the angle he was turned
        // to.
        Assert.Equal(home, handle.Transform.Position);
        // DeltaAngle takes the shortest way round the circle, so 179 and 181 both count as 1
        // degree off.
        Assert.True(MathF.Abs(QuaternionMath.DeltaAngle(180, boy.Transform.EulerAngles.Z)) < 2,
            $"boy at {boy.Transform.EulerAngles.Z}");
        // A second later the angle is checked again, because a boy still following the handle
        // would have turned back with it by now.
        g.StepSeconds(1);
        Assert.True(MathF.Abs(QuaternionMath.DeltaAngle(180, boy.Transform.EulerAngles.Z)) < 2);
    }

    [Fact]
    public void Without_an_interface_key_the_key_stays_in_the_picture_and_still_opens_the_door()
    {
        // Starts in another level because the hint key must be off before level 140 loads and
        // looks for its place.
        var g = Open(21);
        HintKey(g).SetActive(false);
        g.Hub.LoadLevel(140);
        g.Step(2);
        // Here the key is found inside the level, and its centre must lie within MID, where the
        // player can reach it.
        var key = g.FindInLevel("KEY");
        Assert.True(g.Hub.MID.Transform.WorldRect.Contains(GameHarness.Center(key)));
        DragOnto(g, key, g.FindInLevel("Lock"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(140));
    }
}
