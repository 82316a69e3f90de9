using Quirvel.Engine;

namespace Quirvel;

/// <summary>The lucky wheel panel: a spin after a paid video, and its prizes.</summary>
public sealed partial class LuckyWheelController : Behaviour
{
    public static LuckyWheelController? instance;

    protected override void OnCreate() => instance = this;

    public void SpinButtonOnClick() { }

    public void SpinRandomly() { }
}
