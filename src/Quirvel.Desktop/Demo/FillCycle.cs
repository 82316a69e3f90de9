using Quirvel.Engine;

namespace Quirvel.Desktop;

/// <summary>Runs an image's fill from empty to full and over again, like a level timer.</summary>
internal sealed class FillCycle : Behaviour
{
    public float Seconds = 4;

    protected override void OnUpdate()
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        float t = ((float)World.Time.Time / Seconds) % 1f;
        image.FillAmount = t < 0.85f ? t / 0.85f : 1f;
    }
}
