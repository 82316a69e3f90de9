/*
 * Judges the police light puzzle by swapping what a tap on a car does. OnStart gives both cars a
 * wrong answer; SnapToSlot fits the lights one by one, and the first one settles which car they go
 * to. The second calls LightsOn, which turns the other car's answer into the right one.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two fast cars and two police lights on the street lamps. The lights fitted to one car make it the police
/// car; the other one is then the guilty one. Any tap on a car before that is only a cross.
/// </summary>
public sealed class Level180 : LevelScript
{
    public const float LightSeconds = 0.5f;

    public Image[] lightEffects = [];
    public GameObject UpCar = null!, DownCar = null!;
    public Transform content = null!;
    public GameObject UpSlot1 = null!, UpSlot2 = null!, DownSlot1 = null!, DownSlot2 = null!;
    /// <summary>
    /// Set as a light is fitted and read only once both are on.
    /// </summary>
    public bool isUp;
    public int PlacedLights;

    private ChoiceController _choice = null!;
    /// <summary>
    /// Kept in fields because LightsOn must pass RemoveListener the same delegate that was added.
    /// </summary>
    private Action _upWrong = null!, _downWrong = null!;

    protected override void OnCreate()
    {
        float r = ScreenRatio;
        ScaledTo(content, r < 1.5f ? 0.7f : r > 1.5f && r < 1.7f ? 0.8f : 1);
    }

    protected override void OnStart()
    {
        _choice = GetComponent<ChoiceController>()!;
        _upWrong = () => _choice.Wrong(UpCar);
        _downWrong = () => _choice.Wrong(DownCar);
        UpCar.GetComponent<Button>()!.OnClick.AddListener(_upWrong);
        DownCar.GetComponent<Button>()!.OnClick.AddListener(_downWrong);
    }

    public void SnapToSlot(CollidableObject Self)
    {
        var slot = Self.CollidedObject;
        var drag = Self.GetComponent<DraggableObject>();
        // Only a slot takes a light, and a fitted light stays where it is.
        if (slot == null || !IsSlot(slot) || drag is { isDraggable: false }) return;

        // The slot's name decides: Up or Down picks the car, Left mirrors the light. Switching off
        // the other car's slots keeps both lights on one car.
        if (slot.Name.Contains("Up", StringComparison.Ordinal))
        {
            DownSlot1.SetActive(false);
            DownSlot2.SetActive(false);
            isUp = true;
        }
        else if (slot.Name.Contains("Down", StringComparison.Ordinal))
        {
            UpSlot1.SetActive(false);
            UpSlot2.SetActive(false);
            isUp = false;
        }

        bool left = slot.Name.Contains("Left", StringComparison.Ordinal);
        var s = Self.Transform.LocalScale;
        Self.Transform.LocalScale = new Vector3(left ? -1 : 1, s.Y, s.Z);
        World.Log.Info(Self.Name);
        World.Log.Info("COLLIDED " + slot.Name);
        World.Log.Info(Self.Name + (left ? " LEFT DROP" : " RIGHT DROP"));

        Self.Transform.Position = slot.Transform.Position;
        // Locked, the light is turned away by the check above if dropped again, so it counts once.
        if (drag != null) drag.isDraggable = false;
        slot.SetActive(false);
        PlacedLights += 1;
        if (PlacedLights == 2) LightsOn();
    }

    private bool IsSlot(GameObject o) => o == UpSlot1 || o == UpSlot2 || o == DownSlot1 || o == DownSlot2;

    private void LightsOn()
    {
        foreach (var light in lightEffects)
        {
            light.FadeTo(1, LightSeconds);
            light.FillTo(1, LightSeconds);
        }
        // With both lights on the upper car, isUp is true and DownCar is guilty: it loses its
        // wrong answer and gains the right one. The police car still answers wrong until the
        // guilty one is tapped.
        var guilty = isUp ? DownCar : UpCar;
        var police = isUp ? UpCar : DownCar;
        var button = guilty.GetComponent<Button>()!;
        button.OnClick.RemoveListener(isUp ? _downWrong : _upWrong);
        button.OnClick.AddListener(() =>
        {
            _choice.Right(guilty);
            police.GetComponent<Button>()!.Interactable = false;
        });
    }
}
