namespace Quirvel;

/// <summary>The rocket countdown in its plain form: the lit rocket goes straight up.</summary>
public sealed class Level199_2 : RocketCountdown
{
    protected override void OnFiresLit() => Rise();
}
