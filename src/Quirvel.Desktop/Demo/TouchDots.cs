/*
 * Creates one hidden ring per finger slot up front, then on each update hides them all and shows
 * only those whose finger is in the touch list. A lifted finger therefore needs no handling of its
 * own.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Desktop;

/// <summary>Shows a ring under every finger touching the screen and clicks when one goes down.</summary>
internal sealed class TouchDots : Behaviour
{
    private readonly Image[] _dots = new Image[InputState.MaxFingers];
    private readonly AudioClip _tap = new("sounds/tap", 0.1f);

    protected override void OnCreate()
    {
        for (int i = 0; i < _dots.Length; i++)
        {
            var go = new GameObject(World, $"Finger {i}", Transform);
            go.Transform.SizeDelta = new Vector2(120, 120);
            var img = go.AddComponent<Image>();
            img.Sprite = DemoStyle.FingerRing;
            img.Color = DemoStyle.Coral.WithAlpha(0.8f);
            img.RaycastTarget = false;
            go.SetActive(false);
            _dots[i] = img;
        }
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        for (int i = 0; i < _dots.Length; i++) _dots[i].GameObject.SetActive(false);
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            // The finger id doubles as the array index, so an id outside 0 to MaxFingers - 1 is
            // passed over, its sound included.
            if (touch.FingerId is < 0 or >= InputState.MaxFingers) continue;
            var dot = _dots[touch.FingerId];
            dot.GameObject.SetActive(true);
            dot.Transform.Position = new Vector3(touch.Position, 0);
            // Began only, so a finger held down does not repeat the sound on later updates.
            if (touch.Phase == TouchPhase.Began) World.Audio.Backend?.Play(_tap, 0.6f, loop: false);
        }
    }
}
