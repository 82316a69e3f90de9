using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The siren off the police car put on the ambulance behind it: the traffic clears the way and the ambulance drives off.</summary>
public sealed class Level196 : LevelScript
{
    public const string AmbulanceName = "Ambulance";
    public const float SirenVolume = 0.8f;

    public GameObject draggedLight = null!;
    public GameObject lightsAnimation = null!;
    public GameObject tickArea = null!;
    public CollidableObject lightTarget = null!;
    public Transform[] vehicles = [];
    public Transform vehiclesTarget = null!;
    public AudioSource siren = null!;

    private bool isSirenOn;
    // The siren's volume glides towards this, at this many units a second.
    private float fadeTo, fadeRate;

    protected override void OnStart()
    {
        var p = vehiclesTarget.Position;
        vehiclesTarget.Position = new Vector3(World.Screen.Width + 100 + vehiclesTarget.WorldRect.Width / 2, p.Y, p.Z);
    }

    public void LightPointerUp()
    {
        if (lightTarget.CollidedObject != draggedLight)
        {
            // Let go under a bar it could be neither seen nor picked up again.
            KeepInPlayArea(draggedLight.Transform);
            return;
        }
        draggedLight.SetActive(false);
        lightsAnimation.SetActive(true);
        siren.Volume = 0;
        siren.Play();
        FadeSiren(SirenVolume, 8);
        isSirenOn = true;
        if (lightTarget.GetComponent<Image>() is { } onTheRoof) onTheRoof.Enabled = true;
        StartSequence(OpenTheWay());
    }

    private IEnumerator OpenTheWay()
    {
        float moveTime = 1;
        foreach (var vehicle in vehicles)
        {
            var move = vehicle.LocalMoveTo(vehiclesTarget.LocalPosition, moveTime).SetEase(Ease.InSine);
            if (vehicle.GameObject.Name == AmbulanceName) move.OnComplete(AmbulanceArrived);
            else moveTime += 0.5f;
            yield return Wait.Seconds(0.5f);
        }
    }

    private void AmbulanceArrived()
    {
        FadeSiren(0, 2);
        TickAndFinish(tickArea);
    }

    private void FadeSiren(float to, float seconds)
    {
        fadeTo = to;
        fadeRate = MathF.Abs(to - siren.Volume) / seconds;
    }

    protected override void OnUpdate()
    {
        if (!isSirenOn) return;
        // It keeps to the player's sound setting, even changed while it wails.
        Hub.DynamicSoundControlForALevel(siren);
        if (siren.Volume == fadeTo)
        {
            if (fadeTo == 0) { siren.Stop(); siren.Enabled = false; isSirenOn = false; }
            return;
        }
        float step = fadeRate * World.Time.DeltaTime;
        siren.Volume = siren.Volume < fadeTo ? MathF.Min(fadeTo, siren.Volume + step) : MathF.Max(fadeTo, siren.Volume - step);
    }
}
