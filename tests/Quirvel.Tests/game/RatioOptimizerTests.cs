/*
 * Checks the scale that RatioOptimizer gives its content for a screen's height divided by its
 * width, and the warning it logs without content. Each band gets a factor of its own, 1 to 5, so
 * the resulting scale tells which band was picked, while 0.5 means the content was left as it was.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.game;

public class RatioOptimizerTests
{
    [Theory]
    [InlineData(1080, 1920, 3f)]   // 1.778: standart
    [InlineData(1080, 2160, 4f)]   // 2.0: tight
    [InlineData(1440, 2880, 4f)]
    [InlineData(1080, 2340, 5f)]   // 2.167: xsTight
    [InlineData(1080, 2400, 0.5f)] // 2.222: no band
    [InlineData(1536, 2048, 1f)]   // 1.333: ipad
    [InlineData(640, 960, 0.5f)]   // exactly 1.5: no band
    [InlineData(1000, 1600, 2f)]   // 1.6: low
    [InlineData(1000, 1700, 0.5f)] // exactly 1.7: no band
    [InlineData(1000, 1990, 0.5f)] // 1.99: no band
    [InlineData(1000, 2100, 0.5f)] // exactly 2.1: no band
    [InlineData(1000, 2200, 0.5f)] // exactly 2.2: no band
    public void The_band_of_the_screen_ratio_picks_the_factor(int w, int h, float expected)
    {
        var host = new HeadlessHost(new WorldOptions { ScreenWidth = w, ScreenHeight = h });
        // The component acts as soon as it is added to a live object, as the last test relies on.
        // Building a template first lets the copy start with its content and factors already set.
        var template = host.World.BuildAsset(() =>
        {
            var root = new GameObject(host.World, "t");
            var content = new GameObject(host.World, "content", root.Transform);
            content.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
            var r = root.AddComponent<RatioOptimizer>();
            r.content = content.Transform;
            // For 1080 by 2340 the ratio is 2.167, which picks xsTight and so a scale of 5.
            r.ipad = 1; r.low = 2; r.standart = 3; r.tight = 4; r.xsTight = 5;
            return root;
        });
        var level = host.World.Instantiate(template);
        Assert.Equal(new Vector3(expected, expected, expected), level.Transform.GetChild(0).LocalScale);
    }

    [Fact]
    public void Without_content_it_warns_once_and_changes_nothing()
    {
        var host = new HeadlessHost();
        // No frame is stepped afterwards, so the warning must be logged by the time AddComponent
        // returns.
        new GameObject(host.World, "t").AddComponent<RatioOptimizer>();
        Assert.Single(host.World.Log.Lines, l => l.Message == "THERE IS NO CONTENT ATTACHED ");
    }
}
