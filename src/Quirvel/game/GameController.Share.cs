namespace Quirvel;

public sealed partial class GameController
{
    internal ShareScript? shareScript;

    /// <summary>The share buttons' operation: recommends the game through the share sheet.</summary>
    public void Share() => (shareScript ?? throw new InvalidOperationException(
        "The hub's shareScript is not set; the game scene puts a ShareScript on an object and wires it."))
        .OnAndroidShare();
}
