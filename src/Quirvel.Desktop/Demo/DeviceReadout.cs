using Quirvel.Engine;

namespace Quirvel.Desktop;

/// <summary>Writes the simulated sensors into a label, only when what it shows changes.</summary>
internal sealed class DeviceReadout : Behaviour
{
    private (int, int, int, DeviceOrientation, BatteryStatus, int) _shown = (int.MinValue, 0, 0, 0, 0, 0);

    protected override void OnUpdate()
    {
        var label = GetComponent<TextLabel>();
        if (label == null) return;
        var input = World.Input;
        var a = input.Acceleration;
        // Tenths, so a steady phone gives a steady text that is rasterised once.
        var now = ((int)MathF.Round(a.X * 10), (int)MathF.Round(a.Y * 10), (int)MathF.Round(a.Z * 10),
            input.Orientation, input.Battery, input.TouchCount);
        if (now == _shown) return;
        _shown = now;
        label.Text = $"accel {now.Item1 / 10f:0.0}  {now.Item2 / 10f:0.0}  {now.Item3 / 10f:0.0}  ·  {now.Item4}  ·  {now.Item5}  ·  fingers {now.Item6}";
    }
}
