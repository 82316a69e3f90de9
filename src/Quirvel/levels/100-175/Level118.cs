using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Sunlight through the magnifier, held on the spot for four seconds, lights a fire; the fire, held on each
/// listed thing for four seconds in all, burns it, and the level is won when nothing is left to burn.
/// </summary>
public sealed class Level118 : LevelScript
{
    public const float SecondsToLight = 4;
    public const float SecondsToBurn = 4;

    public GameObject tickArea = null!, MagnifiedCollider = null!;
    public Image Reflection = null!, Fire = null!;
    public Transform Sun = null!, MagArea = null!;
    public List<GameObject> BurnableObjects = new();
    public CollidableObject Magnifier = null!, FireCol = null!;
    public float Timer;
    public bool isFired;

    private readonly List<Image> _burnt = new();

    protected override void OnUpdate()
    {
        float dt = World.Time.DeltaTime;
        if (!isFired)
        {
            var d = Sun.Position - MagArea.Position;
            if (d.X != 0 || d.Y != 0) MagArea.EulerAngles = new Vector3(0, 0, MathF.Atan2(-d.X, d.Y) * 180 / MathF.PI);
            if (Magnifier.CollidedObject == MagnifiedCollider)
            {
                Timer += dt;
                Reflection.Enabled = true;
                if (Timer > SecondsToLight)
                {
                    isFired = true;
                    Reflection.Enabled = false;
                    Fire.Enabled = true;
                    var box = Fire.GameObject.GetComponent<BoxCollider2D>();
                    if (box != null) box.Enabled = true;
                    Timer = 0;
                }
            }
            else
            {
                Timer = 0;
                Reflection.Enabled = false;
            }
        }

        var touched = FireCol.CollidedObject;
        if (touched == null || !BurnableObjects.Contains(touched)) return;
        // The count is not reset between things: time on one carries over to the next.
        Timer += dt;
        if (Timer <= SecondsToBurn) return;
        _burnt.Clear();
        touched.GetComponentsInChildren(_burnt, includeInactive: true);
        foreach (var image in _burnt) image.Enabled = true;
        BurnableObjects.Remove(touched);
        Timer = 0;
        if (BurnableObjects.Count == 0) TickAndFinish(tickArea);
    }
}
