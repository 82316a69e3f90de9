using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two cannons face each other, each turned through three aims by taps. Fired both at their third aim, the two
/// balls meet in the middle and the war ends; any other aim shells the other side, and the level restarts.
/// </summary>
public sealed class Level167 : LevelScript
{
    public Transform RedCannon = null!, BlueCannon = null!;
    public Transform[] RedCannonTransforms = [], BlueCannonTransforms = [];
    public Transform[] REDs = [], BLUEs = [];
    public int r, b;
    public GameObject Ball = null!;
    public Transform Explosion = null!;
    public GameObject ThickArea = null!;
    public Button FireButton = null!;

    private bool isRestarting;

    public void RedCannonRotate()
    {
        RedCannon.Rotation = RedCannonTransforms[r].Rotation;
        r = (r + 1) % 3;
    }

    public void BlueCannonRotate()
    {
        BlueCannon.Rotation = BlueCannonTransforms[b].Rotation;
        b = (b + 1) % 3;
    }

    public void Fire()
    {
        FireButton.Interactable = false;
        int red = PresetOf(RedCannon, RedCannonTransforms), blue = PresetOf(BlueCannon, BlueCannonTransforms);
        if (red == 2 && blue == 2)
        {
            EndWar();
            return;
        }
        if (red >= 0) ShootBall(RedCannon, BLUEs[2 - red]);
        if (blue >= 0) ShootBall(BlueCannon, REDs[blue]);
        // A cannon aimed at none of its presets does not fire; with neither firing the shot never happened.
        if (red < 0 && blue < 0) FireButton.Interactable = true;
    }

    private static int PresetOf(Transform cannon, Transform[] presets)
    {
        for (int i = 0; i < presets.Length; i++)
            if (Same(cannon.Rotation, presets[i].Rotation)) return i;
        return -1;
    }

    // The engine's equality of rotations: equal within rounding.
    private static bool Same(Quaternion a, Quaternion q) => MathF.Abs(Quaternion.Dot(a, q)) > 1 - 1e-6f;

    public void ShootBall(Transform Cannon, Transform Target)
    {
        var ball = World.Instantiate(Ball, Transform);
        ball.SetActive(true);
        ball.Transform.Position = Cannon.Position;
        ball.Transform.MoveTo(Target.Position, 0.8f).SetEase(Ease.Linear).OnComplete(() =>
        {
            ball.SetActive(false);
            Cross(ThickArea);
            // Two balls land in the same frame; the level restarts once.
            if (isRestarting) return;
            isRestarting = true;
            Invoke(nameof(DelayedRestart), 0.5f);
        });
    }

    public void EndWar()
    {
        var red = World.Instantiate(Ball, Transform);
        var blue = World.Instantiate(Ball, Transform);
        foreach (var (ball, cannon) in new[] { (red, RedCannon), (blue, BlueCannon) })
        {
            ball.SetActive(true);
            ball.Transform.Position = cannon.Position;
            ball.Transform.SetAsFirstSibling();
        }
        red.Transform.LocalMoveTo(Vector3.Zero, 0.8f).SetEase(Ease.Linear).OnComplete(() => red.SetActive(false));
        blue.Transform.LocalMoveTo(Vector3.Zero, 0.8f).SetEase(Ease.Linear).OnComplete(() =>
        {
            blue.SetActive(false);
            Explosion.GetComponent<Image>()?.FadeTo(0, 0.4f).SetEase(Ease.InQuint);
            Explosion.ScaleTo(1, 0.8f).OnComplete(() => TickAndFinish(ThickArea));
        });
    }

    public void DelayedRestart() => Hub.RestartLevel();
}
