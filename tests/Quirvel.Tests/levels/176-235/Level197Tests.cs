/*
 * Plays level 197, where dragging the moon off either side of the screen brings the day, and only
 * then can the coffee be carried to the sleeping gamer. The moon takes about two seconds to leave,
 * so a winning run must wait that long between the two drags. Until then the cup's isDraggable is
 * false and a drag leaves it where it was. The other tests cover the moon's limits: which side it
 * leaves by, the cover's edges, and a second drag on its way out.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level197Tests
{
    private static GameObject Moon(GameHarness g) => g.FindInLevel("Moon");
    private static GameObject Coffee(GameHarness g) => g.FindInLevel("Coffee");
    private static GameObject Gamer(GameHarness g) => g.FindInLevel("Gamer");
    private static Vector3 Position(GameHarness g, string name) => g.FindInLevel(name).Transform.Position;

    internal static void PlayWin(GameHarness g)
    {
        // Measured from the screen's width, so the moon clears the right side on a screen of any
        // size; its height is kept.
        DragTo(g, Moon(g), new Vector2(g.World.Screen.Width + 200, GameHarness.Center(Moon(g)).Y));
        g.StepSeconds(2.1);
        DragOnto(g, Coffee(g), Gamer(g));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "the gamer to wake up");
    }

    [Fact]
    public void Win_the_moon_off_the_right_brings_the_day_then_the_coffee_on_the_gamer_wakes_him_a_second_later()
    {
        var g = Open(197);
        DragTo(g, Moon(g), new Vector2(1300, GameHarness.Center(Moon(g)).Y));
        g.StepSeconds(2.05);
        Assert.Equal(Position(g, "MoonOutRight"), Position(g, "Moon"));
        Assert.Equal(Position(g, "SunTarget"), Position(g, "Sun"));
        Assert.Equal(0, g.FindInLevel("NightCover").GetComponent<Image>()!.Color.A);
        Assert.False(RealLevels.Finishing(g));

        DragOnto(g, Coffee(g), Gamer(g));
        // The cup is locked as soon as it lands, so it cannot be pulled away during the second
        // before he wakes.
        Assert.False(Coffee(g).GetComponent<DraggableObject>()!.Enabled);
        // At 0.95 s he still sleeps; 0.1 s more passes the full second and brings the tick.
        g.StepSeconds(0.95);
        Assert.Equal(0, Ticks(Gamer(g)));
        g.StepSeconds(0.1);
        Assert.False(Coffee(g).ActiveSelf);
        Assert.False(g.FindInLevel("Zzz").ActiveSelf);
        Assert.Equal("emoji/grinning", Gamer(g).GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(1, Ticks(Gamer(g)));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(197));
    }

    [Fact]
    public void At_night_the_cup_cannot_be_carried()
    {
        var g = Open(197);
        var before = Coffee(g).Transform.Position;
        DragOnto(g, Coffee(g), Gamer(g));
        Assert.Equal(before, Coffee(g).Transform.Position);
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
    }

    [Theory]
    [InlineData(-200, "MoonOutLeft")]
    [InlineData(1300, "MoonOutRight")]
    public void The_moon_leaves_by_the_side_it_was_let_go_past(float x, string target)
    {
        var g = Open(197);
        DragTo(g, Moon(g), new Vector2(x, GameHarness.Center(Moon(g)).Y));
        g.StepSeconds(2.1);
        Assert.Equal(Position(g, target), Position(g, "Moon"));
        Assert.True(Coffee(g).GetComponent<DraggableObject>()!.isDraggable);
    }

    [Fact]
    public void The_moon_dragged_up_or_down_stops_at_the_covers_edge_and_let_go_on_screen_it_stays()
    {
        var g = Open(197);
        var cover = g.FindInLevel("NightCover").Transform.WorldRect;
        // The finger goes 400 beyond the cover, but the moon stops with its own edge, not its
        // centre, on the cover's edge.
        DragTo(g, Moon(g), new Vector2(500, cover.YMax + 400));
        Assert.Equal(cover.YMax, Moon(g).Transform.WorldRect.YMax, 1);
        DragTo(g, Moon(g), new Vector2(500, cover.YMin - 400));
        Assert.Equal(cover.YMin, Moon(g).Transform.WorldRect.YMin, 1);
        // Longer than the moon needs to leave, so an unchanged X and a locked cup show that no
        // exit began.
        g.StepSeconds(2.5);
        Assert.Equal(500, Moon(g).Transform.Position.X, 1);
        Assert.False(Coffee(g).GetComponent<DraggableObject>()!.isDraggable);
    }

    [Fact]
    public void The_moon_on_its_way_out_cannot_be_sent_out_a_second_time()
    {
        var g = Open(197);
        DragTo(g, Moon(g), new Vector2(-200, GameHarness.Center(Moon(g)).Y));
        // The moon is only 0.3 s into its way out to the left when the second drag pulls right; it
        // must still end at MoonOutLeft.
        g.StepSeconds(0.3);
        DragTo(g, Moon(g), new Vector2(1300, GameHarness.Center(Moon(g)).Y));
        g.StepSeconds(2.1);
        Assert.Equal(Position(g, "MoonOutLeft"), Position(g, "Moon"));
    }
}
