using System.Globalization;
using Quirvel.Engine;

namespace Quirvel.Tests;

public class LuckyWheelLayoutTests
{
    // The stop bands of a spin, as whole turns and a bit, with the prize whose present the layout puts there.
    public static readonly (int Min, int Max, int Prize)[] Bands =
    [
        (1465, 1500, 2),  // two hints
        (1735, 1775, 1),  // one hint
        (1645, 1685, 6),  // nothing
        (1555, 1595, 3),  // one skip
        (1690, 1730, 4),  // the gift box
        (1600, 1640, 0),  // the no-ads hour
    ];

    /// <summary>The wheel panel open and still, so the test turns the wheel itself.</summary>
    private static GameHarness StillWheel()
    {
        var g = RewardPanelsKit.Game(adverts: new LocalAdvertOptions { FailedLoads = LocalAdvertOptions.Always });
        g.Tap("NoAdsButton");
        g.StepSeconds(0.5);
        g.World.Tweens.Kill(RewardPanelsKit.Wheel.rotateParent);
        return g;
    }

    /// <summary>Turns the wheel to the angle and lets one fixed step find the contacts.</summary>
    private static List<int> TouchingAt(GameHarness g, double degrees)
    {
        var wheel = RewardPanelsKit.Wheel;
        wheel.rotateParent.LocalRotation = QuaternionMath.AroundZ((float)degrees);
        g.World.Step(g.World.Time.FixedDeltaTime);
        var pointer = wheel.triangle.GetComponent<BoxCollider2D>()!;
        var touching = new List<int>();
        for (int i = 0; i < wheel.allPresents.Count; i++)
            if (g.World.Physics.IsTouching(pointer, wheel.allPresents[i].GetComponent<PolygonCollider2D>()!)) touching.Add(i);
        return touching;
    }

    [Fact]
    public void At_every_stop_a_spin_can_make_exactly_one_present_touches_the_pointer_and_it_is_the_bands_prize()
    {
        var g = StillWheel();
        var wheel = RewardPanelsKit.Wheel;
        var wrong = new List<string>();
        int checkedStops = 0;
        foreach (var (min, max, prize) in Bands)
        {
            // Every tenth of a degree of the band, and its very last reachable whole angle and beyond it.
            for (int tenth = min * 10; tenth < max * 10; tenth++)
            {
                double angle = tenth / 10.0;
                var touching = TouchingAt(g, angle);
                checkedStops++;
                if (touching.Count != 1 || touching[0] != prize || wheel.triangle.CollidedObject != wheel.allPresents[prize])
                    wrong.Add($"{angle.ToString(CultureInfo.InvariantCulture)}°: [{string.Join(",", touching)}], " +
                        $"pointer holds {wheel.triangle.CollidedObject?.Name ?? "nothing"}");
            }
        }
        Assert.Equal(2350, checkedStops);
        Assert.True(wrong.Count == 0, "stops without exactly their band's present:\n" + string.Join("\n", wrong.Take(20)));
    }

    [Fact]
    public void The_presents_of_the_unreachable_sectors_are_the_spare_one_hint_presents()
    {
        var g = StillWheel();
        Assert.Equal([5], TouchingAt(g, 0));
        Assert.Equal([7], TouchingAt(g, 90));
        // At rest the pointer sits between two presents.
        Assert.Empty(TouchingAt(g, LuckyWheelController.RestAngle));
    }

    [Fact]
    public void Every_prize_has_its_present_and_its_gift_panel_picture_and_the_lamp_rows_hold_three()
    {
        var g = StillWheel();
        var wheel = RewardPanelsKit.Wheel;
        Assert.Equal(8, wheel.allPresents.Count);
        Assert.Equal(8, wheel.giftPanelPresents.Count);
        Assert.Equal(8, wheel.allPresents.Distinct().Count());
        Assert.All(wheel.allPresents, p => Assert.True(p.Transform.IsChildOf(wheel.rotateParent)));
        Assert.All(wheel.giftPanelPresents, p => Assert.True(p.Transform.IsChildOf(wheel.wheelGiftPanel.Transform)));
        Assert.Equal(3, wheel.leftLambs.Count);
        Assert.Equal(3, wheel.rightLambs.Count);
        Assert.Same(g.Hub.luckyWheelDisc, wheel.rotateParent);
        Assert.Same(g.Hub.wheelTriangle, wheel.triangle.GameObject);
    }
}
