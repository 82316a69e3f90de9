/*
 * Wins level 129 by laying the simulated phone face down, which puts out the lamps and finishes
 * the level in the same frame. The orientation is set on the device and noticed at the next step,
 * so a Step must follow before anything is checked. The other tests show that different positions
 * leave the flicker running, and that it keeps one lamp lit at a time.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level129Tests
{
    private static readonly string[] LampNames = ["LeftLamp", "MidLamp", "RightLamp"];

    private static Image Lamp(GameHarness g, string name) => g.FindInLevel(name).GetComponent<Image>()!;

    internal static void PlayWin(GameHarness g)
    {
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        // Without this step the level would never see the phone face down, as the next line turns
        // it upright again.
        g.Step();
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
    }

    [Fact]
    public void Win_face_down_every_bulb_goes_out_and_the_level_finishes_in_that_frame_once()
    {
        var g = Open(129);
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        g.Step();
        Assert.All(LampNames, n => Assert.Same(Lamps.Off, Lamp(g, n).Sprite));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        // Checked without waiting: the panel must be up after that one step.
        Assert.True(g.Hub.succes.ActiveSelf);

        // It stays dark, and lying face down longer wins nothing more.
        g.StepSeconds(3);
        Assert.All(LampNames, n => Assert.Same(Lamps.Off, Lamp(g, n).Sprite));
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(129));
    }

    /// <summary>
    /// Lying on its back or standing on its head does not count; only face down does.
    /// </summary>
    [Theory]
    [InlineData(DeviceOrientation.FaceUp)]
    [InlineData(DeviceOrientation.PortraitUpsideDown)]
    [InlineData(DeviceOrientation.Portrait)]
    public void Lose_none_any_other_way_of_holding_the_phone_leaves_the_lights_flickering(DeviceOrientation o)
    {
        var g = Open(129);
        g.Host.Device.SetOrientation(o);
        g.StepSeconds(2);
        Assert.Equal(0, g.PassedEvents(129) + Ticks(g.FindInLevel("TickArea")));
        // At least one lamp must still be lit, which tells a running flicker from a room gone
        // dark.
        Assert.Contains(LampNames, n => Lamp(g, n).Sprite == Lamps.On);
    }

    [Fact]
    public void Each_flicker_leaves_exactly_one_bulb_lit()
    {
        var g = Open(129);
        for (int i = 0; i < 30; i++)
        {
            g.StepSeconds(Level129Template.FlickerSeconds);
            // Fails on no lit lamp as well as on two, so it checks both limits in each of the
            // thirty rounds.
            Assert.Single(LampNames, n => Lamp(g, n).Sprite == Lamps.On);
        }
    }
}
