using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A crying baby under a blanket. Rubbing its belly back and forth a few times lets the gas out: a puff,
/// then sleep.
/// </summary>
public static class Level57Template
{
    public const int Rubs = 4;

    private static readonly Color Blanket = Color.FromHex("#A8D5F2");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 57, "You should rub the baby’s belly and relax him enough to pass the gas.", "Ops the baby has gas.");
        var level = LevelKit.Script<Level57>(root);
        LevelPieces.Question(root.Transform, "Make the baby sleep");

        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, -135), new Vector2(1080, 900));
        var t = scene.Transform;
        LevelKit.Shape(t, "Bed", UiStyle.RoundedPanel, new Vector2(0, -210), new Vector2(760, 440), Color.FromHex("#F7E3B5"));
        LevelKit.Shape(t, "Pillow", UiStyle.RoundedPanel, new Vector2(0, 110), new Vector2(420, 150), UiStyle.Panel);

        var baby = UiKit.Picture(t, "Baby", LevelKit.Picture("babycrying"), new Vector2(0, 130), new Vector2(300, 300));
        level.Baby = baby;
        level.SleepingBaby = LevelKit.Picture("babysleeping");
        var voice = LevelPieces.LoopingSound(baby.GameObject, "Sounds/Crying");
        level.babyAudioSource = voice;

        // The belly under the blanket: a stroke across it is one rub.
        var belly = LevelKit.Shape(t, "Belly", UiStyle.RoundedPanel, new Vector2(0, -190), new Vector2(520, 300), Color.FromHex("#F6C6D3"), raycast: true);
        var rub = belly.GameObject.AddComponent<ErasableObject>();
        rub.NumberOfSwipes = Rubs;
        rub.FunctionOnPointerEnter.Add(rub, static r => r.EraseByHand());
        rub.FunctionAfterErase.Add(level, static l => l.MakeBabyFart());
        // The pink of the rubbed belly fades step by step into the blanket under it.
        var cover = LevelKit.Shape(t, "Blanket", UiStyle.RoundedPanel, new Vector2(0, -190), new Vector2(520, 300), Blanket);
        cover.Transform.SetSiblingIndex(belly.Transform.GetSiblingIndex());

        var fart = LevelKit.Item(t, "Fart", "dash", new Vector2(330, -300), 220, raycast: false);
        fart.Color = new Color(1, 1, 1, 0);
        fart.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        level.Fart = fart;

        var zzz = LevelKit.Item(t, "Zzz", "zzz", new Vector2(190, 300), 140, raycast: false);
        zzz.Enabled = false;
        level.Zzz = zzz;
        return root;
    }
}
