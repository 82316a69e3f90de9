using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Put on a level's background: a tap in the wrong place gets a cross at the tap, outside the optional
/// <see cref="SafeArea"/>. It never restarts the level; levels switch it off once answered.
/// </summary>
public sealed class WrongClickChecker : Behaviour, IPointerClick
{
    internal Transform? SafeArea;
    internal GameObject? Cross;
    internal AudioClip? WrongSound;

    private const float CrossSize = 150f;

    protected override void OnStart()
    {
        Cross = World.Resources.Load<GameObject>(MarkTemplates.CrossPath);
        WrongSound = World.Resources.Load<AudioClip>(GameSounds.Wrong);
    }

    public void OnPointerClick(PointerEvent e)
    {
        // The old cross goes even when the tap is then ignored, so a tap on the safe area clears the screen.
        var old = World.FindWithTag("Cross");
        if (old != null) World.Destroy(old);

        var tap = e.Position;
        if (SafeArea != null && IsInside(tap, SafeArea)) return;
        if (Cross == null) return;

        var mark = World.Instantiate(Cross, new Vector3(tap.X, tap.Y, 0));
        mark.Transform.SetParent(Transform, worldPositionStays: true);
        mark.Transform.SizeDelta = new Vector2(CrossSize, CrossSize);
        mark.Transform.ScaleTo(new Vector3(1, 1, 0), 0.6f).SetEase(Ease.OutQuint)
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => World.Destroy(mark, 1.2f));

        var hub = GameController.Instance;
        if (hub != null && hub.isSoundOn && WrongSound != null)
            mark.GetComponent<AudioSource>()?.PlayOneShot(WrongSound);
    }

    // Unscaled rect size around the world position, as the level templates lay the areas out.
    private static bool IsInside(Vector2 tap, Transform area)
    {
        var p = area.Position;
        var size = area.Size;
        return MathF.Abs(tap.X - p.X) < size.X / 2 && MathF.Abs(tap.Y - p.Y) < size.Y / 2;
    }
}
