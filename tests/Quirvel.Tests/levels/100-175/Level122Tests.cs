/*
 * Drags the cuffs in level 122 and checks which drop closes one. Only the cuff under the right leg
 * dropped on the right ankle wins; it then settles on the ankle and stays there, while other drops
 * send the cuff home without a penalty. Further tests look at a cuff in the middle of a drag and
 * at the scale of the scene.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level122Tests
{
    private static GameObject Cuff(GameHarness g, string name) => g.FindInLevel(name);

    internal static void PlayWin(GameHarness g) =>
        DragOnto(g, g.FindInLevel("CuffUnderRight"), g.FindInLevel("RightAnkle"));

    [Fact]
    public void Win_the_cuff_under_his_right_leg_on_the_players_left_closes_on_the_ankle_and_finishes_once()
    {
        var g = Open(122);
        PlayWin(g);
        // The cuff needs about half a second to settle, so its place is compared only after that,
        // to one decimal.
        g.StepSeconds(0.55);
        var ankle = g.FindInLevel("RightAnkle").Transform.Position;
        Assert.Equal(ankle.X, Cuff(g, "CuffUnderRight").Transform.Position.X, 1);
        Assert.Equal(ankle.Y, Cuff(g, "CuffUnderRight").Transform.Position.Y, 1);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));

        // Closed for good, and a second drop there does nothing.
        PlayWin(g);
        // Gives a cuff that wrongly came loose the time to move before its place is checked again.
        g.StepSeconds(0.6);
        Assert.Equal(ankle.Y, Cuff(g, "CuffUnderRight").Transform.Position.Y, 1);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(122));
    }

    /// <summary>
    /// One case takes the wrong cuff to its own ankle, the other takes the winning cuff to the
    /// wrong place; both the cuff and the target have to be right.
    /// </summary>
    [Theory]
    [InlineData("CuffUnderLeft", "LeftAnkle")]  // the player's right is his left leg
    [InlineData("CuffUnderRight", "TickArea")]
    public void Lose_none_any_other_drop_sends_the_cuff_back_to_where_it_lay(string cuff, string onto)
    {
        var g = Open(122);
        // The resting place is read before the drag, and the cuff must be exactly there again
        // straight after the drop.
        var home = Cuff(g, cuff).Transform.Position;
        DragOnto(g, Cuff(g, cuff), g.FindInLevel(onto));
        Assert.Equal(home, Cuff(g, cuff).Transform.Position);
        WaitPastFinish(g);
        // Three counts are added, so zero means no win, no restart and no tick either.
        Assert.Equal(0, g.PassedEvents(122) + Restarts(g, 122) + Ticks(g.FindInLevel("TickArea")));
    }

    [Fact]
    public void A_dragged_cuff_follows_the_finger_only_up_and_down()
    {
        var g = Open(122);
        var cuff = Cuff(g, "CuffUnderLeft");
        var x = cuff.Transform.Position.X;
        // The finger goes 400 to the left and 150 up and is not lifted, so the cuff can be looked
        // at while it still hangs on the finger.
        g.Pointer.Drag(cuff, GameHarness.Center(cuff) + new Vector2(-400, 150), release: false);
        g.Step();
        Assert.Equal(x, cuff.Transform.Position.X, 2);
        // Sideways the cuff stays centred on its parent, while below its height must be more than
        // 100 above the slot.
        Assert.Equal(0, cuff.Transform.LocalPosition.X, 2);
        Assert.True(cuff.Transform.Position.Y > GameHarness.Center(g.FindInLevel("CuffUnderLeftSlot")).Y + 100);
        // Ends the drag that was left open above.
        g.Pointer.Up();
    }

    [Theory]
    [InlineData(1200, 1800, 1f)]
    [InlineData(1200, 1600, 0.8f)]
    public void Layout_the_scene_is_four_fifths_below_a_ratio_of_one_and_a_half(int width, int height, float scale)
    {
        var g = Open(122, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
